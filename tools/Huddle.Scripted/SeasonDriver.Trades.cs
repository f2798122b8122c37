using Huddle.Game.Leagues;
using Huddle.Game.Roster;

namespace Huddle.Scripted;

public sealed partial class SeasonDriver
{
    /// <summary>Whether the computer trade rounds run after the draft and after every game day, as the screens run them; on by default.</summary>
    public bool Trades { get; set; } = true;

    /// <summary>A whole round at once, where a screen would spread it over frames.</summary>
    private void RunTradeRound(League league, TradeRoundKind kind)
    {
        if (Trades)
            new TradeRound(league, kind).RunToEnd();
    }
}
