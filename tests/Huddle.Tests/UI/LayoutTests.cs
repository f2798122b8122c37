/*
 * Checks how rectangles get their screen position and size from anchors, offsets, the canvas scale
 * and layout groups. Each test builds a small hierarchy on a fresh rig, runs a frame so that
 * layout is applied, and compares corners or positions with values worked out by hand. Pixels
 * count from the lower-left of a screen that is 1920 by 1080 unless a test says otherwise, so y
 * grows upwards. The last two tests cover the link between transform position and anchored
 * position in both directions.
 */
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Index 0 is the lower-left corner and index 2 the upper-right, which are the minimum and
    /// maximum only while the rectangle is neither turned nor mirrored.
    /// </summary>
    private static Vector2 WorldMin(RectTransform rt) => rt.GetWorldCorners()[0];

    private static Vector2 WorldMax(RectTransform rt) => rt.GetWorldCorners()[2];

    [Fact]
    public void Anchors_pivot_and_offsets_place_rectangles_in_screen_pixels()
    {
        var rig = new UiRig();
        var panel = UiFactory.CreateRect(rig.Root, "Panel");
        panel.Stretch();
        panel.OffsetMin = new Vector2(100f, 50f);
        panel.OffsetMax = new Vector2(-100f, -50f);
        var corner = UiFactory.CreateRect(panel.Entity, "Corner");
        // With no pivot given, the rectangle hangs from the point it is anchored to: its top-right
        // corner lands 10 pixels inside the panel's, at (1820 - 10, 1030 - 10).
        corner.Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(200f, 80f));
        var centred = UiFactory.CreateRect(panel.Entity, "Centred");
        centred.Place(new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(100f, 40f));
        rig.Frame();

        Assert.Equal(new Vector2(100f, 50f), WorldMin(panel));
        Assert.Equal(new Vector2(1820f, 1030f), WorldMax(panel));
        Assert.Equal(new Vector2(1810f, 1020f), WorldMax(corner));
        Assert.Equal(new Vector2(1610f, 940f), WorldMin(corner));
        Assert.Equal(new Vector2(960f + 30f, 540f), (Vector2)centred.Transform.Position);

        // Moving both corners as a pair keeps the size.
        corner.OffsetMin += new Vector2(0f, -40f);
        corner.OffsetMax += new Vector2(0f, -40f);
        Assert.Equal(new Vector2(200f, 80f), corner.Rect.size);
        Assert.Equal(new Vector2(1810f, 980f), WorldMax(corner));
    }

    /// <summary>
    /// The scale compares the screen with 1920 by 1080: match 0 follows width, match 1 follows
    /// height. The last row shows that the blend is geometric: ratios 2 and 1 at match 0.5 give the
    /// square root of 2, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(960, 1080, 0f, 0.5f)]
    [InlineData(960, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.4142135f)]
    public void The_canvas_scaler_blends_width_and_height_by_the_match_factor(int w, int h, float match, float expected)
    {
        var rig = new UiRig(w, h);
        rig.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        var box = UiFactory.CreateRect(rig.Root, "Box");
        box.Place(new Vector2(1f, 1f), Vector2.zero, new Vector2(100f, 100f));
        rig.Frame();
        Assert.Equal(expected, rig.Canvas.ScaleFactor, 4);
        // Whatever the scale, the top-right anchor lands on the screen's top-right pixel.
        Assert.Equal(new Vector2(w, h), WorldMax(box));
        Assert.Equal(100f * expected, WorldMax(box).x - WorldMin(box).x, 3);
    }

    [Fact]
    public void A_vertical_group_stacks_children_and_the_fitter_grows_the_content()
    {
        var rig = new UiRig();
        var scroll = UiFactory.CreateScrollView(rig.Root, "Scroll View");
        scroll.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(100f, 100f), new Vector2(400f, 300f), Vector2.zero);
        var content = scroll.Content!;
        for (int i = 0; i < 10; i++)
            UiFactory.CreateRect(content.Entity, "Row" + i, new Vector2(50f, 40f));
        // Row3 takes its height from the layout element instead of its own 40, while Row5 gives up
        // both its height and its gap.
        content.Entity.Find("Row3")!.AddComponent(new LayoutElement { PreferredHeight = 100f });
        content.Entity.Find("Row5")!.AddComponent(new LayoutElement { IgnoreLayout = true });
        rig.Frame();

        // Padding 4, spacing 4: nine counted rows, one of them 100 high.
        Assert.Equal(4f + 8 * 40f + 100f + 8 * 4f + 4f, content.Rect.height);
        // The view spans y 100 to 400, so the content's top edge is at 400 and the rows run down
        // from there.
        var row0 = content.Entity.Find("Row0")!.GetComponent<RectTransform>()!;
        var row4 = content.Entity.Find("Row4")!.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(104f, 400f - 4f), new Vector2(WorldMin(row0).x, WorldMax(row0).y));
        // Rows 0 to 2 each use 40 plus a gap of 4, and Row3 uses 100 plus 4, which puts the top of
        // Row4 at 160.
        Assert.Equal(400f - 4f - 3 * 44f - 104f, WorldMax(row4).y);
        // Rows stretch across the content, less the padding.
        Assert.Equal(392f, row0.Rect.width);
    }

    [Fact]
    public void Horizontal_and_grid_groups_place_children_in_child_order()
    {
        var rig = new UiRig();
        var strip = UiFactory.CreateRect(rig.Root, "Strip");
        strip.Place(Vector2.zero, Vector2.zero, new Vector2(1000f, 100f), Vector2.zero);
        strip.Entity.AddComponent(new HorizontalLayoutGroup { Spacing = 10f, ChildForceExpandCross = false });
        var grid = UiFactory.CreateRect(rig.Root, "Grid");
        // The grid's top edge is at 500 + 400 = 900, the height from which its rows are counted
        // down.
        grid.Place(Vector2.zero, new Vector2(0f, 500f), new Vector2(330f, 400f), Vector2.zero);
        grid.Entity.AddComponent(new GridLayoutGroup { CellSize = new Vector2(100f, 50f), Spacing = new Vector2(10f, 10f) });
        for (int i = 0; i < 4; i++)
        {
            UiFactory.CreateRect(strip.Entity, "C" + i, new Vector2(50f + i * 10f, 30f));
            UiFactory.CreateRect(grid.Entity, "G" + i);
        }
        rig.Frame();

        var xs = strip.Entity.Children.Select(c => WorldMin(c.GetComponent<RectTransform>()!).x).ToArray();
        // The widths are 50, 60, 70 and 80, so each start is the previous start plus that width
        // plus the spacing of 10.
        Assert.Equal([0f, 60f, 130f, 210f], xs);
        // Three cells and two gaps need 320 pixels; a fourth column would need 430.
        var g3 = grid.Entity.Find("G3")!.GetComponent<RectTransform>()!;
        // Three columns fit in 330: the fourth cell starts the second row.
        Assert.Equal(new Vector2(0f, 900f - 60f - 50f), WorldMin(g3));
    }

    [Fact]
    public void Moving_an_element_by_its_transform_moves_its_anchored_position()
    {
        var rig = new UiRig();
        var box = UiFactory.CreateRect(rig.Root, "Box");
        box.Place(Vector2.zero, new Vector2(200f, 200f), new Vector2(50f, 50f));
        rig.Frame();
        box.Transform.Position += new Vector3(30f, -20f, 0f);
        // This second layout pass must take the moved transform over into the anchored position
        // instead of putting the box back at (200, 200).
        rig.Frame();
        Assert.Equal(new Vector2(230f, 180f), box.AnchoredPosition);
        Assert.Equal(new Vector2(230f, 180f), (Vector2)box.Transform.Position);
    }

    [Fact]
    public void An_element_placed_at_a_world_position_before_any_layout_stays_there()
    {
        var rig = new UiRig();
        rig.Engine.Templates.Register("PlayerCardFA", root =>
        {
            var rt = RectTransform.Of(root);
            rt.Place(new Vector2(0f, 1f), Vector2.zero, new Vector2(180f, 260f), new Vector2(0.5f, 0.5f));
        });
        // The template anchors the card to the parent's top-left corner, at y 1080, so world y 500
        // has to become an anchored y of -580. That conversion is checked before any frame has
        // run.
        var card = rig.Engine.Templates.Instantiate("PlayerCardFA", new Vector3(500f, 500f, 0f), 0f, rig.Root);
        var rt = card.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(500f, 500f - 1080f), rt.AnchoredPosition);
        rig.Frame();
        Assert.Equal(new Vector2(500f, 500f), (Vector2)card.Transform.Position);
        rt.AnchoredPosition += new Vector2(200f, 0f);
        // No frame runs between the write and this read, so a new anchored position must show in
        // the transform at once.
        Assert.Equal(new Vector2(700f, 500f), (Vector2)card.Transform.Position);
    }
}
