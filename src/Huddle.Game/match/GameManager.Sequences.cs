using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Timing;

namespace Huddle.Game.Match;

// The timed sequences that close a play: the pause on the dead ball, then the spot, the downs and
// the possession, and the next set-up by name.
public sealed partial class GameManager
{
    /// <summary>The carrier was tackled short of a goal line.</summary>
    public IEnumerator TackleSequence() => DeadBallSequence(medium: true);

    /// <summary>The carrier went out of bounds short of a goal line.</summary>
    public IEnumerator OutOfBoundsSequence() => DeadBallSequence(medium: false);

    public IEnumerator IncompletionSequence()
    {
        yield return EndOfPlayPause(medium: false, DefenseCheer);
        Reset();
        Invoke(nameof(SetUpPlays), down == 4 ? GameUtility.AnnouncementTime() : 0.5f);
        SetClockAndDown();
        yield return null;
    }

    public IEnumerator TDOSequence()
    {
        yield return EndOfPlayPause(medium: false, OffenseCheer);
        CelebrationBanner.Show(GameUtility.CelebrationTime(), oTeam, "TOUCHDOWN\n" + oTeam.Name.ToUpperInvariant());
        Celebrate(shake: true, fireworks: true);
        Reset();
        Invoke(nameof(ExtraPointDecision), GameUtility.CelebrationTime());
    }

    public IEnumerator TDDSequence()
    {
        yield return EndOfPlayPause(medium: false, DefenseCheer);
        Celebrate(shake: false, fireworks: true);
        CelebrationBanner.Show(GameUtility.CelebrationTime(), dTeam, "TOUCHDOWN\n" + dTeam.Name.ToUpperInvariant());
        Celebrate(shake: true, fireworks: false);
        Reset();
        Invoke(nameof(ExtraPointDecision), GameUtility.CelebrationTime());
        // The scorers try at the end zone they have just reached; the down stays as it was.
        ChangePossession();
    }

    public IEnumerator SafetyDSequence()
    {
        yield return EndOfPlayPause(medium: false, DefenseCheer);
        Celebrate(shake: true, fireworks: true);
        Reset();
        if (ClockCheck())
            yield break;
        CelebrationBanner.Show(GameUtility.CelebrationTime(), dTeam, "SAFETY\n" + dTeam.Name.ToUpperInvariant());
        NewPossessionAtOwn25();
        Invoke(nameof(SetUpPlays), GameUtility.CelebrationTime());
    }

    public IEnumerator TouchbackSequence()
    {
        yield return EndOfPlayPause(medium: false, DefenseCheer);
        Reset();
        if (ClockCheck())
            yield break;
        AnnouncementBanner.Show(GameUtility.AnnouncementTime(), dTeam, "TOUCHBACK");
        NewPossessionAtOwn25();
        Invoke(nameof(SetUpPlays), GameUtility.AnnouncementTime());
    }

    public IEnumerator TwoPointSuccessfulSequence()
    {
        yield return EndOfPlayPause(medium: false, OffenseCheer);
        Celebrate(shake: true, fireworks: true);
        Reset();
        if (ClockCheck())
            yield break;
        CelebrationBanner.Show(GameUtility.CelebrationTime(), oTeam, "TWO POINT CONVERSION SUCCESSFUL");
        NewPossessionAtOwn25();
        Invoke(nameof(SetUpPlays), GameUtility.CelebrationTime());
    }

    public IEnumerator TwoPointFailedSequence()
    {
        // The failure has cheered for the defense already.
        yield return EndOfPlayPause(medium: false, null);
        Reset();
        if (ClockCheck())
            yield break;
        AnnouncementBanner.Show(GameUtility.AnnouncementTime(), dTeam, "TWO POINT CONVERSION FAILED");
        NewPossessionAtOwn25();
        Invoke(nameof(SetUpPlays), GameUtility.AnnouncementTime());
    }

    private IEnumerator DeadBallSequence(bool medium)
    {
        var holder = BallOf.Player;
        bool defenderHolds = holder is not null && holder.Parent?.Name == FieldNames.Defense;
        bool forDefense = defenderHolds || down == 4 || PlayYards() <= 0f;
        yield return EndOfPlayPause(medium, forDefense ? DefenseCheer : OffenseCheer);
        if (defenderHolds)
        {
            // A return: the new offense starts its first down where it was brought down.
            down = 0;
            ChangePossession();
        }
        Reset();
        var los = LineOfScrimmage.Position;
        LineOfScrimmage.Position = new(ball.Transform.Position.x, los.y, los.z);
        Invoke(nameof(SetUpPlays), down == 4 ? GameUtility.AnnouncementTime() : 0.5f);
        SetClockAndDown();
        yield return null;
    }

    /// <summary>
    /// The first step of every closing sequence: whistle, shake and crowd on the watched field,
    /// which also zooms on the ball; elsewhere the tokens freeze. Then the pause.
    /// </summary>
    private IEnumerator EndOfPlayPause(bool medium, Action? crowd)
    {
        bool zoomed = IsWatched;
        if (zoomed)
        {
            PlayWatched("PlayWhistle");
            if (medium)
                cameraControl.ShakeMedium();
            else
                cameraControl.ShakeSmall();
            crowd?.Invoke();
            cameraControl.ZoomOnBall();
        }
        else
        {
            StopAnimations();
        }
        yield return new WaitSeconds(GameUtility.ZoomTime());
        if (zoomed)
            cameraControl.StopZoomOnBall();
    }

    private void Celebrate(bool shake, bool fireworks)
    {
        if (!IsWatched)
            return;
        if (shake)
            cameraControl.ShakeCelebration();
        if (fireworks)
            PlayWatched("PlayFireworks");
    }
}
