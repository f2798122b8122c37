/*
 * Defines how a season strip box and a schedule row are put together, and registers both builders
 * by name. Each builder receives an empty root, sizes it and adds named children with blank texts,
 * which the user of the template has to fill. Children are created from back to front, so the
 * order of the calls is also the drawing order.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>The home screen's templates: a box of the season strip and a row of the schedule panel.</summary>
public static class HomeTemplates
{
    public const float BoxWidth = 242f;
    public const float BoxHeight = 156f;
    public const float RowWidth = 1040f;
    public const float RowHeight = 92f;

    private static readonly Color Face = new(0.09f, 0.12f, 0.17f, 1f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);

    public static void RegisterAll(Templates templates)
    {
        templates.Register(HomeNames.StripBoxTemplate, BuildStripBox);
        templates.Register(HomeNames.RowTemplate, BuildRow);
    }

    /// <summary>The "Glow" ring, the "White" frame, a dark face and the two-line "Text".</summary>
    public static void BuildStripBox(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(BoxWidth, BoxHeight);
        var glow = UiFactory.CreateImage(root, HomeNames.StripGlow, Color.white);
        // None of the box's images take raycasts, so they do not block clicks meant for something
        // else.
        glow.RaycastTarget = false;
        // The negative inset makes the glow 5 larger on each side, 252 by 166, so only a ring
        // shows around the frame drawn over it.
        Inset(glow.RectTransform, -5f);
        var white = UiFactory.CreateImage(root, HomeNames.StripWhite, new Color(0.6f, 0.64f, 0.7f, 1f));
        white.RaycastTarget = false;
        Inset(white.RectTransform, 0f);
        var face = UiFactory.CreateImage(root, "Face", Face);
        face.RaycastTarget = false;
        // The face covers all but the outer 4 units of the white image, which turns that image
        // into a frame.
        Inset(face.RectTransform, 4f);
        var text = UiFactory.CreateText(root, HomeNames.StripText, "", 24, Color.white, TextAnchor.MiddleCenter);
        text.Wrap = true;
        text.LineSpacing = 1.2f;
        Inset(text.RectTransform, 10f);
    }

    /// <summary>Week, away label, the at sign and the home label, each over its shadow copy.</summary>
    public static void BuildRow(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(RowWidth, RowHeight);
        // SizeDelta sizes the row on its own; the preferred height tells a layout group to keep it
        // 92 high.
        root.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        var back = UiFactory.CreateImage(root, "Back", new Color(1f, 1f, 1f, 0.06f));
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        Pair(root, HomeNames.RowWeekCopy, HomeNames.RowWeek, 20f, 150f, TextAnchor.MiddleLeft);
        // Away is right-aligned and ends at 540, home is left-aligned and starts at 640, so both
        // names sit close to the sign between them whatever their length.
        Pair(root, HomeNames.RowAwayCopy, HomeNames.RowAway, 180f, 360f, TextAnchor.MiddleRight);
        var at = UiFactory.CreateText(root, HomeNames.RowSeparator, "@", 34, Color.white, TextAnchor.MiddleCenter);
        at.Style = TextStyle.Bold;
        FrontendUi.Put(at.RectTransform, 550f, 0f, 80f, RowHeight);
        Pair(root, HomeNames.RowHomeCopy, HomeNames.RowHome, 640f, 360f, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The copy is created first so that it lies behind, 1.5 to the right and 1.5 down. Both texts
    /// start empty, and a change to one must be written to the other too, or the shadow shows a
    /// different string.
    /// </summary>
    private static void Pair(Entity root, string copyName, string name, float x, float w, TextAnchor align)
    {
        var copy = UiFactory.CreateText(root, copyName, "", 26, Shadow, align);
        FrontendUi.Put(copy.RectTransform, x + 1.5f, 1.5f, w, RowHeight);
        var text = UiFactory.CreateText(root, name, "", 26, Color.white, align);
        text.Style = TextStyle.Bold;
        FrontendUi.Put(text.RectTransform, x, 0f, w, RowHeight);
    }

    /// <summary>
    /// Measures from the parent's edges: a positive value shrinks the rectangle on all sides, a
    /// negative one grows it beyond the parent, and 0 fills it exactly.
    /// </summary>
    private static void Inset(RectTransform rt, float by)
    {
        rt.Stretch();
        rt.OffsetMin = new Vector2(by, by);
        rt.OffsetMax = new Vector2(-by, -by);
    }
}
