namespace Huddle.Game.Match;

// The computer's kick decision and the user's play-select panel.
public sealed partial class GameManager
{
    public bool TimeToKickFieldGoal() => false;

    public void EnablePlaySelect() { }

    public void DisablePlaySelect() { }

    public void SelectPlay1() { }

    public void SelectPlay2() { }

    public void SelectPlay3() { }

    public void LeftArrow() { }

    public void RightArrow() { }
}
