/*
 * Assembles compound widgets from the basic rects, images and texts of this class. The visible
 * parts are built first, then the behaviour component is added to the widget's root entity and
 * given references to them; that component is what the caller gets back. Decorative images drawn
 * over a clickable one have RaycastTarget switched off, leaving the one beneath as the pointer's
 * target. Starting states of toggles and sliders are set without notification.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI;

public static partial class UiFactory
{
    /// <summary>A check box: "Background" image, its tick "Checkmark", and the text "Label" to the right.</summary>
    public static Toggle CreateToggle(Entity parent, string name, string label, bool isOn = false)
    {
        var root = CreateRect(parent, name, new Vector2(240f, 40f));
        var box = CreateImage(root.Entity, "Background", Field, new Vector2(36f, 36f));
        box.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.zero, new Vector2(36f, 36f));
        var tick = CreateImage(box.Entity, "Checkmark", Accent, new Vector2(22f, 22f));
        tick.RaycastTarget = false;
        var text = CreateText(root.Entity, "Label", label, 24);
        text.RectTransform.Stretch();
        // The label starts 48 in from the left: the 36-wide box plus a gap of 12.
        text.RectTransform.OffsetMin = new Vector2(48f, 0f);
        var toggle = root.Entity.AddComponent(new Toggle { TargetGraphic = box });
        // Assigning the tick hides it at once, because a new toggle is off; the next call shows it
        // again when isOn is true.
        toggle.Graphic = tick;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A switch: an image, its "Glow" and the tick text "X" shown while on.</summary>
    public static Toggle CreateSwitch(Entity parent, string name, bool isOn = false)
    {
        var image = CreateImage(parent, name, Field, new Vector2(48f, 48f));
        var glow = CreateImage(image.Entity, "Glow", Accent);
        glow.RectTransform.Stretch();
        // An inset of 4 on every side leaves a 40 by 40 glow inside the 48 by 48 image, so the
        // image shows as a border.
        glow.RectTransform.OffsetMin = new Vector2(4f, 4f);
        glow.RectTransform.OffsetMax = new Vector2(-4f, -4f);
        glow.RaycastTarget = false;
        var x = CreateFillingText(image.Entity, "X", "X", 32, Color.white, TextAnchor.MiddleCenter, 0f);
        x.Style = TextStyle.Bold;
        var toggle = image.Entity.AddComponent(new Toggle());
        // Only the "X" is bound to the toggle, so flipping the switch leaves the glow's entity
        // active.
        toggle.Graphic = x;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A slider: "Background", "Fill Area"/"Fill" and "Handle Slide Area"/"Handle".</summary>
    public static Slider CreateSlider(Entity parent, string name, float value = 0f)
    {
        var root = CreateRect(parent, name, new Vector2(300f, 30f));
        var back = CreateImage(root.Entity, "Background", Field);
        back.RectTransform.Stretch();
        // Insets of 8 above and below leave a track 14 high in the 30-high root. "Fill Area"
        // repeats them so that the fill lies exactly over the track.
        back.RectTransform.OffsetMin = new Vector2(0f, 8f);
        back.RectTransform.OffsetMax = new Vector2(0f, -8f);
        var area = CreateRect(root.Entity, "Fill Area");
        area.Stretch();
        area.OffsetMin = new Vector2(0f, 8f);
        area.OffsetMax = new Vector2(0f, -8f);
        var fill = CreateImage(area.Entity, "Fill", Accent);
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        var handleArea = CreateRect(root.Entity, "Handle Slide Area");
        handleArea.Stretch();
        var handle = CreateImage(handleArea.Entity, "Handle", Color.white, new Vector2(20f, 0f));
        // The anchors meet at the left edge but span the full height. SizeDelta adds to that span,
        // so (20, 0) gives a handle 20 wide and as high as the slider.
        handle.RectTransform.AnchorMin = new Vector2(0f, 0f);
        handle.RectTransform.AnchorMax = new Vector2(0f, 1f);
        handle.RectTransform.SizeDelta = new Vector2(20f, 0f);
        var slider = root.Entity.AddComponent(new Slider { FillRect = fill.RectTransform, HandleRect = handle.RectTransform, TargetGraphic = handle });
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A one-line text entry: an image with "Placeholder" and "Text".</summary>
    public static InputField CreateInputField(Entity parent, string name, string placeholder, int characterLimit = 0)
    {
        var image = CreateImage(parent, name, Field, new Vector2(320f, 50f));
        // The hint is Ink at 45% opacity and has the same margin and alignment as the entry text,
        // so both start at the same place.
        var hint = CreateFillingText(image.Entity, "Placeholder", placeholder, 24, new Color(0.1f, 0.1f, 0.12f, 0.45f), TextAnchor.MiddleLeft, 12f);
        hint.Style = TextStyle.Italic;
        var text = CreateFillingText(image.Entity, "Text", "", 24, Ink, TextAnchor.MiddleLeft, 12f);
        text.Wrap = false;
        var field = image.Entity.AddComponent(new InputField { TextComponent = text, Placeholder = hint, CharacterLimit = characterLimit });
        field.Refresh();
        return field;
    }

    /// <summary>
    /// A scroll view "Scroll View"/"Viewport"/"Content": the viewport clips, the content grows
    /// with its children (a vertical list, or a horizontal one when only <paramref name="horizontal"/>).
    /// </summary>
    public static ScrollRect CreateScrollView(Entity parent, string name = "Scroll View", bool vertical = true, bool horizontal = false, float spacing = 4f)
    {
        var root = CreateImage(parent, name, Panel, new Vector2(400f, 300f));
        // Fully transparent, so the panel shows through. Unlike the decorative images, its
        // RaycastTarget is left as created.
        var viewport = CreateImage(root.Entity, "Viewport", new Color(0f, 0f, 0f, 0f));
        viewport.RectTransform.Stretch();
        viewport.Entity.AddComponent(new RectMask());
        var content = CreateRect(viewport.Entity, "Content");
        // A column wins unless only horizontal is asked for: (vertical, horizontal) of (true,
        // true) and (false, false) both give a column, and (false, true) gives a row.
        bool column = vertical || !horizontal;
        if (column)
        {
            // Pinned to the viewport's top edge with the pivot at the top left, so the height set
            // by the fitter grows downward. Place takes a single anchor point, so AnchorMax is
            // widened afterwards; with a zero size delta the content is then as wide as the
            // viewport.
            content.Place(new Vector2(0f, 1f), Vector2.zero, Vector2.zero, new Vector2(0f, 1f));
            content.AnchorMax = new Vector2(1f, 1f);
            content.Entity.AddComponent(new VerticalLayoutGroup { Spacing = spacing, Padding = new Padding(4f) });
            content.Entity.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        }
        else
        {
            // The row is pinned to the left edge over the full height, and the fitter's width
            // grows to the right from the pivot.
            content.Place(new Vector2(0f, 0f), Vector2.zero, Vector2.zero, new Vector2(0f, 1f));
            content.AnchorMax = new Vector2(0f, 1f);
            content.Entity.AddComponent(new HorizontalLayoutGroup { Spacing = spacing, Padding = new Padding(4f), ChildForceExpandCross = true });
            content.Entity.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        }
        // Vertical takes the resolved column value and not the argument, so a view asked for with
        // neither direction still scrolls vertically.
        return root.Entity.AddComponent(new ScrollRect { Content = content, Viewport = viewport.RectTransform, Vertical = column, Horizontal = horizontal });
    }

    /// <summary>
    /// A dropdown with the caption "Label", the "Arrow", and the inactive list "Template" with
    /// "Viewport"/"Content"/"Item" ("Item Checkmark", "Item Label") and "Scrollbar".
    /// </summary>
    public static Dropdown CreateDropdown(Entity parent, string name, IEnumerable<string>? options = null, float itemHeight = 40f, int visibleItems = 5)
    {
        var image = CreateImage(parent, name, Field, new Vector2(300f, 50f));
        // The names of the caption, template, item checkmark and item label come from Dropdown's
        // constants. Renaming one here by a literal would break its agreement with that class.
        var label = CreateFillingText(image.Entity, Dropdown.CaptionName, "", 24, Ink, TextAnchor.MiddleLeft, 12f);
        // Keeps the caption clear of the arrow, which is 24 wide and set in 14 from the right
        // edge.
        label.RectTransform.OffsetMax = new Vector2(-44f, 0f);
        var arrow = CreateImage(image.Entity, "Arrow", Accent, new Vector2(24f, 24f));
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(24f, 24f));
        arrow.RaycastTarget = false;

        var template = CreateImage(image.Entity, Dropdown.TemplateName, Color.white);
        var trt = template.RectTransform;
        // Hangs the list 2 below the dropdown's bottom edge, with its pivot at the top so that it
        // extends downward. AnchorMax then stretches it to the dropdown's width. With the defaults
        // the list is 40 * 5 = 200 high.
        trt.Place(new Vector2(0f, 0f), new Vector2(0f, -2f), new Vector2(0f, itemHeight * visibleItems), new Vector2(0.5f, 1f));
        trt.AnchorMax = new Vector2(1f, 0f);
        var viewport = CreateImage(template.Entity, "Viewport", new Color(0f, 0f, 0f, 0f));
        viewport.RectTransform.Stretch();
        // Leaves a strip on the right for the 14-wide scrollbar image placed below.
        viewport.RectTransform.OffsetMax = new Vector2(-14f, 0f);
        viewport.Entity.AddComponent(new RectMask());
        var content = CreateRect(viewport.Entity, "Content");
        // One row high, with no layout group or fitter, unlike the content in CreateScrollView.
        // Code that fills the list has to place the rows and set this height itself.
        content.Place(new Vector2(0f, 1f), Vector2.zero, new Vector2(0f, itemHeight), new Vector2(0.5f, 1f));
        content.AnchorMax = new Vector2(1f, 1f);
        var item = CreateImage(content.Entity, "Item", new Color(1f, 1f, 1f, 0f));
        item.RectTransform.Place(new Vector2(0f, 1f), Vector2.zero, new Vector2(0f, itemHeight), new Vector2(0.5f, 1f));
        item.RectTransform.AnchorMax = new Vector2(1f, 1f);
        var check = CreateImage(item.Entity, Dropdown.ItemCheckmarkName, Accent, new Vector2(16f, 16f));
        check.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(16f, 16f), new Vector2(0.5f, 0.5f));
        check.RaycastTarget = false;
        var itemLabel = CreateFillingText(item.Entity, Dropdown.ItemLabelName, "Option", 24, Ink, TextAnchor.MiddleLeft, 0f);
        itemLabel.RectTransform.OffsetMin = new Vector2(40f, 0f);
        var itemToggle = item.Entity.AddComponent(new Toggle { TargetGraphic = item, Tints = new ColorTints(new Color(1f, 1f, 1f, 0f), new Color(0.85f, 0.9f, 1f, 1f), new Color(0.7f, 0.8f, 1f, 1f), new Color(1f, 1f, 1f, 0.3f)) });
        // The image's own colour becomes plain white, which leaves the row's transparency to the
        // toggle's tints, the first of which has zero alpha.
        item.Color = Color.white;
        // With no Graphic the toggle does not show or hide the checkmark when it flips; that is
        // left to the code that fills the list.
        itemToggle.Graphic = null;
        var scrollbar = CreateImage(template.Entity, "Scrollbar", new Color(0.85f, 0.85f, 0.85f, 1f));
        scrollbar.RectTransform.Place(new Vector2(1f, 0f), Vector2.zero, new Vector2(14f, 0f), new Vector2(1f, 0f));
        scrollbar.RectTransform.AnchorMax = new Vector2(1f, 1f);
        template.Entity.AddComponent(new ScrollRect { Content = content, Viewport = viewport.RectTransform, Horizontal = false });
        // Inactive entities are skipped by the layout walk, so the template is neither laid out
        // nor drawn. A clone of it copies this flag and has to be activated before it shows.
        template.Entity.SetActive(false);

        // Caption and template are bound before options are added. When options is null the
        // dropdown starts without entries.
        var dropdown = image.Entity.AddComponent(new Dropdown { CaptionText = label, Template = trt });
        if (options is not null)
            dropdown.AddOptions(options);
        return dropdown;
    }
}
