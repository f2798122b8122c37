using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// Holding, set-up, the pass with its wind-up, the bobble and the dive.
public sealed partial class Ball
{
    public const string StuffName = "Stuff";
    public const string TrailName = "Particle System";
    public const string LandingMarkerName = "destinationX";
    public const string ArcDotName = "throwDot";

    // A pass runs on this far past the point it was aimed at.
    private const float OverrunYards = 3f;
    private const float DotSpacingYards = 2.5f;
    private const float LastDotYards = 2.6f;

    private Entity? stuff;
    private Entity? line;
    private GameManager? manager;

    private GameManager Manager => manager ??= GameManager.GetComponent<Match.GameManager>()!;

    // The sprite group; a bare ball without one simply shows nothing.
    private Entity? Stuff => stuff ??= Entity.FindChild(StuffName);

    private float LineX => (line ??= GameManager.FindChild(FieldNames.LineOfScrimmage))?.Transform.Position.x ?? GameManager.Transform.Position.x;

    private bool Zooming => cameraControl is { zooming: true };

    private float Now => Time.Time;

    protected override void Awake()
    {
        BallTemplates.Register(Engine.Templates);
        // No landing pending, also when the clock has only just started.
        landingTime = MathF.Max(Now, 1f) * 1e10f;
        Entity.Name = "Ball";
        rb = GetComponent<Body>() ?? rb;
        GameManager = Entity.Parent ?? GameManager;
        lOSSide = Side(LineX - Transform.Position.x);
    }

    /// <summary>Puts the ball on its holder and resets its sprite.</summary>
    public void UpdatePos()
    {
        if (player is not null)
            FollowHolder();
        if (!diving && !Zooming)
            ResetStuff();
    }

    /// <summary>Resets the ball before a play; the play set-up has put it behind the line.</summary>
    public void SetUp()
    {
        StopSequence("DiveFollow");
        StopSequence("PrepareThrow");
        cameraControl = Scene.Find(CameraRig.RigName)?.GetComponent<CameraControl>();
        diving = snapDone = pitchInProgress = false;
        DestroyMarkers();
        inAir = acrossLOS = false;
        landingTime = Now + 100000000f;
        lOSSide = Side(LineX - Transform.Position.x);
        Player = null;
        preparingThrow = false;
        DestroyNameTag();
        accuratePass = true;
        hidePending = false;
    }

    /// <summary>Starts a pass toward the point <paramref name="direction"/> away, after the wind-up.</summary>
    public void Throw(Vector2 direction, float speed)
    {
        preparingThrow = true;
        SetStuffOrder(6);
        startPos = Position2;
        StartSequence("PrepareThrow", PrepareThrow(direction, speed));
    }

    /// <summary>Releases the pass: the landing marker, the arc dots and the flight times.</summary>
    public void ThrowBall(Vector2 direction, float speed)
    {
        if (player is not null && player.Name != "ol")
            thrown = true;
        if (!Manager.playInProgress)
            return;
        Manager.PlayWatchedSound("PlayThrow");
        inAir = true;
        Transform.Position = new Vector3(startPos.x, startPos.y, 0f);
        finishPos = startPos + direction;
        var n = direction.normalized;
        var landing = finishPos + n * (OverrunYards * GameUtility.oneYard);
        airDistance = Vector2.Distance(startPos, landing);
        float rotation = Transform.Rotation;
        var marker = Engine.Templates.Instantiate(BallTemplates.XDestination, new Vector3(landing.x, landing.y, 0f), rotation, Manager.offense);
        marker.Name = LandingMarkerName;
        foreach (var dot in ArcDots(startPos, landing, airDistance))
            Engine.Templates.Instantiate(BallTemplates.ThrowDot, dot, rotation, Manager.offense).Name = ArcDotName;
        rb.Velocity = n * speed;
        float now = Now;
        airTime = now + direction.magnitude * 0.85f / speed;
        landingTime = throwTime = now + (direction.magnitude + OverrunYards * GameUtility.oneYard) / speed;
        Player = null;
        throwing = false;
        currentSpeed = speed;
    }

    /// <summary>
    /// The arc's dots from the start toward the landing point, every 2.5 yards until the last one
    /// within 2.6 yards of it, each raised by the height the ball will have there.
    /// </summary>
    public static List<Vector3> ArcDots(Vector2 start, Vector2 landing, float airDistance)
    {
        var dots = new List<Vector3>();
        var step = (landing - start).normalized * (DotSpacingYards * GameUtility.oneYard);
        if (step == Vector2.zero)
            return dots;
        var p = start;
        while (Vector2.Distance(p, landing) > LastDotYards * GameUtility.oneYard)
        {
            p += step;
            dots.Add(new Vector3(p.x, p.y + ArcHeight(Vector2.Distance(p, start), airDistance), 0f));
        }
        return dots;
    }

    /// <summary>Height of a pass over the ground after <paramref name="travelled"/> of its <paramref name="airDistance"/>: a fifth of the distance at the top.</summary>
    public static float ArcHeight(float travelled, float airDistance) => airDistance * ArcShape(travelled, airDistance) / 5f;

    // 0 at both ends of the path, 1 at its middle.
    private static float ArcShape(float travelled, float airDistance)
    {
        if (airDistance <= 0f)
            return 0f;
        float t = travelled / airDistance - 0.5f;
        return 1f - 2f * t * 2f * t;
    }

    /// <summary>A bobble or fumble: the ball flies on at half speed in a random direction.</summary>
    public void Drop()
    {
        if (player is not null && player.Name != "ol")
            thrown = true;
        if (!Manager.playInProgress)
            return;
        if (Manager.IsWatched)
        {
            Manager.PlayWatchedSound("PlayCatch");
            cameraControl?.StartShake(0.02f, 0.5f);
        }
        currentSpeed *= 0.5f;
        var pos = Position2;
        float dist = Vector2.Distance(pos, finishPos) + (float)Rng.Shared.NextDouble() * 5f * GameUtility.oneYard;
        var d = Rng.Shared.InsideUnitCircle.normalized;
        finishPos = pos + d * dist;
        airDistance = Vector2.Distance(pos, finishPos + d * (OverrunYards * GameUtility.oneYard));
        DestroyMarkers();
        startPos = pos;
        rb.Velocity = d * currentSpeed;
        // Before the first pass of the game the path has no speed: the ball counts as landed.
        landingTime = currentSpeed > 0f ? Now + (dist + OverrunYards * GameUtility.oneYard) / currentSpeed : Now;
        Player = null;
        throwing = false;
    }

    /// <summary>The holder dives: the sprite settles with him a moment later.</summary>
    public void Dive()
    {
        if (preparingThrow)
            return;
        diving = true;
        Invoke(nameof(Diving), 0.25f);
    }

    public void Diving()
    {
        if (!Manager.playInProgress)
            return;
        StopSequence("DiveFollow");
        StartSequence("DiveFollow", DiveFollow());
    }

    // The quarterback's wind-up: the sprite lifts and draws back, then the pass leaves.
    private IEnumerator PrepareThrow(Vector2 direction, float speed)
    {
        float time = GameUtility.PrepareThrowTime();
        var target = new Vector3(-0.075f * Manager.direction, 0.25f, 0f);
        while (true)
        {
            if (time <= 0f)
            {
                preparingThrow = false;
                ThrowBall(direction, speed);
                yield break;
            }
            EaseStuff(target, GameUtility.Acc());
            time -= Time.DeltaTime;
            SetStuffOrder(6);
            yield return null;
        }
    }

    // The sprite settles onto the diving carrier, then drops a little below him.
    private IEnumerator DiveFollow()
    {
        float time1 = 0.3f;
        while (time1 > 0f && !Zooming)
        {
            EaseStuff(Vector3.zero, GameUtility.Acc());
            time1 -= Time.DeltaTime;
            yield return null;
        }
        float time2 = 1f;
        var target2 = new Vector3(0f, -0.2f, 0f);
        while (time2 > 0f && !Zooming && Stuff is { } s && Vector2.Distance(s.Transform.LocalPosition, target2) > 0.01f)
        {
            EaseStuff(target2, 2f * GameUtility.Acc());
            time2 -= Time.DeltaTime;
            yield return null;
        }
    }

    private void EaseStuff(Vector3 target, float rate)
    {
        if (Stuff is null)
            return;
        var t = Stuff.Transform;
        t.LocalPosition += (target - t.LocalPosition) * Mathx.Clamp01(rate * Time.DeltaTime);
    }

    private Vector2 Position2 => Transform.Position;

    private void FollowHolder()
    {
        var p = Transform.Position;
        var h = player!.Transform.Position;
        Transform.Position = new Vector3(h.x, h.y, p.z);
    }

    private void ResetStuff()
    {
        if (Stuff is null)
            return;
        var t = Stuff.Transform;
        t.LocalPosition = new Vector3(0f, 0.05f, 0f);
        t.LocalScale = Vector3.one;
        SetStuffOrder(1);
    }

    private void SetStuffOrder(int order)
    {
        if (Stuff is null)
            return;
        foreach (var child in Stuff.Children)
        {
            if (child.Name != TrailName && child.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.SortingOrder = order;
        }
    }

    private void DestroyMarkers()
    {
        var offense = GameManager.FindChild(FieldNames.Offense);
        if (offense is null)
            return;
        offense.DestroyChildrenNamed(LandingMarkerName);
        offense.DestroyChildrenNamed(ArcDotName);
    }

    private void DestroyNameTag()
    {
        if (nameTag is not null && nameTag.IsAlive)
            nameTag.Destroy();
        nameTag = null;
    }

    // The side of the line a point lies on; a ball exactly on the line is on the offense's own side.
    private float Side(float d) => d > 0f ? 1f : d < 0f ? -1f : Manager.direction;
}
