using System.Globalization;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Vec2 = System.Numerics.Vector2;

namespace Huddle.Desktop;

/// <summary>
/// Stands in for the title menu until it exists: the game's name on a field, and the last
/// pointer press and T presses it saw, so a driver run shows that input arrives where it should.
/// </summary>
internal sealed class PlaceholderTitle : Component, IUpdate
{
    private static readonly RColor turf = new(34, 110, 52, 255);
    private static readonly RColor chalk = new(236, 240, 232, 255);
    private static readonly RColor dim = new(236, 240, 232, 150);

    public Huddle.Platform.Core.Vector2? LastPress { get; private set; }

    public int KeyTPresses { get; private set; }

    public static void Build(Scene scene) => scene.CreateEntity("Code").AddComponent<PlaceholderTitle>();

    public void Update()
    {
        if (Input.PrimaryDown)
            LastPress = Input.PointerPosition;
        if (Input.GetKeyDown(Key.T))
            KeyTPresses++;
    }

    public static void Draw(PlaceholderTitle title, DrawContext ctx)
    {
        float w = ctx.Letterbox.LogicalWidth;
        float h = ctx.Letterbox.LogicalHeight;
        Raylib.DrawRectangleV(Vec2.Zero, new Vec2(w, h), turf);
        // Yard lines every tenth of the width, the middle one thicker.
        for (int i = 1; i < 10; i++)
        {
            float x = w * i / 10f;
            float thickness = i == 5 ? 8f : 4f;
            Raylib.DrawRectangleV(new Vec2(x - thickness / 2f, 0f), new Vec2(thickness, h), dim);
        }
        var shade = new RColor(20, 70, 34, 255);
        Raylib.DrawCircleV(new Vec2(w / 2f, h * 0.42f), 240f, shade);
        Raylib.DrawRectangleV(new Vec2(0f, h * 0.74f), new Vec2(w, h * 0.15f), shade);
        ctx.DrawTextCentred("HUDDLE", new Vec2(w / 2f, h * 0.38f), 170f, chalk, FontStyle.Bold);
        ctx.DrawTextCentred("Football management", new Vec2(w / 2f, h * 0.50f), 48f, chalk, FontStyle.Italic);
        ctx.DrawTextCentred("Title screen placeholder", new Vec2(w / 2f, h * 0.78f), 36f, dim);
        string press = title.LastPress is { } p
            ? string.Create(CultureInfo.InvariantCulture, $"Last press: {p.x:0}, {p.y:0}")
            : "Last press: none";
        ctx.DrawTextCentred(press + "    T pressed: " + title.KeyTPresses.ToString(CultureInfo.InvariantCulture), new Vec2(w / 2f, h * 0.85f), 30f, dim);
    }
}
