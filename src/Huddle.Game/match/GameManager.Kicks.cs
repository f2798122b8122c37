using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// Field goals, extra points and two-point tries.
public sealed partial class GameManager
{
    /// <summary>Distance from the field's centre to each back line, where the posts stand.</summary>
    public const float BackLineYards = 60f;

    /// <summary>
    /// Lines up a kick of <paramref name="length"/> world units to the posts worth
    /// <paramref name="score"/> points, and hands it to the user's arrow or the computer's kicker.
    /// </summary>
    public void SetUpFieldGoal(float length, int score)
    {
        fieldGoalLength = length;
        fieldGoalScore = score;
        var centre = Transform.Position;
        float posts = centre.x + direction * BackLineYards * GameUtility.oneYard;
        var los = LineOfScrimmage.Position;
        LineOfScrimmage.Position = new Vector3(posts - direction * length, los.y, los.z);
        los = LineOfScrimmage.Position;

        float turn = Transform.Rotation;
        var unit = Engine.Templates.Instantiate(FieldGoalUnits.Unit, los, turn, offense);
        unit.Name = FieldGoalUnits.Unit;
        Mirror(unit, -direction);
        var block = Engine.Templates.Instantiate(FieldGoalUnits.Defense, los, turn, defense);
        block.Name = FieldGoalUnits.Defense;
        Mirror(block, direction);

        var ballPos = unit.FindChild(FieldGoalUnits.BallPos)!.Transform.Position;
        ball.Transform.Position = new Vector3(ballPos.x, centre.y, ball.Transform.Position.z);
        if (unit.Find(FieldGoalUnits.PathBackground) is { } path)
        {
            path.Transform.Position = new Vector3(posts, centre.y, 0f);
            path.Transform.LocalScale = new Vector3(MathF.Abs(ball.Transform.Position.x - posts) / GameUtility.oneYard, 1f, 1f);
        }

        var (kickPrimary, kickSecondary) = SideColors(oTeam);
        var (blockPrimary, blockSecondary) = SideColors(dTeam);
        foreach (var child in unit.Children)
        {
            if (child.Name.StartsWith(FieldGoalUnits.PlayerPrefix, StringComparison.Ordinal) || child.Name.StartsWith(FieldGoalUnits.Kicker, StringComparison.Ordinal))
                PaintToken(child, kickPrimary, kickSecondary);
        }
        foreach (var child in block.Children)
        {
            if (child.Name.StartsWith(FieldGoalUnits.PlayerPrefix, StringComparison.Ordinal))
                PaintToken(child, blockPrimary, blockSecondary);
        }

        fieldGoalInProgress = true;
        bool user = !oTeam.isComputer;
        unit.FindChild(FieldGoalUnits.Arrow)?.SetActive(user);
        StartSequence(user ? nameof(FieldGoalArrow) : nameof(CPUFieldGoal));
    }

    /// <summary>The play-select panel's field-goal button: a kick from the line of scrimmage to the posts.</summary>
    public void FieldGoalButton()
    {
        if (IsWatched)
            MatchSound.Play(Scene, "PlayButton");
        DisablePlaySelect();
        float posts = Transform.Position.x + direction * BackLineYards * GameUtility.oneYard;
        SetUpFieldGoal(MathF.Abs(LineOfScrimmage.Position.x - posts), 3);
        Tutorial("FieldGoal");
    }

    /// <summary>The angle in degrees folded into [0, 180).</summary>
    public float Angle180(float angle)
    {
        if (!float.IsFinite(angle))
            return 0f;
        angle %= 180f;
        if (angle < 0f)
            angle += 180f;
        return angle >= 180f ? 0f : angle;
    }

    /// <summary>The try after a touchdown: the user's menu, or the computer's choice. The scorer has the ball.</summary>
    public void ExtraPointDecision()
    {
        if (gameOver)
            return;
        if (!oTeam.isComputer)
            EnableExtraPointMenu();
        else if (CPUGoForTwo())
            DoTwoPointConversion();
        else
            DoExtraPoint();
    }

    /// <summary>Whether the computer team with the ball goes for two after its touchdown.</summary>
    public bool CPUGoForTwo()
    {
        bool home = ReferenceEquals(oTeam, game.Home);
        int mine = home ? homeScore : awayScore;
        int theirs = home ? awayScore : homeScore;
        return GoForTwo(theirs - mine, oTeam.offensePersonality is AggressiveOffense, theirs, quarter, overTime, clock);
    }

    public void EnableExtraPointMenu()
    {
        var camera = Camera.Main(Scene);
        var centre = Transform.Position;
        float x = IsWatched && camera is not null && MathF.Abs(camera.Transform.Position.y - centre.y) <= 0.5f
            ? camera.Transform.Position.x
            : centre.x;
        var p = extraPointMenu.Transform.Position;
        extraPointMenu.Transform.Position = new Vector3(x, p.y, p.z);
        bool wasHidden = !extraPointMenu.ActiveSelf;
        extraPointMenu.SetActive(true);
        if (wasHidden)
            extraPointMenu.GetComponent<MoveOnStart>()?.StartMove();
    }

    public void DisableExtraPointMenu() => extraPointMenu.SetActive(false);

    public void DoExtraPoint() => SetUpFieldGoal(GameUtility.ExtraPointLength(), 1);

    /// <summary>The two-point play from 20 yards before the goal line: untimed, no kick, judged by the outcomes.</summary>
    public void DoTwoPointConversion()
    {
        twoPointConversionInProgress = true;
        var p = LineOfScrimmage.Position;
        float x = Transform.Position.x + (50f * GameUtility.oneYard - GameUtility.TwoPointConversionLength()) * direction;
        LineOfScrimmage.Position = new Vector3(x, p.y, p.z);
        SetUpPlays();
    }

    /// <summary>The try menu's kick: a menu shown once answers once.</summary>
    public void ExtraPointButton()
    {
        if (!extraPointMenu.ActiveSelf)
            return;
        if (IsWatched)
            MatchSound.Play(Scene, "PlayButton");
        Tutorial("FieldGoal");
        DisableExtraPointMenu();
        DoExtraPoint();
    }

    /// <summary>The try menu's two-point play: a menu shown once answers once.</summary>
    public void TwoPointConversionButton()
    {
        if (!extraPointMenu.ActiveSelf)
            return;
        if (IsWatched)
            MatchSound.Play(Scene, "PlayButton");
        DisableExtraPointMenu();
        DoTwoPointConversion();
    }

    public void CompleteAchievement(string name)
    {
        var league = game.Home?.League;
        if (league?.achievements?.achievements is { } all && all.TryGetValue(name, out var a))
            a.Complete(league);
    }

    public void AchievementPopUp(string name, string desc) { }

    private void Tutorial(string name) => TutorialHandler.Find(Scene)?.ExecuteTutorial(name, tutorialPopUp);

    /// <summary>The pair a team plays in on this field: the home pair, or the away pair after the clash rule.</summary>
    internal (Color Primary, Color Secondary) SideColors(Team team) =>
        ReferenceEquals(team, game.Home) ? (homePrimary, homeSecondary) : (awayPrimary, awaySecondary);

    private static void Mirror(Entity e, int sign)
    {
        var s = e.Transform.LocalScale;
        e.Transform.LocalScale = new Vector3(MathF.Abs(s.x) * sign, s.y, s.z);
    }

    private static void PaintToken(Entity token, Color primary, Color secondary)
    {
        if (token.FindChild(FieldNames.Stuff) is not { } stuff)
            return;
        Paint(stuff.FindChild("Body1"), primary);
        Paint(stuff.FindChild("Body2"), primary);
        Paint(stuff.FindChild("Helmet"), secondary);
    }
}
