using Huddle.Game.AI;
using Huddle.Game.Frontend;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Scripted;

/// <summary>
/// A person at the game screen, for tests, benchmarks and the driver: it looks at what is on
/// screen and answers with the pointer only, through the engine's input. It calls one of the
/// three plays shown on offence and defence, on 4th down within reach of the posts calls the field
/// goal instead, picks the kick on the try, throws to the most open receiver's ring once the pass
/// play has had time to develop, jukes its carrier away from a defender closing in, on about
/// every other defensive play swipes its defender nearest the carrier at him, taps when the kick
/// arrow points at the posts, and taps the summary once it offers to continue. Call
/// <see cref="Feed"/> before every engine step.
/// </summary>
public sealed class ScriptedUser(Engine engine, int seed = 1)
{
    /// <summary>Seconds a pass play develops before the throw.</summary>
    public const float ThrowAfter = 1.3f;

    /// <summary>A defender this close ahead of the user's carrier draws a juke away from him.</summary>
    public const float JukeYards = 3f;

    /// <summary>On 4th down with the line this close to the goal line the user kicks a field goal.</summary>
    public const float FieldGoalYards = 40f;

    /// <summary>The share of defensive plays on which the user steers a defender by hand.</summary>
    public const float SteerChance = 0.5f;

    /// <summary>A defender farther than this from the carrier is left to himself.</summary>
    public const float SteerReachYards = 15f;

    private const float JukeGap = 0.8f;
    private const float SteerGap = 0.7f;
    private const float SteerAfter = 0.4f;
    private const int SteersPerPlay = 3;
    private const float SwipeYards = 8f;

    private readonly Rng rng = new(seed);
    private bool held;
    private Vector2? releaseAt;
    private float lastJuke = -10f;
    private float liveSince = -1f;
    private bool threw;
    private bool steerThisPlay;
    private int steers;
    private float lastSteer = -10f;
    private Entity? steered;

    /// <summary>Once the user's own fixture is over, tap the other fields' skip buttons instead of watching them to their end.</summary>
    public bool SkipOthers { get; set; }

    /// <summary>Presses made so far, for the caller's log.</summary>
    public int Presses { get; private set; }

    /// <summary>What the presses did, for the caller's log.</summary>
    public ScriptedTally Tally { get; } = new();

    /// <summary>Feeds the next frame's input: a press where the person would tap, else a released pointer.</summary>
    public void Feed() => engine.Input.Feed(Next());

    public InputFrame Next()
    {
        // A tap is a press and a release: after each press the pointer is let go for a frame.
        if (held)
        {
            held = false;
            last = releaseAt ?? last;
            releaseAt = null;
            return new InputFrame { PointerPosition = last, PrimaryReleased = true };
        }
        if (Target() is not { } at)
            return new InputFrame { PointerPosition = last };
        held = true;
        last = at;
        Presses++;
        return new InputFrame { PointerPosition = at, PrimaryPressed = true, PrimaryHeld = true };
    }

    private Vector2 last = new(-1000f, -1000f);

    private Scene Scene => engine.Scene;

    private Vector2? Target()
    {
        // A tutorial page stands over the game: tap through it as a person would.
        if (TutorialHandler.Find(Scene) is { Showing: true })
            return new Vector2(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.5f);
        if (Scene.Find(GameStuff.ObjectName)?.GetComponent<GameStuff>() is not { } day)
            return null;
        if (day.summary?.FindChild(SummaryPanel.TapToContinue) is { ActiveInHierarchy: true })
            return new Vector2(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.5f);
        foreach (var field in day.fields)
        {
            if (field.ActiveInHierarchy && field.GetComponent<GameManager>() is { game: not null } gm
                && gm.game.Contains(day.userTeam) && !gm.gameOver)
                return OnField(gm);
        }
        if (SkipOthers && day.userGameDone)
        {
            foreach (var field in day.fields)
            {
                if (field.ActiveInHierarchy && field.GetComponent<GameManager>() is { gameOver: false } gm && gm.skipButton.ActiveInHierarchy)
                    return Centre(gm.skipButton);
            }
        }
        return null;
    }

    private Vector2? OnField(GameManager gm)
    {
        if (gm.extraPointMenu.ActiveInHierarchy)
        {
            if (gm.extraPointMenu.FindChild("ExtraPointButton") is not { } extraPoint)
                return null;
            Tally.Tries++;
            return Centre(extraPoint);
        }
        if (gm.playSelect.ActiveInHierarchy)
            return CallPlay(gm);
        if (gm.fieldGoalInProgress && !gm.oTeam.isComputer)
            return Kick(gm);
        if (!gm.playInProgress)
        {
            liveSince = -1f;
            threw = false;
            return null;
        }
        if (liveSince < 0f)
            StartOfPlay(gm);
        if (gm.oTeam.isComputer)
            return gm.dTeam.isComputer ? null : Steer(gm);
        if (Juke(gm) is { } swipe)
            return swipe;
        if (threw || gm.currentOPlay?.PlayType != "pass")
            return null;
        if (engine.Time.Time - liveSince < ThrowAfter)
            return null;
        return Throw(gm);
    }

    private void StartOfPlay(GameManager gm)
    {
        liveSince = engine.Time.Time;
        steers = 0;
        steered = null;
        steerThisPlay = gm.oTeam.isComputer && !gm.dTeam.isComputer && rng.Value < SteerChance;
    }

    // Three cards, one chosen at random among those shown, as a person varies the calls; on 4th
    // down with the kick button up and the posts in reach, the kick instead.
    private Vector2? CallPlay(GameManager gm)
    {
        if (!gm.oTeam.isComputer && gm.down == 4 && gm.fgButton.ActiveInHierarchy && YardsToGoal(gm) <= FieldGoalYards)
        {
            Tally.Kicks++;
            return Centre(gm.fgButton);
        }
        var shown = gm.playSelectButtons.Where(b => b is { ActiveInHierarchy: true }).ToList();
        if (shown.Count == 0)
            return null;
        var card = shown[rng.Range(0, shown.Count)]!;
        if (card.FindChild("Type")?.GetComponent<Text>()?.Content == "RUN")
            Tally.Runs++;
        return Centre(card);
    }

    /// <summary>Yards from the line of scrimmage to the goal line the offense attacks, as the field's lines show them.</summary>
    public static float YardsToGoal(GameManager gm) =>
        (gm.Transform.Position.x + 50f * GameUtility.oneYard * gm.direction - gm.LineOfScrimmage.Position.x) * gm.direction / GameUtility.oneYard;

    // The most open receiver: the ring whose man stands farthest from every defender.
    private Vector2? Throw(GameManager gm)
    {
        Entity? best = null;
        float bestRoom = -1f;
        foreach (var child in gm.offense.Children)
        {
            if (child.GetComponent<ReceiverCircle>() is not { } ring || ring.target is not { IsAlive: true } man || !child.ActiveInHierarchy)
                continue;
            float room = float.MaxValue;
            foreach (var d in gm.defense.Children)
            {
                if (d.GetComponent<DefenderCircle>() is null)
                    room = MathF.Min(room, (d.Transform.Position - man.Transform.Position).magnitude);
            }
            if (room > bestRoom)
            {
                bestRoom = room;
                best = ring.Entity;
            }
        }
        if (best is null || Camera.Main(Scene) is not { } camera)
            return null;
        threw = true;
        Tally.Passes++;
        return camera.WorldToScreen(best.Transform.Position);
    }

    // A swipe across the carrier's path, away from the defender closing in ahead of him.
    private Vector2? Juke(GameManager gm)
    {
        var carrier = gm.ball.GetComponent<Ball>()?.Player;
        if (carrier is null || carrier.Parent != gm.offense || carrier.Name == "qb" || engine.Time.Time - lastJuke < JukeGap
            || Camera.Main(Scene) is not { } camera)
            return null;
        var at = carrier.Transform.Position;
        Entity? threat = null;
        float nearest = JukeYards * GameUtility.oneYard;
        foreach (var d in gm.defense.Children)
        {
            var p = d.Transform.Position;
            float dist = (p - at).magnitude;
            if (TokenNames.IsDefense(d.Name) && (p.x - at.x) * gm.direction > 0f && dist < nearest)
            {
                nearest = dist;
                threat = d;
            }
        }
        if (threat is null)
            return null;
        float side = threat.Transform.Position.y > at.y ? -1f : 1f;
        lastJuke = engine.Time.Time;
        Tally.Jukes++;
        releaseAt = camera.WorldToScreen(new Vector3(at.x, at.y + side * SwipeYards * GameUtility.oneYard, 0f));
        return camera.WorldToScreen(at);
    }

    // On defence: a swipe from the standing defender nearest the carrier toward where the carrier
    // is heading; after the last one a tap on that defender, which lets him chase on his own.
    private Vector2? Steer(GameManager gm)
    {
        float now = engine.Time.Time;
        if (!steerThisPlay || now - liveSince < SteerAfter || now - lastSteer < SteerGap || Camera.Main(Scene) is not { } camera)
            return null;
        var carrier = gm.ball.GetComponent<Ball>()?.Player;
        if (steers >= SteersPerPlay || carrier is null || carrier.Parent != gm.offense)
            return LetGo(camera);
        var at = carrier.Transform.Position;
        Entity? nearest = null;
        float best = SteerReachYards * GameUtility.oneYard;
        foreach (var d in gm.defense.Children)
        {
            if (!TokenNames.IsDefense(d.Name) || d.GetComponent<PositionIntelligence>() is not { pancaked: false })
                continue;
            float dist = (d.Transform.Position - at).magnitude;
            if (dist < best)
            {
                best = dist;
                nearest = d;
            }
        }
        // Within a yard and a half the tackle comes anyway.
        if (nearest is null || best < 1.5f * GameUtility.oneYard)
            return LetGo(camera);
        var lead = (Vector2)at + (carrier.GetComponent<Body>()?.Velocity ?? Vector2.zero) * 0.5f;
        var from = nearest.Transform.Position;
        var towards = (lead - (Vector2)from).normalized;
        steers++;
        lastSteer = now;
        steered = nearest;
        Tally.DefenseSwipes++;
        releaseAt = camera.WorldToScreen(new Vector3(from.x + towards.x * SwipeYards * GameUtility.oneYard, from.y + towards.y * SwipeYards * GameUtility.oneYard, 0f));
        return camera.WorldToScreen(from);
    }

    private Vector2? LetGo(Camera camera)
    {
        if (steered is not { IsAlive: true } man)
            return null;
        steered = null;
        lastSteer = engine.Time.Time;
        return camera.WorldToScreen(man.Transform.Position);
    }

    // The arrow swings; the tap comes when its line runs between the posts, on the open field.
    private Vector2? Kick(GameManager gm)
    {
        var arrow = gm.offense.FindChild(FieldGoalUnits.Unit)?.FindChild(FieldGoalUnits.Arrow);
        var tip = arrow?.FindChild(FieldGoalUnits.ArrowTip);
        if (arrow is not { ActiveInHierarchy: true } || tip is null || Camera.Main(Scene) is not { } camera)
            return null;
        var b = gm.ball.Transform.Position;
        var t = tip.Transform.Position;
        var centre = gm.Transform.Position;
        float backX = centre.x + gm.direction * GameManager.BackLineYards * GameUtility.oneYard;
        if (MathF.Abs(t.x - b.x) < 1e-4f)
            return null;
        float y = b.y + (t.y - b.y) / (t.x - b.x) * (backX - b.x);
        if (MathF.Abs(y - centre.y) > 0.3f * GameUtility.FieldGoalGoodRadius())
            return null;
        // Behind the kicker, on the turf: no button there.
        return camera.WorldToScreen(new Vector3(b.x - gm.direction * 3f, centre.y, 0f));
    }

    private Vector2? Centre(Entity? element) =>
        element is null ? null : UiSystem.Of(engine).ScreenRect(RectTransform.Of(element)).center;
}
