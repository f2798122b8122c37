using Huddle.Game.Model;

namespace Huddle.Game.Match;

// How a play ends: downs, clock and scoring.
public sealed partial class GameManager
{
    /// <summary>The carrier is down; a second report of the same play does nothing.</summary>
    public void Tackle()
    {
        if (!playInProgress)
            return;
        BallOf.UpdatePos();
        PlayWatched("PlayBump");
        DeadAtTheBall(nameof(TackleSequence));
    }

    /// <summary>The ball left the field with its holder, or a dive ended.</summary>
    public void OutOfBounds()
    {
        if (!playInProgress)
            return;
        BallOf.UpdatePos();
        DeadAtTheBall(nameof(OutOfBoundsSequence));
    }

    /// <summary>A pass or loose ball came down, or left the field without a holder.</summary>
    public void Incompletion()
    {
        if (!playInProgress)
            return;
        PlayWatched("PlayIncomplete");
        CountPlay(0f);
        SpawnEffect(ball.Transform.Position, "incomplete");
        playInProgress = false;
        clockIsRunning = false;
        if (twoPointConversionInProgress)
            TwoPointFailed();
        else
            StartSequence(nameof(IncompletionSequence));
    }

    /// <summary>The holder crossed the goal line it attacks; once per play, however many reporters fire.</summary>
    public void TouchdownOffense()
    {
        if (!playInProgress)
            return;
        CountPlay(PlayYards());
        ScoreTouchdownOffense();
    }

    /// <summary>A defender carried the ball over the goal line behind the offense; once per play.</summary>
    public void TouchdownDefense()
    {
        if (!playInProgress)
            return;
        CountPlay(PlayYards());
        ScoreTouchdownDefense();
    }

    /// <summary>The offense was downed in its own end zone; once per play.</summary>
    public void SafetyDefense()
    {
        if (playInProgress)
            ScoreSafety();
    }

    /// <summary>A defender was downed in its own end zone; once per play.</summary>
    public void Touchback()
    {
        if (playInProgress)
            ScoreTouchback();
    }

    public void FieldGoalSuccessful()
    {
        clockIsRunning = false;
        AddPoints(oTeam, fieldGoalScore);
        Celebrate(shake: true, fireworks: true);
        Reset();
        if (ClockCheck())
            return;
        CelebrationBanner.Show(GameUtility.CelebrationTime(), oTeam, fieldGoalScore == 1 ? "EXTRA POINT\nIS GOOD" : "FIELD GOAL\nIS GOOD");
        NewPossessionAtOwn25();
        Invoke(nameof(SetUpPlays), GameUtility.CelebrationTime());
    }

    public void FieldGoalFailed()
    {
        clockIsRunning = false;
        if (fieldGoalScore == 1)
        {
            DefenseCheer();
            Reset();
            if (ClockCheck())
                return;
            AnnouncementBanner.Show(GameUtility.AnnouncementTime(), dTeam, "EXTRA POINT\nMISSED");
            NewPossessionAtOwn25();
            Invoke(nameof(SetUpPlays), GameUtility.CelebrationTime());
            return;
        }
        AnnouncementBanner.Show(GameUtility.AnnouncementTime(), dTeam, "FIELD GOAL\nMISSED");
        DefenseCheer();
        Reset();
        Invoke(nameof(TurnoverOnDownsFieldGoalMissed), GameUtility.AnnouncementTime());
    }

    /// <summary>
    /// The defense takes over where the missed kick was set up. A kick that ran the clock out
    /// closes the quarter first, and ends the fixture here when that was the last.
    /// </summary>
    public void TurnoverOnDownsFieldGoalMissed()
    {
        if (ClockCheck())
            return;
        Invoke(nameof(SetUpPlays), GameUtility.AnnouncementTime());
        down = 1;
        TurnoverAtTheSpot();
    }

    public void TwoPointSuccessful()
    {
        twoPointConversionInProgress = false;
        AddPoints(oTeam, 2);
        StartSequence(nameof(TwoPointSuccessfulSequence));
    }

    public void TwoPointFailed()
    {
        twoPointConversionInProgress = false;
        DefenseCheer();
        StartSequence(nameof(TwoPointFailedSequence));
    }

    /// <summary>After a play without a score: the clock check, then the next down or the turnover on downs after the fourth.</summary>
    public void SetClockAndDown()
    {
        if (ClockCheck())
            return;
        if (down > 3)
        {
            down = 1;
            TurnoverAtTheSpot();
        }
        else
        {
            down++;
        }
    }

    /// <summary>
    /// The clock check: a quarter that has run out gives way to the next, the fourth to the game-over
    /// test. True when the fixture is over and the caller must stop; a tie goes on into overtime.
    /// </summary>
    internal bool ClockCheck()
    {
        if (!gameOver && QuarterRunOut(ref quarter, ref clock, quarterTime))
            GameOver();
        return gameOver;
    }

    // Tackle and out of bounds share everything after the sound: the yards, the try and the end zones.
    private void DeadAtTheBall(string sequence)
    {
        CountPlay(PlayYards());
        playInProgress = false;
        clockIsRunning = false;
        var holder = BallOf.Player;
        bool onOffense = holder is not null && holder.Parent?.Name == FieldNames.Offense;
        float ballX = ball.Transform.Position.x, centreX = Transform.Position.x;
        if (twoPointConversionInProgress)
        {
            if (TwoPointGood(ballX, centreX, onOffense, direction))
                TwoPointSuccessful();
            else
                TwoPointFailed();
            return;
        }
        var rule = holder is null ? EndZoneOutcome.None : EndZoneRule(ballX, centreX, onOffense, direction);
        switch (rule)
        {
            case EndZoneOutcome.TouchdownOffense:
                ScoreTouchdownOffense();
                break;
            case EndZoneOutcome.TouchdownDefense:
                ScoreTouchdownDefense();
                break;
            case EndZoneOutcome.SafetyDefense:
                ScoreSafety();
                break;
            case EndZoneOutcome.Touchback:
                ScoreTouchback();
                break;
            default:
                StartSequence(sequence);
                break;
        }
    }

    private void ScoreTouchdownOffense()
    {
        playInProgress = false;
        clockIsRunning = false;
        if (twoPointConversionInProgress)
        {
            TwoPointSuccessful();
            return;
        }
        AddPoints(oTeam, 6);
        StartSequence(nameof(TDOSequence));
    }

    private void ScoreTouchdownDefense()
    {
        playInProgress = false;
        clockIsRunning = false;
        if (twoPointConversionInProgress)
        {
            TwoPointFailed();
            return;
        }
        AddPoints(dTeam, 6);
        StartSequence(nameof(TDDSequence));
    }

    private void ScoreSafety()
    {
        playInProgress = false;
        clockIsRunning = false;
        if (twoPointConversionInProgress)
        {
            TwoPointFailed();
            return;
        }
        AddPoints(dTeam, 2);
        StartSequence(nameof(SafetyDSequence));
    }

    private void ScoreTouchback()
    {
        playInProgress = false;
        clockIsRunning = false;
        if (twoPointConversionInProgress)
            TwoPointFailed();
        else
            StartSequence(nameof(TouchbackSequence));
    }

    /// <summary>Yards of the play so far: the ball's gain over the line of scrimmage in the attack direction.</summary>
    internal float PlayYards() => (ball.Transform.Position.x - LineOfScrimmage.Position.x) * direction / GameUtility.oneYard;

    private void CountPlay(float yards)
    {
        if (currentOPlay is not null)
        {
            currentOPlay.timesRun++;
            currentOPlay.totalYards += yards;
        }
        if (currentDPlay is not null)
        {
            currentDPlay.timesRun++;
            currentDPlay.totalYards += yards;
        }
    }

    private void AddPoints(Team team, int points)
    {
        if (ReferenceEquals(team, game.Home))
            homeScore += points;
        else if (ReferenceEquals(team, game.Away))
            awayScore += points;
    }

    /// <summary>The attack turns round: direction, the units' facing, the teams and a fresh playbook.</summary>
    internal void ChangePossession()
    {
        direction = -direction;
        offense.Transform.LocalRotation = 90f * direction;
        defense.Transform.LocalRotation = -90f * direction;
        (oTeam, dTeam) = (dTeam, oTeam);
        ResetPlayMultipliers();
    }

    /// <summary>A new possession for the other team, first down at its own 25-yard line.</summary>
    internal void NewPossessionAtOwn25()
    {
        down = 1;
        ChangePossession();
        var p = LineOfScrimmage.Position;
        LineOfScrimmage.Position = new(Transform.Position.x - 25f * GameUtility.oneYard * direction, p.y, p.z);
    }

    // The side taking over is named on the banner before the teams swap; the line stays.
    private void TurnoverAtTheSpot()
    {
        AnnouncementBanner.Show(GameUtility.AnnouncementTime(), dTeam, "TURNOVER\nON DOWNS");
        ChangePossession();
    }
}
