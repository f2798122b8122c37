using Huddle.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Huddle.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate queryCallback;
    private readonly List<PhysicsCollider> candidates = [];
    private uint queryMask;

    /// <summary>
    /// Fills <paramref name="results"/> with every active collider (solid or trigger) containing
    /// the world point, in creation order; returns how many.
    /// </summary>
    public int OverlapPoint(Vector2 point, List<PhysicsCollider> results, uint layerMask = PhysicsLayer.All)
    {
        results.Clear();
        Gather(point, point, layerMask);
        foreach (var c in candidates)
        {
            if (c.Contains(point))
                results.Add(c);
        }
        return Finish(results);
    }

    /// <summary>Every active collider overlapping the circle, in creation order; returns how many.</summary>
    public int OverlapCircle(Vector2 center, float radius, List<PhysicsCollider> results, uint layerMask = PhysicsLayer.All)
    {
        results.Clear();
        var r = new Vector2(radius, radius);
        Gather(center - r, center + r, layerMask);
        foreach (var c in candidates)
        {
            if (c.OverlapsCircle(center, radius))
                results.Add(c);
        }
        return Finish(results);
    }

    private void Gather(Vector2 min, Vector2 max, uint layerMask)
    {
        candidates.Clear();
        queryMask = layerMask;
        // Proxies carry a margin, so the box is only a first cut; the shape tests decide.
        var box = new AABB(PhysicsBody.ToNative(min) - new AVector2(0.001f), PhysicsBody.ToNative(max) + new AVector2(0.001f));
        world.QueryAABB(queryCallback, ref box);
    }

    private bool CollectQueryHit(Fixture fixture)
    {
        if (fixture.Tag is PhysicsCollider c && c.IsActive && (queryMask & PhysicsLayer.Mask(c.Layer)) != 0)
            candidates.Add(c);
        return true;
    }

    private static int Finish(List<PhysicsCollider> results)
    {
        if (results.Count > 1)
            results.Sort(static (x, y) => x.Id.CompareTo(y.Id));
        return results.Count;
    }
}
