namespace Huddle.Game.Match;

// Field goals, extra points and two-point tries.
public sealed partial class GameManager
{
    public void SetUpFieldGoal(float length, int score) { }

    public void FieldGoalButton() { }

    public float Angle180(float angle) => 0f;

    public void ExtraPointDecision() { }

    public bool CPUGoForTwo() => false;

    public void EnableExtraPointMenu() { }

    public void DisableExtraPointMenu() { }

    public void DoExtraPoint() { }

    public void DoTwoPointConversion() { }

    public void ExtraPointButton() { }

    public void TwoPointConversionButton() { }

    public void CompleteAchievement(string name) { }

    public void AchievementPopUp(string name, string desc) { }
}
