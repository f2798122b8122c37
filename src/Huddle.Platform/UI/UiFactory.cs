using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

/// <summary>
/// Builds UI elements and the standard widgets with their named parts. Every element is
/// created centred in its parent at a default size; place it with <see cref="RectTransform.Place"/>
/// or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static partial class UiFactory
{
    /// <summary>Colours of the standard widgets.</summary>
    public static readonly Color Panel = new(0.16f, 0.18f, 0.22f, 1f);
    public static readonly Color Field = new(0.95f, 0.95f, 0.95f, 1f);
    public static readonly Color Accent = new(0.22f, 0.56f, 0.94f, 1f);
    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f, 1f);

    /// <summary>A screen-space canvas scaled from <paramref name="referenceResolution"/> (1920 × 1080 by default).</summary>
    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", Vector2? referenceResolution = null, float matchWidthOrHeight = 0.5f)
    {
        var e = scene.CreateEntity(name);
        RectTransform.Of(e);
        e.AddComponent(new CanvasScaler { ReferenceResolution = referenceResolution ?? new Vector2(1920f, 1080f), MatchWidthOrHeight = matchWidthOrHeight });
        var canvas = e.AddComponent(new Canvas());
        // Covers the screen at once, also inside a screen builder where it awakes only later.
        canvas.Fit();
        return canvas;
    }

    /// <summary>A world-space canvas of <paramref name="size"/> canvas units under <paramref name="parent"/> (an object of the world).</summary>
    public static Canvas CreateWorldCanvas(Scene scene, string name, Vector2 size, Entity? parent = null)
    {
        var e = scene.CreateEntity(name, parent);
        var rt = RectTransform.Of(e);
        rt.SetSizeFromLayout(size);
        return e.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
    }

    public static RectTransform CreateRect(Entity parent, string name, Vector2? size = null)
    {
        var e = parent.CreateChild(name);
        var rt = RectTransform.Of(e);
        if (size is { } s)
            rt.SizeDelta = s;
        return rt;
    }

    public static Image CreateImage(Entity parent, string name, Color color, Vector2? size = null)
    {
        var rt = CreateRect(parent, name, size);
        return rt.Entity.AddComponent(new Image { Color = color });
    }

    public static Text CreateText(Entity parent, string name, string content, int fontSize = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, Vector2? size = null)
    {
        var rt = CreateRect(parent, name, size ?? new Vector2(160f, 30f));
        return rt.Entity.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color ?? Color.white, Alignment = alignment, RaycastTarget = false });
    }

    /// <summary>A text that fills its parent with a margin.</summary>
    public static Text CreateFillingText(Entity parent, string name, string content, int fontSize, Color color, TextAnchor alignment, float margin = 8f)
    {
        var text = CreateText(parent, name, content, fontSize, color, alignment);
        var rt = text.RectTransform;
        rt.Stretch();
        rt.OffsetMin = new Vector2(margin, 0f);
        rt.OffsetMax = new Vector2(-margin, 0f);
        return text;
    }

    /// <summary>A button: an image with a <see cref="Button"/> and the caption "Text".</summary>
    public static Button CreateButton(Entity parent, string name, string label, Vector2? size = null)
    {
        var image = CreateImage(parent, name, Accent, size ?? new Vector2(200f, 50f));
        CreateFillingText(image.Entity, "Text", label, 24, Color.white, TextAnchor.MiddleCenter);
        return image.Entity.AddComponent(new Button());
    }

    /// <summary>A full-screen dimmed pop-up that blocks what lies beneath it, holding a panel "Panel".</summary>
    public static Modal CreatePopUp(Entity canvas, string name, Vector2 panelSize)
    {
        var backdrop = CreateImage(canvas, name, new Color(0f, 0f, 0f, 0.55f));
        backdrop.RectTransform.Stretch();
        var panel = CreateImage(backdrop.Entity, "Panel", Panel, panelSize);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, panelSize);
        return backdrop.Entity.AddComponent(new Modal());
    }
}
