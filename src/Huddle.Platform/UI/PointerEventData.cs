using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>The pointer as a handler sees it. Positions are screen pixels, y up.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the primary button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame in notches; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost target under the pointer this frame.</summary>
    public Entity? Hovered { get; internal set; }

    /// <summary>The entity that took the press (it gets the release and, on the same object, the click).</summary>
    public Entity? PressTarget { get; internal set; }

    /// <summary>The entity being dragged.</summary>
    public Entity? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }
}
