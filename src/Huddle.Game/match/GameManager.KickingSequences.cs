using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// A kick from the set-up to the verdict: the user's swinging arrow or the computer's draw, the
// run-up, and the ball's flight to the back line.
public sealed partial class GameManager
{
    /// <summary>Speed of the kicked ball, world units per second (about 23 yards a second).</summary>
    public const float KickSpeed = 5f;

    /// <summary>
    /// Longest flight of a kick in seconds: twice the field's length at the widest aim takes
    /// under 7 s, so a ball held up by anything still gets its verdict.
    /// </summary>
    public const float KickFlightLimit = 10f;

    /// <summary>Length of the aiming arrow from the ball to its tip, world units.</summary>
    public const float ArrowLength = 1f;

    private const float ArrowMin = -35f;
    private const float ArrowMax = 35f;

    /// <summary>The user's aim: the arrow swings until a press after the first half second fixes the kick line.</summary>
    public IEnumerator FieldGoalArrow()
    {
        var unit = offense.FindChild(FieldGoalUnits.Unit);
        var arrow = unit?.FindChild(FieldGoalUnits.Arrow);
        if (unit is null || arrow is null)
            yield break;
        float rot = Rng.Shared.Range(ArrowMin, ArrowMax);
        float rotSpeed = ArrowSpeed(game.Home?.League?.difficulty);
        float rotDirection = Rng.Shared.Value < 0.5f ? -1f : 1f;
        fieldGoalCoolDown = 0.5f;
        while (true)
        {
            if (!unit.IsAlive || !fieldGoalInProgress)
                yield break;
            float dt = Time.DeltaTime;
            rot += rotDirection * rotSpeed * dt;
            if (rot >= ArrowMax)
            {
                rotDirection = -1f;
                rot -= rotSpeed * dt;
            }
            if (rot <= ArrowMin)
            {
                rotDirection = 1f;
                rot += rotSpeed * dt;
            }
            PlaceArrow(arrow, rot);
            if (fieldGoalCoolDown > 0f)
                fieldGoalCoolDown -= dt;
            if (Input.PrimaryDown && fieldGoalCoolDown <= 0f && KickPressCounts())
            {
                FixKickLine(arrow);
                StartSequence(nameof(PlayerFieldGoal));
                yield return null;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The user's kicker runs to the ball and kicks.</summary>
    public IEnumerator PlayerFieldGoal()
    {
        yield return RunUp();
        if (KickUnit is not null)
            StartSequence(nameof(KickFieldGoal));
    }

    /// <summary>The computer's kick: a second's wait, the run-up, and a kick line drawn from the kick's probability.</summary>
    public IEnumerator CPUFieldGoal()
    {
        yield return new WaitSeconds(1f);
        if (gameOver)
            yield break;
        yield return RunUp();
        if (KickUnit is null)
            yield break;
        var centre = Transform.Position;
        float p = GameUtility.FieldGoalAccuracy(fieldGoalLength, game.Home?.League?.difficulty ?? "");
        kickDestination = new Vector2(centre.x + direction * BackLineYards * GameUtility.oneYard, ComputerKickY(Rng.Shared, p, centre.y));
        var b = ball.Transform.Position;
        kickDirection = new Vector2(kickDestination.x - b.x, kickDestination.y - b.y);
        StartSequence(nameof(KickFieldGoal));
    }

    /// <summary>
    /// The ball flies along the kick line until it passes the back line or a sideline, or the
    /// flight limit runs out; the verdict reads only the kick line.
    /// </summary>
    public IEnumerator KickFieldGoal()
    {
        var unit = KickUnit;
        if (unit is null)
            yield break;
        var shadow = unit.FindChild(FieldGoalUnits.BallShadow);
        var stuff = ball.FindChild(FieldNames.Stuff);
        var body = ball.GetComponent<Body>();
        var move = kickDirection.normalized * KickSpeed;
        var centre = Transform.Position;
        float flight = 0f;
        while (fieldGoalInProgress && InKickBounds(ball.Transform.Position, centre) && flight < KickFlightLimit)
        {
            if (!unit.IsAlive)
                yield break;
            if (body is not null)
                body.Velocity = move;
            if (shadow is not null)
            {
                var b = ball.Transform.Position;
                shadow.Transform.Position = new Vector3(b.x, b.y, shadow.Transform.Position.z);
                float spin = stuff is null ? 90f : stuff.Transform.LocalRotation;
                shadow.Transform.LocalScale = new Vector3(MathF.Abs(Angle180(spin) - 90f) / 90f * 0.4f + 0.6f, 1f, 1f);
            }
            fieldGoalBallInAir = true;
            yield return null;
            flight += Time.DeltaTime;
        }
        // A field cleared under the kick (a skip) gets no verdict.
        if (!unit.IsAlive || gameOver)
            yield break;
        if (body is not null)
            body.Velocity = Vector2.zero;
        fieldGoalBallInAir = false;
        fieldGoalInProgress = false;
        clockIsRunning = false;
        if (KickIsGood(kickDestination.y, centre.y))
            FieldGoalSuccessful();
        else
            FieldGoalFailed();
    }

    /// <summary>Degrees per second of the arrow's swing for a difficulty.</summary>
    public static float ArrowSpeed(string? difficulty) => difficulty switch
    {
        "easy" => 100f,
        "medium" => 140f,
        _ => 170f,
    };

    private Entity? KickUnit => offense.FindChild(FieldGoalUnits.Unit) is { IsAlive: true, IsDestroying: false } u ? u : null;

    private static bool InKickBounds(Vector3 b, Vector3 centre) =>
        MathF.Abs(b.x - centre.x) < (BackLineYards + 2f) * GameUtility.oneYard
        && MathF.Abs(b.y - centre.y) < (GameUtility.fieldWidth / 2f + 2f) * GameUtility.oneYard;

    // The run-up shared by both kickers; it ends early, without a contact, when the unit is cleared.
    private IEnumerator RunUp()
    {
        if (fieldGoalScore == 3)
            clockIsRunning = true;
        var kicker = KickUnit?.FindChild(FieldGoalUnits.Kicker);
        if (kicker is null)
            yield break;
        SetRunning(kicker, true);
        var body = kicker.GetComponent<Body>();
        float s = GameUtility.ConvertedSpeed(50f);
        while (fieldGoalInProgress && kicker.IsAlive && Distance2(kicker.Transform.Position, ball.Transform.Position) > GameUtility.oneYard)
        {
            if (body is not null)
            {
                var k = kicker.Transform.Position;
                var b = ball.Transform.Position;
                var u = new Vector2(b.x - k.x, b.y - k.y).normalized;
                var v = body.Velocity;
                body.Velocity = v + (u * s - v) * Mathx.Clamp01(GameUtility.Acc() * Time.DeltaTime);
            }
            yield return null;
        }
        if (!kicker.IsAlive || KickUnit is null)
            yield break;
        if (IsWatched)
        {
            cameraControl.ShakeMedium();
            MatchSound.Play(Scene, "PlayBump");
            MatchSound.Play(Scene, "PlayWoosh");
        }
        // A host without the effect templates (a headless run) kicks without the burst.
        if (Engine.Templates.Has(ParticleTemplates.PlayerCollisionParticles))
        {
            var burst = Engine.Templates.Instantiate(ParticleTemplates.PlayerCollisionParticles, ball.Transform.Position, Transform.Rotation, offense);
            if (burst.GetComponent<ParticleSystem>() is { } ps)
            {
                ps.StartColor = ParticleColor.Between(oTeam.primary, oTeam.secondary);
                ps.Play();
            }
        }
        SetRunning(kicker, false);
        if (body is not null)
            body.Velocity = Vector2.zero;
    }

    private static float Distance2(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.y - b.y).magnitude;

    private static void SetRunning(Entity token, bool running)
    {
        if (token.FindChild(FieldNames.Stuff) is not { } stuff)
            return;
        foreach (var part in stuff.Children)
            part.GetComponent<Animator>()?.SetBool("Running", running);
    }

    /// <summary>
    /// Points the arrow from the ball at <paramref name="rot"/> degrees off the line to the
    /// posts; the parts are placed in world space, so the unit's mirroring never turns the aim.
    /// </summary>
    private void PlaceArrow(Entity arrow, float rot)
    {
        float heading = direction > 0 ? rot : 180f + rot;
        float r = heading * Mathx.Deg2Rad;
        var dir = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        var b = ball.Transform.Position;
        arrow.Transform.Position = new Vector3(b.x, b.y, arrow.Transform.Position.z);
        arrow.Transform.Rotation = heading;
        foreach (var part in arrow.Children)
        {
            float along = part.Name == FieldGoalUnits.ArrowTip ? ArrowLength : ArrowLength / 2f;
            part.Transform.Position = new Vector3(b.x + dir.x * along, b.y + dir.y * along, part.Transform.Position.z);
        }
    }

    // The tap: the kick line through the ball and the arrow's tip, extended to the back line, and the arrow coloured by it.
    private void FixKickLine(Entity arrow)
    {
        if (IsWatched)
            MatchSound.Play(Scene, "PlayButton");
        var centre = Transform.Position;
        var tip = arrow.FindChild(FieldGoalUnits.ArrowTip)?.Transform.Position ?? arrow.Transform.Position;
        var b = ball.Transform.Position;
        kickDirection = new Vector2(tip.x - b.x, tip.y - b.y);
        float backX = centre.x + direction * BackLineYards * GameUtility.oneYard;
        kickDestination = new Vector2(backX, b.y + kickDirection.y / kickDirection.x * (backX - b.x));
        var colour = ArrowColour(MathF.Abs(kickDestination.y - centre.y) / (2f * GameUtility.FieldGoalGoodRadius()));
        foreach (var part in arrow.Children)
        {
            if (part.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.Color = colour;
        }
    }

    /// <summary>Green through yellow inside the window (off below 0.5), yellow through red beyond it.</summary>
    public static Color ArrowColour(float off) => off < 0.5f
        ? new Color(2f * off, 1f, 0f, 0.5f)
        : new Color(1f, Mathx.Clamp01(2f - 2f * off), 0f, 0.5f);

    // A press that lands on a button or a pop-up is the user's click on it, and a press while
    // another field (or the overview) is watched picks a field: neither is a kick.
    private bool KickPressCounts()
    {
        if (!IsWatched)
            return false;
        var ui = UiSystem.Of(Engine);
        return !ui.IsPointerOverUi && ui.Raycast(Input.PointerPosition)?.GetComponent<Graphic>() is null;
    }
}
