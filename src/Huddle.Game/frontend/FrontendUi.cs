using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>The front end's look: panel and button colours and the placing helpers its builders share.</summary>
internal static class FrontendUi
{
    public static readonly Color PanelColor = new(0.08f, 0.11f, 0.16f, 0.9f);
    public static readonly Color ButtonColor = new(0.16f, 0.42f, 0.78f, 1f);
    public static readonly Color QuietButton = new(0.3f, 0.33f, 0.38f, 1f);
    public static readonly Color DangerButton = new(0.72f, 0.18f, 0.16f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Color Soft = new(0.82f, 0.86f, 0.9f, 1f);

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Anchors at the parent's upper-left and places by offset from it (y down) and size.</summary>
    public static void Put(RectTransform rt, float x, float y, float w, float h) =>
        rt.Place(TopLeft, new Vector2(x, -y), new Vector2(w, h), TopLeft);

    /// <summary>Places by the centre's offset from the parent's centre (y up).</summary>
    public static void Centred(RectTransform rt, float x, float y, float w, float h) =>
        rt.Place(Centre, new Vector2(x, y), new Vector2(w, h), Centre);

    public static Image Panel(Entity parent, string name, float w, float h, float y = 0f)
    {
        var panel = UiFactory.CreateImage(parent, name, PanelColor);
        Centred(panel.RectTransform, 0f, y, w, h);
        return panel;
    }

    public static Text Label(Entity parent, string name, string content, int size, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null)
    {
        var text = UiFactory.CreateText(parent, name, content, size, color ?? Color.white, align);
        return text;
    }

    /// <summary>A button with a large caption; <paramref name="onClick"/> runs on each click.</summary>
    public static Button Button(Entity parent, string name, string caption, Action onClick, Color? color = null, int fontSize = 38)
    {
        var button = UiFactory.CreateButton(parent, name, caption);
        button.GetComponent<Image>()!.Color = color ?? ButtonColor;
        var text = button.Entity.FindChild("Text")!.GetComponent<Text>()!;
        text.FontSize = fontSize;
        text.Style = TextStyle.Bold;
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;
}
