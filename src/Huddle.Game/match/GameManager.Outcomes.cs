namespace Huddle.Game.Match;

// How a play ends: downs, clock and scoring.
public sealed partial class GameManager
{
    public void Tackle() { }

    public void OutOfBounds() { }

    public void Incompletion() { }

    public void TouchdownOffense() { }

    public void TouchdownDefense() { }

    public void SafetyDefense() { }

    public void Touchback() { }

    public void FieldGoalSuccessful() { }

    public void FieldGoalFailed() { }

    public void TurnoverOnDownsFieldGoalMissed() { }

    public void TwoPointSuccessful() { }

    public void TwoPointFailed() { }

    public void SetClockAndDown() { }
}
