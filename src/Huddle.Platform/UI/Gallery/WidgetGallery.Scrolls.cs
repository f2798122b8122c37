/*
 * Fills the gallery's scroll-view section, its modal pop-up and its world-space canvas with sample
 * content. Build calls the three methods in turn: BuildScrolls works inside a section panel,
 * BuildPopUp directly under the canvas, and BuildWorldCanvas on the scene itself. They make their
 * elements through UiFactory and keep no static state; only the Ok listener holds on to an
 * element, the pop-up it hides.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.UI.Gallery;

public static partial class WidgetGallery
{
    private static void BuildScrolls(Entity panel)
    {
        // Three columns share the 1220 wide panel: 16 to 436, 456 to 916 and 936 to 1204, with
        // gaps of 20 and a margin of 16 at each side.
        var list = UiFactory.CreateScrollView(panel, "Scroll View");
        Put(list.GetComponent<RectTransform>()!, 16f, 56f, 420f, 318f);
        // Forty rows of 36 need at least 1440 of height against a view of 318, so the list has
        // plenty to clip and scroll.
        for (int i = 0; i < 40; i++)
        {
            var row = UiFactory.CreateImage(list.Content!.Entity, "Row" + i, i % 2 == 0 ? new Color(1f, 1f, 1f, 0.08f) : new Color(1f, 1f, 1f, 0.16f), new Vector2(0f, 36f));
            UiFactory.CreateFillingText(row.Entity, "Text", "<color=#FFC400>#" + (i + 1) + "</color> Row of a vertical list, clipped", 20, Color.white, TextAnchor.MiddleLeft);
        }
        list.VerticalNormalizedPosition = 0.75f;

        var strip = UiFactory.CreateScrollView(panel, "Card Strip", vertical: false, horizontal: true, spacing: 12f);
        Put(strip.GetComponent<RectTransform>()!, 456f, 56f, 460f, 318f);
        // Eight cards of 188 with seven gaps of 12 come to 1588 against a width of 460; their
        // alpha climbs from 0.35 to 0.91.
        for (int i = 0; i < 8; i++)
        {
            var card = UiFactory.CreateImage(strip.Content!.Entity, "Card" + i, new Color(0.22f, 0.56f, 0.94f, 0.35f + 0.08f * i), new Vector2(188f, 0f));
            var t = UiFactory.CreateFillingText(card.Entity, "Text", "<b>Card " + (i + 1) + "</b>\nhorizontal strip\nOVR " + (60 + i * 4), 22, Color.white, TextAnchor.MiddleCenter);
            t.Wrap = true;
        }
        strip.HorizontalNormalizedPosition = 0.3f;

        var row2 = UiFactory.CreateRect(panel, "HorizontalGroup");
        Put(row2, 936f, 56f, 268f, 60f);
        row2.Entity.AddComponent(new HorizontalLayoutGroup { Spacing = 8f, ChildForceExpandCross = true });
        // The float divisor gives 0, 1/3, 2/3 and 1, so the blend reaches pure red on the last
        // image; an integer 3 would leave the first three yellow.
        for (int i = 0; i < 4; i++)
            UiFactory.CreateImage(row2.Entity, "H" + i, Color.Lerp(Color.yellow, Color.red, i / 3f), new Vector2(60f, 0f));
        var column = UiFactory.CreateRect(panel, "VerticalGroup");
        // Ends at 130 + 244 = 374, level with the bottom of the two scroll views (56 + 318).
        Put(column, 936f, 130f, 268f, 244f);
        column.Entity.AddComponent(new VerticalLayoutGroup { Spacing = 6f, Padding = new Padding(6f) });
        column.Entity.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.25f) });
        foreach (var s in new[] { "Vertical group", "children in", "creation order", "<i>grown by a fitter</i>" })
            UiFactory.CreateText(column.Entity, s, s, 22, alignment: TextAnchor.MiddleCenter, size: new Vector2(0f, 40f));
    }

    private static void BuildPopUp(Entity canvas)
    {
        // Parented to the canvas rather than to a section, so it can be the canvas's last child;
        // that holds only while Build calls this after the sections.
        var popUp = UiFactory.CreateImage(canvas, "PopUp", new Color(0.1f, 0.1f, 0.12f, 0.97f));
        Put(popUp.RectTransform, 1280f, 670f, 600f, 250f);
        popUp.Entity.AddComponent(new Modal());
        var title = UiFactory.CreateText(popUp.Entity, "Title", "Modal pop-up", 30, new Color(1f, 0.77f, 0f, 1f));
        title.Style = TextStyle.Bold;
        Put(title.RectTransform, 24f, 20f, 552f, 40f);
        var desc = UiFactory.CreateText(popUp.Entity, "Desc", "The last child of \"Canvas\" draws on top. While it is open, the pointer reaches only the pop-up: widgets beneath it and world objects get nothing.", 22, alignment: TextAnchor.UpperLeft);
        Put(desc.RectTransform, 24f, 64f, 552f, 110f);
        var ok = UiFactory.CreateButton(popUp.Entity, "Ok", "Ok");
        Put(ok.GetComponent<RectTransform>()!, 200f, 180f, 200f, 50f);
        // Deactivates the pop-up instead of destroying it, so its elements stay in the scene.
        ok.OnClick.AddListener(() => popUp.Entity.SetActive(false));
    }

    // A world-space canvas on a world object, drawn through the main camera.
    private static void BuildWorldCanvas(Scene scene)
    {
        var field = scene.CreateEntity("Field");
        field.Transform.LocalPosition = new Vector3(5.74f, -4.26f, 0f);
        var world = UiFactory.CreateWorldCanvas(scene, "Canvas2", new Vector2(300f, 80f), field);
        // Shrinks the 300 by 80 canvas to 3 by 0.8 in the field's units. Canvas.Fit returns early
        // for a world-space canvas, so it does not overwrite the scale and turn set here.
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        world.Transform.LocalRotation = 8f;
        var back = UiFactory.CreateImage(world.Entity, "Back", new Color(0f, 0f, 0f, 0.4f));
        back.RectTransform.Stretch();
        var effect = UiFactory.CreateFillingText(world.Entity, "EffectText", "<b>+7 yds</b> world canvas", 30, Color.white, TextAnchor.MiddleCenter);
        effect.Wrap = false;
    }
}
