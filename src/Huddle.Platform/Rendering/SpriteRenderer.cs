using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Rendering;

/// <summary>
/// Draws a sprite at its entity in the world: <see cref="Size"/> world units at scale 1, turned
/// and scaled with the entity, tinted by <see cref="Color"/> (alpha included). Sprites draw by
/// <see cref="SortingOrder"/> (higher on top), then by z (lower z nearer the camera, so on top),
/// then in creation order. Sprites named in <see cref="SpriteNames"/> are drawn by the back end
/// in code, so no image file is needed.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Creation order of the entity, the last tie-break of the draw order.</summary>
    public long Serial => Entity.serial;

    /// <summary>The sprite drawn; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite's name, or null; setting a name looks it up (or registers it) in the engine's sprites.</summary>
    public string? SpriteName
    {
        get => Sprite?.Name;
        set => Sprite = value is null ? null : Engine.Sprites.Load(value) ?? Engine.Sprites.Register(value);
    }

    public Color Color { get; set; } = Color.white;

    public int SortingOrder { get; set; }

    /// <summary>Mirrors the sprite left to right (a negative x scale does the same).</summary>
    public bool FlipX { get; set; }

    /// <summary>Width and height in world units at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.one;
}
