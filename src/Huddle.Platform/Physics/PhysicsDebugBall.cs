using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>The ball of the physics debug view: it rolls back and forth through the scrum, on its own layer.</summary>
public sealed class PhysicsDebugBall : Component, IFixedUpdate
{
    private Body? body;
    private float startX;

    protected override void Start()
    {
        body = GetComponent<Body>();
        startX = Transform.Position.x;
    }

    public void FixedUpdate()
    {
        if (body is null)
            return;
        float x = Transform.Position.x - startX;
        if (x > 2f && body.Velocity.x > 0f || x < 0f && body.Velocity.x < 0f)
            body.Velocity = new Vector2(-body.Velocity.x, 0f);
    }
}
