using Huddle.Platform.Core;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Huddle.Platform.Physics;

/// <summary>
/// A top-down 2D world over Aether.Physics2D: zero gravity, fixed steps, contact bookkeeping
/// with enter/stay/exit per pair, layers and point/overlap queries.
/// <para>
/// Units: the game speaks world units everywhere; the library sees every length multiplied by
/// <see cref="Scale"/> (5). Token radii of 0.05..0.16 world units become 0.25..0.8 library units,
/// well inside the sizes its solver is tuned for (linear slop 0.005), and its translation clamp
/// (2 library units a step) allows 20 world units a second at 50 Hz, above the fastest dive.
/// Positions, velocities and forces are scaled by <see cref="Scale"/>; masses are not, so
/// Δv = F / m × dt holds in world units.
/// </para>
/// Bodies never sleep, so a pair touching and standing still keeps reporting stay.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Library units per world unit.</summary>
    public const float Scale = 5f;

    /// <summary>The length of one fixed step the game's formulas are calibrated on.</summary>
    public const float FixedStep = 0.02f;

    internal const float InvScale = 1f / Scale;

    private readonly AetherWorld world;
    private readonly List<PhysicsBody> bodies = [];
    private readonly uint[] layerMasks = new uint[PhysicsLayer.Count];
    private int nextColliderId = 1;

    public PhysicsWorld()
    {
        world = new AetherWorld(AVector2.Zero);
        for (int i = 0; i < layerMasks.Length; i++)
            layerMasks[i] = PhysicsLayer.All;
        SetLayersCollide(PhysicsLayer.Ball, PhysicsLayer.Tokens, false);
        queryCallback = CollectQueryHit;
        HookContacts();
    }

    /// <summary>Bodies in creation order.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    /// <summary>Steps taken since the world was made.</summary>
    public int StepCount { get; private set; }

    internal AetherWorld Native => world;

    public PhysicsBody CreateBody(BodyKind kind, Vector2 position, float rotationDegrees = 0f)
    {
        var body = new PhysicsBody(this, kind, position, rotationDegrees);
        bodies.Add(body);
        return body;
    }

    /// <summary>Removes the body and its colliders; pairs it was part of exit in the next step.</summary>
    public void DestroyBody(PhysicsBody body)
    {
        if (body.World != this || body.IsDestroyed)
            return;
        body.MarkDestroyed();
        bodies.Remove(body);
        world.Remove(body.Native);
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> meet.</summary>
    public bool LayersCollide(int a, int b) => (layerMasks[a] & PhysicsLayer.Mask(b)) != 0;

    public void SetLayersCollide(int a, int b, bool collide)
    {
        if (collide)
        {
            layerMasks[a] |= PhysicsLayer.Mask(b);
            layerMasks[b] |= PhysicsLayer.Mask(a);
        }
        else
        {
            layerMasks[a] &= ~PhysicsLayer.Mask(b);
            layerMasks[b] &= ~PhysicsLayer.Mask(a);
        }
        foreach (var body in bodies)
        {
            foreach (var collider in body.Colliders)
                collider.ApplyFilter();
        }
    }

    internal uint LayerMask(int layer) => layerMasks[layer];

    internal int NextColliderId() => nextColliderId++;

    /// <summary>
    /// Advances the world by <paramref name="dt"/> seconds and works out this step's contact
    /// events. Forces added since the last step act during it and are then cleared.
    /// </summary>
    public void Step(float dt = FixedStep)
    {
        world.Step(dt);
        StepCount++;
        CollectContacts();
    }
}
