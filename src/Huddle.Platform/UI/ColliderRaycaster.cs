using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>World pointer targets from the physics colliders, seen through the scene's main camera.</summary>
public sealed class ColliderRaycaster(Engine engine) : IWorldRaycaster
{
    public Entity? Raycast(Vector2 screenPoint)
    {
        var camera = Camera.Main(engine.Scene);
        if (camera is null)
            return null;
        return PhysicsSystem.Of(engine).PressTarget(camera.ScreenToWorld(screenPoint))?.Entity;
    }
}
