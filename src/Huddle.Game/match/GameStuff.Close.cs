namespace Huddle.Game.Match;

// The close of the game day: the summary, the week's hand-over and the trade round.
public sealed partial class GameStuff
{
    public void EnableSummary() { }

    public void End() { }

    public void DoTrades() { }
}
