namespace Huddle.Game.Leagues;

/// <summary>
/// A run of contract pricing over many players of one league, such as every player getting a
/// contract at founding. While it is open the caller changes nothing a rank reads (the rosters,
/// pending lists, free agents and prospects, the players' positions, overalls, teams and season
/// figures, the teams' figures, the year, the averages table): only contracts, the random stream
/// and cap space. Each rank's pool is then gathered and valued once per position and looked up
/// for every player. Dispose it when the run ends; passes nest.
/// </summary>
internal sealed class PricingPass : IDisposable
{
    private PricingCache? cache;

    internal PricingPass(PricingCache cache)
    {
        this.cache = cache;
        cache.OpenPass();
    }

    public void Dispose()
    {
        cache?.ClosePass();
        cache = null;
    }
}
