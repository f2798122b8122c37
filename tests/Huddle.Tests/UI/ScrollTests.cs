/*
 * Checks that wheel, drag and direct setting move a scroll view's content, that the movement stops
 * at the ends, and that rows outside the viewport are left out. The tests share a helper that
 * builds a 400 by 300 view with rows of a fixed size and lays it out. The vertical position is 1
 * at the top and 0 at the bottom, while the horizontal one starts at 0 on the left.
 */
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class ScrollTests
{
    private static (UiRig rig, ScrollRect scroll) List(int rows, bool horizontal = false)
    {
        var rig = new UiRig();
        var scroll = UiFactory.CreateScrollView(rig.Root, "Scroll View", vertical: !horizontal, horizontal: horizontal, spacing: 0f);
        scroll.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(100f, 100f), new Vector2(400f, 300f), Vector2.zero);
        var content = scroll.Content!;
        // With padding and spacing both zero, the content is exactly the row count times 50 high,
        // or times 100 wide for a strip.
        content.Entity.GetComponent<LayoutGroup>()!.Padding = default;
        for (int i = 0; i < rows; i++)
            UiFactory.CreateImage(content.Entity, "Row" + i, Color.white, new Vector2(100f, 50f));
        // Content size and scroll range come from layout, so a frame must run before a test reads
        // or scrolls them.
        rig.Frame();
        return (rig, scroll);
    }

    [Fact]
    public void Wheel_and_drag_scroll_within_the_content_and_never_past_its_ends()
    {
        var (rig, scroll) = List(20);
        var content = scroll.Content!;
        var moves = new List<float>();
        scroll.OnValueChanged.AddListener(p => moves.Add(p.y));
        Assert.Equal(1000f, content.Rect.height);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        rig.Wheel(200f, 200f, -2f);
        // One wheel step moves 60 pixels. The range is 1000 - 300 = 700, so the position becomes
        // 580 / 700, the 0.829 in the list below.
        Assert.Equal(120f, content.AnchoredPosition.y);
        // Five steps up would overshoot the top by 180 pixels, so the offset stops at 0.
        rig.Wheel(200f, 200f, 5f);
        Assert.Equal(0f, content.AnchoredPosition.y);
        rig.Move(200f, 200f);
        rig.Down(200f, 200f);
        rig.Move(200f, 300f, held: true);
        rig.Move(200f, 5000f, held: true);
        rig.Up(200f, 5000f);
        Assert.Equal(700f, content.AnchoredPosition.y);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, content.AnchoredPosition.y);
        // Once per move that changed the position: wheel down, wheel back to the top, the drag
        // (measured from where it began, so its first frame moves nothing), the set.
        Assert.Equal([0.829f, 1f, 0f, 0.5f], moves.Select(m => MathF.Round(m, 3)));
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top_and_rows_outside_are_clipped()
    {
        var (rig, scroll) = List(3);
        rig.Wheel(200f, 200f, -3f);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.y);
        var (rig2, scroll2) = List(20);
        // Row 10 lies below the viewport: neither drawn nor hit.
        Assert.DoesNotContain(rig2.Ui.DrawList, d => d.Graphic.Name == "Row10");
        // Row5 spans y 100 to 150, which makes it the last row inside the viewport.
        Assert.Contains(rig2.Ui.DrawList, d => d.Graphic.Name == "Row5");
        var row5 = rig2.Ui.DrawList.First(d => d.Graphic.Name == "Row5");
        Assert.True(row5.Clipped);
        Assert.Equal(new Rect(100f, 100f, 400f, 300f), row5.Clip);
        Assert.NotSame(scroll2.Content!.Entity.Find("Row5"), rig2.Ui.Raycast(new Vector2(150f, 90f)));
    }

    [Fact]
    public void A_horizontal_strip_scrolls_sideways_with_the_wheel()
    {
        var (rig, scroll) = List(10, horizontal: true);
        Assert.Equal(1000f, scroll.Content!.Rect.width);
        rig.Wheel(200f, 200f, -1f);
        Assert.Equal(-60f, scroll.Content.AnchoredPosition.x);
        // The range is 1000 - 400 = 600 pixels, of which one step covers 60.
        Assert.Equal(0.1f, scroll.HorizontalNormalizedPosition, 3);
    }
}
