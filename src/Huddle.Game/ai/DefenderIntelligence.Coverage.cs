using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

// Zone and man coverage.
public abstract partial class DefenderIntelligence
{
    private readonly List<(Vector2 Position, bool IsToken)> offenseScratch = new();

    /// <summary>
    /// pos lies inside the ellipse about (h, k) with half-axis a across the field and b along it;
    /// a zone without width or depth holds no point.
    /// </summary>
    public bool isInEllipse(float h, float k, float a, float b, Vector2 pos) => ZoneCoverage.IsInEllipse(h, k, a, b, pos);

    /// <summary>The point lies inside this defender's zone.</summary>
    public bool isInEllipse(Vector2 point) => isInEllipse(zonePos.x, zonePos.y, convertedZoneSize.x, convertedZoneSize.y, point);

    /// <summary>Holds the zone: deeper than its centre and its deepest threat, at the threats' weighted y.</summary>
    private void ZoneStep()
    {
        offenseScratch.Clear();
        foreach (var child in Unit(IntelligenceNames.Offense))
            offenseScratch.Add((child.Transform.Position, child.Name.Length == 2));
        Vector2 target = ZoneCoverage.Target(zonePos, convertedZoneSize,
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(offenseScratch), LineOfScrimmageX, Direction, FieldCentre, Position.x);
        EaseToward(target);
    }

    /// <summary>Stays with the man: runs at him from afar, mirrors him within 5 yd, stops in an end zone.</summary>
    private void ManStep()
    {
        Manager.AssignManCoverages();
        manPlayer ??= NearestReceiver();
        if (manPlayer is null || !manPlayer.Entity.IsAlive)
        {
            Ease(Vector2.zero);
            return;
        }
        Vector2 man = manPlayer.Position;
        Vector2 manVelocity = manPlayer.Entity.GetComponent<Body>()?.Velocity ?? Vector2.zero;
        if (!ManCoverage.IsClose(Position, man))
        {
            EaseToward(FarFromMan(man, manVelocity));
            return;
        }
        Ease(ManCoverage.MirrorVelocity(manVelocity, convertedSpeed, Position.x, FieldCentre.x));
    }

    /// <summary>Where the defender runs while his man is 5 yd away or more.</summary>
    protected abstract Vector2 FarFromMan(Vector2 man, Vector2 manVelocity);

    private Transform? NearestReceiver()
    {
        Transform? nearest = null;
        float best = 9999999f;
        foreach (var child in Unit(IntelligenceNames.Offense))
        {
            if (child.Name is not (IntelligenceNames.Receiver or IntelligenceNames.Runningback))
                continue;
            float d = Vector2.Distance(child.Transform.Position, Position);
            if (d < best)
            {
                best = d;
                nearest = child.Transform;
            }
        }
        return nearest;
    }

    /// <summary>Eases the velocity straight toward a point at top speed.</summary>
    protected void EaseToward(Vector2 point) => Ease((point - Position).normalized * convertedSpeed);

    /// <summary>The pursuit point on a runner's straight run toward a line k yards from the centre.</summary>
    protected Vector2 PursuitOf(Entity runner, float k) =>
        Pursuit.PursuitPoint(runner.Transform.Position, VelocityOf(runner), Position, Velocity, convertedSpeed,
            Pursuit.EndX(FieldCentre.x, k, Direction));

    protected static Vector2 VelocityOf(Entity token) => token.GetComponent<Body>()?.Velocity ?? Vector2.zero;
}
