using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

/// <summary>The defensive lineman and the defensive back: coverage instructions, a zone and a man.</summary>
public abstract partial class DefenderIntelligence : PositionIntelligence
{
    public DInstructions instructions = null!;

    /// <summary>The offense's quarterback.</summary>
    public Quarterback quarterback = null!;

    public float convertedHands;
    public bool attemptedCatch;

    /// <summary>Half-width and half-height of the zone ellipse in world units.</summary>
    public Vector2 convertedZoneSize;

    /// <summary>Centre of the zone: the last route point, or the start spot.</summary>
    public Vector2 zonePos;

    /// <summary>The receiver this defender covers in man coverage.</summary>
    public Transform? manPlayer;

    protected override List<Vector2> RoutePoints => instructions.Route;

    protected override bool IsOffense => false;

    protected override void ConvertRatings(float k)
    {
        base.ConvertRatings(k);
        convertedHands = GameUtility.ConvertedHands(k * Rated.Hands + RatingBonus.A(IsComputer, Difficulty));
    }

    /// <summary>A zone defender guards an ellipse about its last route point (its start without one).</summary>
    protected override void SetUpCoverage()
    {
        if (instructions.CoverageType != "zone")
            return;
        const float u = GameUtility.fieldWidth * GameUtility.oneYard;
        var size = instructions.ZoneSize;
        convertedZoneSize = new Vector2(size.x * u * 0.5f, size.y * u * 0.5f);
        zonePos = convertedPositions.Count > 0 ? (Vector2)convertedPositions[^1] : (Vector2)Transform.Position;
    }
}
