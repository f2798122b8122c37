namespace Huddle.Game.Match;

// The end of regulation or overtime, and the skip button of unwatched fields.
public sealed partial class GameManager
{
    public void GameOver() { }

    public void Skip() { }

    public void EnableSkip() { }

    public void DisableSkip() { }
}
