using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis at its entity's world position and rotation.
/// <see cref="OrthographicSize"/> is half the visible height in world units; the width follows
/// the screen's aspect. Screen positions are pixels with the origin at the bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The name of the entity that carries the main camera.</summary>
    public const string MainCameraName = "Main Camera";

    private float orthographicSize = 5f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>What the back end clears the view to.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    public int ScreenWidth => Engine.ScreenWidth;

    public int ScreenHeight => Engine.ScreenHeight;

    /// <summary>Screen width over height.</summary>
    public float Aspect => ScreenHeight > 0 ? (float)ScreenWidth / ScreenHeight : 1f;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * orthographicSize);

    /// <summary>The enabled camera on the entity named "Main Camera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main(Scene scene)
    {
        var named = scene.Find(MainCameraName)?.GetComponent<Camera>();
        if (named is not null && named.IsActiveAndEnabled)
            return named;
        return scene.FindComponent<Camera>();
    }

    /// <summary>The world point (z = 0 plane) under a screen pixel.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        var local = new Vector2((screen.x - ScreenWidth * 0.5f) / ppu, (screen.y - ScreenHeight * 0.5f) / ppu);
        var p = Transform.Position;
        return new Vector2(p.x, p.y) + Rotate(local, Transform.Rotation);
    }

    /// <summary>The screen pixel a world point is drawn at.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Transform.Position;
        var local = Rotate(new Vector2(world.x - p.x, world.y - p.y), -Transform.Rotation);
        float ppu = PixelsPerUnit;
        return new Vector2(local.x * ppu + ScreenWidth * 0.5f, local.y * ppu + ScreenHeight * 0.5f);
    }

    /// <summary>True when the world point lies inside the view (with a margin in world units).</summary>
    public bool InView(Vector3 world, float margin = 0f)
    {
        var s = WorldToScreen(world);
        float m = margin * PixelsPerUnit;
        return s.x >= -m && s.x <= ScreenWidth + m && s.y >= -m && s.y <= ScreenHeight + m;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        float r = degrees * Mathx.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
    }
}
