/*
 * Builds the overlay's object tree in code and wires the bar, percentage and tip into a
 * LoadingScreen component, which drives them afterwards. The root stays inactive until a caller
 * activates it, and MainMenu reads that active state as a load being under way. Children are
 * created back to front, so the bar lies over its track.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// Builds the loading overlay every screen keeps hidden under its canvas: a full-screen panel
/// that takes every press, the "Loading" heading, the bar, the percentage and the tip line.
/// </summary>
public static class LoadingOverlay
{
    public const string ObjectName = "LoadingScreen";

    private static readonly Color Backdrop = new(0.05f, 0.07f, 0.1f, 1f);
    private static readonly Color BarBack = new(1f, 1f, 1f, 0.12f);
    private static readonly Color BarFill = new(1f, 0.78f, 0.1f, 1f);
    private static readonly Color TipColor = new(0.85f, 0.88f, 0.92f, 1f);

    /// <summary>The overlay as the last child of <paramref name="canvas"/>, hidden until a caller shows it.</summary>
    public static LoadingScreen Build(Entity canvas)
    {
        var root = UiFactory.CreateImage(canvas, ObjectName, Backdrop);
        root.RectTransform.Stretch();
        root.Entity.AddComponent(new Modal());

        var heading = UiFactory.CreateText(root.Entity, "LoadingText", "Loading", 72, Color.white, TextAnchor.MiddleCenter, new Vector2(1200f, 110f));
        heading.Style = TextStyle.Bold;
        heading.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(1200f, 110f));

        var back = UiFactory.CreateImage(root.Entity, "LoadingBarBack", BarBack);
        back.RaycastTarget = false;
        back.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(1200f, 56f));
        // A child of the track, so stretching it and insetting it by 6 on each side leaves a bar
        // of 1188 by 44 inside the 1200 by 56 track.
        var bar = UiFactory.CreateImage(back.Entity, "LoadingBar", BarFill);
        bar.RaycastTarget = false;
        bar.RectTransform.Stretch();
        bar.RectTransform.OffsetMin = new Vector2(6f, 6f);
        bar.RectTransform.OffsetMax = new Vector2(-6f, -6f);
        // LoadingScreen.SetLoadPercent shows progress through FillAmount alone, so the image has
        // to be of the filled kind; its rectangle never changes.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;

        var percent = UiFactory.CreateText(root.Entity, "PercentText", "0%", 44, Color.white, TextAnchor.MiddleCenter, new Vector2(400f, 64f));
        percent.Style = TextStyle.Bold;
        percent.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(400f, 64f));

        // Starts empty because LoadingScreen draws a tip the first time it is enabled.
        var tip = UiFactory.CreateText(root.Entity, "TipText", "", 34, TipColor, TextAnchor.UpperCenter, new Vector2(1400f, 200f));
        tip.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -210f), new Vector2(1400f, 200f));

        // LoadingScreen skips any of these references that is null, so one left out here would
        // simply stop updating, without an error.
        var screen = root.Entity.AddComponent(new LoadingScreen { loadingBar = bar, percentText = percent, tipText = tip });
        root.Entity.SetActive(false);
        return screen;
    }
}
