/*
 * Adds up unscaled frame time and, from the close-up limit on, reapplies the overview size and rig
 * position at each update.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>The debug view's camera: the first field's scrum close up, then the overview.</summary>
public sealed class PhysicsDebugCamera : Component, IUpdate
{
    private float elapsed;

    public void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < PhysicsDebugScene.CloseUpSeconds)
            return;
        var camera = GetComponent<Camera>()!;
        var (center, size) = PhysicsDebugScene.Overview;
        camera.OrthographicSize = size;
        var rig = Entity.Parent!.Transform;
        // Moves the parent rig, not this entity; its z stays, so only the framing changes.
        rig.Position = new Vector3(center.x, center.y, rig.Position.z);
    }
}
