using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The tutorial pop-up a screen places on its canvas: a dimmed cover over the whole screen that
/// takes every press, the frame "Background" over what the page points to, the sentence "Text"
/// and the hint "TapToContinue". Its own units run 3840 × 2160 across the screen, centre 0, y up.
/// </summary>
public static class TutorialPopUp
{
    public const float UnitsWide = 3840f;
    public const float UnitsHigh = 2160f;
    public const string TapHint = "Tap to continue";

    /// <summary>The frame's rectangle at scale 1 × 1.</summary>
    public static readonly Vector2 FrameSize = new(780f, 320f);

    private static readonly Color Cover = new(0f, 0f, 0f, 0.55f);
    private static readonly Color FrameColor = new(1f, 0.8f, 0.2f, 1f);
    private static readonly Color Glow = new(1f, 0.8f, 0.2f, 0.12f);
    private static readonly Color TextPanel = new(0.06f, 0.08f, 0.12f, 0.96f);

    /// <summary>Builds the hidden pop-up under <paramref name="canvas"/>, drawn over what the canvas holds so far.</summary>
    public static Entity Build(Entity canvas, string name)
    {
        var root = UiFactory.CreateImage(canvas, name, Cover);
        var rt = root.RectTransform;
        // A canvas of 1920 × 1080 at half scale: the pop-up's units cover the screen exactly.
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(UnitsWide, UnitsHigh));
        root.Entity.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        root.Entity.AddComponent(new Modal());
        root.Entity.AddComponent(new TutorialTap());

        var frame = UiFactory.CreateImage(root.Entity, TutorialHandler.BackgroundName, Glow, FrameSize);
        frame.RaycastTarget = false;
        foreach (var (edge, anchorMin, anchorMax) in (ReadOnlySpan<(string, Vector2, Vector2)>)
            [("Top", new Vector2(0f, 1f), new Vector2(1f, 1f)), ("Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f)),
             ("Left", new Vector2(0f, 0f), new Vector2(0f, 1f)), ("Right", new Vector2(1f, 0f), new Vector2(1f, 1f))])
        {
            var bar = UiFactory.CreateImage(frame.Entity, edge, FrameColor);
            bar.RaycastTarget = false;
            bar.RectTransform.AnchorMin = anchorMin;
            bar.RectTransform.AnchorMax = anchorMax;
            bar.RectTransform.SizeDelta = Vector2.zero;
            bar.RectTransform.AnchoredPosition = Vector2.zero;
        }
        frame.Entity.AddComponent(new TutorialFrame());

        var back = UiFactory.CreateImage(root.Entity, "TextBack", TextPanel);
        back.RaycastTarget = false;
        var text = UiFactory.CreateText(root.Entity, TutorialHandler.TextName, "", 84, Color.white, TextAnchor.MiddleCenter, TutorialPage.DefaultTextSize);
        text.Style = TextStyle.Bold;
        text.Wrap = true;
        text.RichText = false;
        back.Entity.AddComponent(new TutorialTextBack { text = text.RectTransform });

        var hint = UiFactory.CreateText(root.Entity, TutorialHandler.TapToContinueName, TapHint, 64, FrontendUi.Gold, TextAnchor.MiddleCenter, new Vector2(1400f, 120f));
        hint.Style = TextStyle.Italic;
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(1400f, 120f), new Vector2(0.5f, 0f));

        root.Entity.SetActive(false);
        return root.Entity;
    }
}
