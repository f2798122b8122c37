/*
 * Checks that a rectangle taken through a turning, scaling or mirroring map can be described by a
 * centre, a size, a turn and a flip without changing where its corners land. One test compares
 * corners with the map applied to each point; the other follows a turned image through the draw
 * list.
 */
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class TurnedRectTests
{
    /// <summary>
    /// Runs clockwise from the lower-left corner. The order must match that of the placed corners,
    /// since the two are compared index by index.
    /// </summary>
    private static Vector2[] RectCorners(Rect r) =>
        [r.min, new Vector2(r.xMin, r.yMax), r.max, new Vector2(r.xMax, r.yMin)];

    /// <summary>
    /// Allows a thousandth of a pixel, because turning by sine and cosine leaves rounding errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(180f, 1f, 1f)]
    [InlineData(-180f, 2f, 2f)]
    [InlineData(90f, 1f, 1f)]
    [InlineData(-90f, 1.5f, 0.5f)]
    [InlineData(33f, 1f, 1f)]
    [InlineData(0f, -1f, 1f)]
    [InlineData(0f, 1f, -1f)]
    [InlineData(180f, -1f, 1f)]
    [InlineData(135f, -2f, 3f)]
    public void A_placed_rectangle_lands_on_the_corners_the_map_gives(float degrees, float sx, float sy)
    {
        var map = Affine2.FromPose(new Vector2(700f, 400f), degrees, new Vector2(sx, sy));
        // Off-centre about the pivot (the local origin), so a turn also moves the centre.
        var local = new Rect(-10f, -30f, 40f, 60f);

        var placed = map.Place(local);

        var expected = RectCorners(local).Select(map.Apply).ToArray();
        var corners = placed.Corners();
        for (int i = 0; i < 4; i++)
            Near(expected[i], corners[i]);
        // A negative scale on just one axis mirrors the shape. Mirroring in y is also reported as
        // FlipX, since it equals mirroring in x plus a half turn.
        Assert.Equal(sx * sy < 0f, placed.FlipX);
    }

    [Fact]
    public void An_image_turned_a_half_turn_swaps_its_corners_about_its_pivot()
    {
        var rig = new UiRig();
        // An arrow pointing up, pivot at its lower-left corner, turned to point down.
        var arrow = UiFactory.CreateImage(rig.Root, "Arrow", Color.white);
        arrow.RectTransform.Place(Vector2.zero, new Vector2(500f, 500f), new Vector2(100f, 40f), Vector2.zero);
        arrow.Transform.LocalRotation = 180f;
        rig.Frame();

        var item = rig.Ui.DrawList.Single(d => d.Graphic == arrow);
        var placed = item.ToScreen.Place(item.LocalRect);

        Assert.Equal(180f, placed.Turn);
        Assert.False(placed.FlipX);
        // The half turn about (500, 500) moves the image to x 400 to 500 and y 460 to 500. The
        // local lower-left corner stays on the pivot and becomes the upper-right one on screen.
        Near(new Vector2(450f, 480f), placed.Center);
        Near(new Vector2(100f, 40f), placed.Size);
        var corners = placed.Corners();
        Near(new Vector2(500f, 500f), corners[0]);
        Near(new Vector2(500f, 460f), corners[1]);
        Near(new Vector2(400f, 460f), corners[2]);
        Near(new Vector2(400f, 500f), corners[3]);

        // Unturned it keeps its place and draws upright.
        arrow.Transform.LocalRotation = 0f;
        rig.Frame();
        item = rig.Ui.DrawList.Single(d => d.Graphic == arrow);
        placed = item.ToScreen.Place(item.LocalRect);
        Assert.Equal(0f, placed.Turn);
        Near(new Vector2(550f, 520f), placed.Center);
    }
}
