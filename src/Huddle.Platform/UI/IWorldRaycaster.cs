using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>Finds the topmost world object (one with a collider) under a screen point; the UI asks it when no UI element is hit.</summary>
public interface IWorldRaycaster
{
    Entity? Raycast(Vector2 screenPoint);
}
