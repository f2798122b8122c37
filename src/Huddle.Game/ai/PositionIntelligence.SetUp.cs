using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>Mass of the offensive tokens; the defenders keep the template's.</summary>
    public const float OffenseMass = 100f;

    /// <summary>
    /// The set-up for one play, called once right after the field filled the fields: route, reach,
    /// ratings, zone, particles, size and the animators' run speed.
    /// </summary>
    public void SetUp()
    {
        canBreakTackle = true;
        gameManager = Entity.Parent?.Parent;
        lineOfScrimmage = null;
        convertedPositions = ConvertedPositions(RoutePoints);
        targetIndex = 0;
        prevPos = Transform.Position;
        possessionDistance = (IsOffense ? 1f : 0.5f) * GameUtility.oneYard;
        SetUpOwnState();
        ball = gameManager?.FindChild(IntelligenceNames.Ball);
        float k = SkillFactor;
        ConvertRatings(k);
        SetUpCoverage();
        if (Entity.FindChild(IntelligenceNames.JuiceParticles) is { } juice)
        {
            if (juice.GetComponent<ParticleSystem>() is { } ps)
                ps.StartColor = ParticleColor.Between(primary, secondary);
            juice.SetActive(Rated.Juiced);
        }
        Transform.LocalScale = new Vector3(convertedSize, convertedSize, convertedSize);
        SetUpEnd();
        foreach (var name in new[] { IntelligenceNames.ParticleSystem, IntelligenceNames.ParticleSystem2 })
        {
            if (Entity.FindChild(name)?.GetComponent<ParticleSystem>() is { } ps)
                ps.StartColor = ParticleColor.Between(primary, secondary);
        }
        float speed = AnimatorSpeed;
        ForEachAnimator(a => a.SetFloat("Speed", speed));
    }

    /// <summary>The route of the instructions as field points from the token's own spot.</summary>
    public List<Vector3> ConvertedPositions(List<Vector2> l) =>
        ConvertedPositions(l, Manager.direction, Transform.Position, FieldCentre.x);

    /// <summary>The position's own fields for a new play (before the ball is found).</summary>
    protected virtual void SetUpOwnState() { }

    /// <summary>The defenders' zone.</summary>
    protected virtual void SetUpCoverage() { }

    /// <summary>The last step that needs the ball and the token's size (the centre pick).</summary>
    protected virtual void SetUpEnd() { }

    /// <summary>The snap for this token: it goes live and takes the field's ball.</summary>
    public void StartPlay()
    {
        playInProgress = true;
        ball = gameManager?.FindChild(IntelligenceNames.Ball);
        OnStartPlay();
    }

    /// <summary>What a position adds at the snap (the centre's snap, the quarterback's tip).</summary>
    protected virtual void OnStartPlay() { }

    /// <summary>The token's first frame: its body, the offense's heavier mass, the camera rig.</summary>
    protected override void Start()
    {
        rb = GetComponent<Body>();
        if (rb is not null && IsOffense)
            rb.Mass = OffenseMass;
        cameraControl = Scene.Find(IntelligenceNames.CameraParent)?.GetComponent<CameraControl>();
    }
}
