namespace Huddle.Game.Model;

/// <summary>A draft round and the team that first owned the pick; the pick keeps it through trades.</summary>
public sealed class DraftPick
{
    private string originalTeam;
    private int round;

    public DraftPick(int round, string originalTeam)
    {
        this.round = round;
        this.originalTeam = originalTeam;
    }

    public int Round => round;

    public string OriginalTeam => originalTeam;
}
