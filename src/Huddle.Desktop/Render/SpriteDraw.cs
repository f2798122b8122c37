/*
 * Draws the world's sprites and particles in three steps: Collect walks the active entities and
 * fills two lists, Draw sorts the sprites, and DrawSprite and DrawParticles paint them from back
 * to front. The lists are kept between frames and emptied before each walk. World positions go
 * through the camera to the canvas, then through FromCanvas to drawing units with y down.
 */
using Huddle.Platform.Animation;
using Huddle.Platform.Particles;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Raylib_cs;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Desktop.Render;

/// <summary>
/// The world pass: every enabled <see cref="SpriteRenderer"/> on an active entity, seen through
/// the main camera, by sorting order, then z (nearer the camera on top), then creation; then
/// the particles on top. Sprites named in <see cref="SpriteNames"/> are drawn in code
/// (<see cref="ProceduralSprites"/>), others from their image. Runs below the UI.
/// </summary>
public sealed class SpriteDraw : IRenderPass
{
    /// <summary>Below the hierarchy pass (0) and the UI.</summary>
    public const int PassOrder = -100;

    /// <summary>
    /// Collect adds only renderers with a sprite set, which DrawSprite relies on; Z is read once
    /// there, for the sort.
    /// </summary>
    private readonly List<(SpriteRenderer Sprite, float Z)> sprites = [];
    private readonly List<ParticleSystem> particles = [];

    public int Order => PassOrder;

    /// <summary>Adds the world pass to a renderer.</summary>
    public static void Install(SceneRenderer renderer) => renderer.AddPass(new SpriteDraw());

    public void Draw(DrawContext context)
    {
        var camera = Camera.Main(context.Scene);
        if (camera is null)
            return;
        sprites.Clear();
        particles.Clear();
        foreach (var root in context.Scene.Roots)
            Collect(root);
        sprites.Sort(static (a, b) =>
        {
            int c = a.Sprite.SortingOrder.CompareTo(b.Sprite.SortingOrder);
            if (c != 0)
                return c;
            // The operands are swapped so that a larger z sorts first and gets covered: z 5 is
            // painted before z 1. List.Sort is not stable, so the serial settles ties and keeps
            // equal sprites from changing places between frames.
            c = b.Z.CompareTo(a.Z);
            return c != 0 ? c : a.Sprite.Serial.CompareTo(b.Sprite.Serial);
        });
        float ppu = camera.PixelsPerUnit;
        float camTurn = camera.Transform.Rotation;
        // Shapes already batched are drawn first, so the culling change below does not reach them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (var (sprite, _) in sprites)
                DrawSprite(sprite, camera, ppu, camTurn, context);
            foreach (var ps in particles)
                DrawParticles(ps, camera, ppu, context);
        }
        finally
        {
            // Shapes are batched: draw them while culling is still off (mirrored sprites turn their winding).
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void Collect(Entity e)
    {
        // Returning before the loop over the children leaves out the whole subtree.
        if (!e.ActiveInHierarchy || !e.IsAlive)
            return;
        var components = e.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is SpriteRenderer s && s.Sprite is not null)
                sprites.Add((s, e.Transform.Position.z));
            else if (c is ParticleSystem p && p.ParticleCount > 0)
                particles.Add(p);
        }
        foreach (var child in e.Children)
            Collect(child);
    }

    private static void DrawSprite(SpriteRenderer sprite, Camera camera, float ppu, float camTurn, DrawContext ctx)
    {
        var t = sprite.Transform;
        var world = t.Position;
        var scale = t.LossyScale;
        // Sizes stay positive; the sign of the x scale becomes a mirror in flip, where FlipX and a
        // negative scale cancel out.
        float w = sprite.Size.x * MathF.Abs(scale.x), h = sprite.Size.y * MathF.Abs(scale.y);
        if (!camera.InView(world, Math.Max(w, h)))
            return;
        var center = ctx.FromCanvas(camera.WorldToScreen(world));
        bool flip = sprite.FlipX ^ (scale.x < 0f);
        // The turn as the camera sees it: a sprite at 30 degrees under a camera at 10 is drawn at
        // 20.
        float turn = t.Rotation - camTurn;
        var size = new Vec2(w * ppu, h * ppu);
        var color = sprite.Color;
        if (color.a <= 0f)
            return;
        string name = sprite.Sprite!.Name;
        var pose = sprite.GetComponent<Animator>()?.Pose ?? default;
        // Names drawn in code come first, so an image is looked up only when TryDraw returns
        // false.
        if (ProceduralSprites.TryDraw(name, center, size, turn, flip, color, pose, ctx))
            return;
        if (ctx.Textures.Get(sprite.Sprite) is { } tex)
        {
            // A negative source width makes Raylib mirror the texture.
            var src = new Rectangle(0, 0, flip ? -tex.Width : tex.Width, tex.Height);
            var dest = new Rectangle(center.X, center.Y, size.X, size.Y);
            // The origin of half the size puts the sprite's middle on center and makes it the
            // pivot; Raylib turns clockwise, hence the minus.
            Raylib.DrawTexturePro(tex, src, dest, size / 2f, -turn, DrawContext.ToRaylib(color));
            return;
        }
        // With no image to be had, a square in the sprite's colour marks its place.
        ProceduralSprites.TryDraw(SpriteNames.Square, center, size, turn, flip, color, pose, ctx);
    }

    private static void DrawParticles(ParticleSystem ps, Camera camera, float ppu, DrawContext ctx)
    {
        foreach (ref readonly var p in ps.Particles)
        {
            if (p.Color.a <= 0f || p.Size <= 0f)
                continue;
            var at = ctx.FromCanvas(camera.WorldToScreen(p.Position));
            // Half the size is the radius, never under 0.75 units, so tiny particles stay visible:
            // size 0.02 at 50 pixels per unit gives 0.5, raised to 0.75.
            Raylib.DrawCircleV(at, Math.Max(0.75f, p.Size * 0.5f * ppu), DrawContext.ToRaylib(p.Color));
        }
    }
}
