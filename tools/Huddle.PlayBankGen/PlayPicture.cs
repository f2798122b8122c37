/*
 * Lays the plays out in a grid and saves it as one PNG, offense first and defense in the cells
 * that follow. Write sizes the canvas and gives each play a cell number, from which ToPixel works
 * out where its positions land. DrawOffense and DrawDefense paint in layers, field first, then
 * routes and zones, then player discs, since later strokes cover earlier ones. The finished pixels
 * go to PngEncoder.
 */
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.PlayBankGen;

/// <summary>Draws plays as read back from the bank files, one cell per play, offense attacking upward.</summary>
internal static class PlayPicture
{
    private const int Cell = 240;
    private const int Columns = 8;
    /// <summary>
    /// With AheadYards this makes 50 yards of depth in the 232 pixels left by a 4 pixel margin at
    /// top and bottom, or 4.64 pixels a yard.
    /// </summary>
    private const float BackYards = 12f;
    private const float AheadYards = 38f;

    private static readonly (byte, byte, byte) grass = (34, 110, 50);
    private static readonly (byte, byte, byte) border = (15, 40, 20);
    private static readonly (byte, byte, byte) white = (235, 235, 235);
    private static readonly (byte, byte, byte) route = (250, 250, 210);

    public static void Write(string path, IReadOnlyList<OPlay> offense, IReadOnlyList<DPlay> defense)
    {
        int count = offense.Count + defense.Count;
        // Rounds up so a part-filled last row gets its space: 27 plays give 34 / 8 = 4 rows.
        int rows = (count + Columns - 1) / Columns;
        var canvas = new Canvas(Columns * Cell, rows * Cell);
        int n = 0;
        foreach (OPlay play in offense)
            DrawOffense(canvas, n++, play);
        foreach (DPlay play in defense)
            DrawDefense(canvas, n++, play);
        PngEncoder.Write(path, canvas.Width, canvas.Height, canvas.Pixels);
    }

    /// <summary>
    /// Both axes are scaled by the field width, because play units measure depth in field widths
    /// too. The y axis is flipped since pixel rows grow downward: the ball's line lies 4 + 38 *
    /// 4.64, about 180 pixels, below the cell's top. Cell 8 starts the second row, at (0, 240).
    /// </summary>
    private static (float x, float y) ToPixel(int cell, Vector2 playUnits)
    {
        float ox = cell % Columns * Cell, oy = cell / Columns * Cell;
        float scale = (Cell - 8) / (BackYards + AheadYards);
        float xYards = playUnits.x * GameUtility.fieldWidth, yYards = playUnits.y * GameUtility.fieldWidth;
        return (ox + Cell / 2f + xYards * scale, oy + 4 + (AheadYards - yYards) * scale);
    }

    private static void DrawField(Canvas c, int cell)
    {
        int ox = cell % Columns * Cell, oy = cell / Columns * Cell;
        c.Fill(ox, oy, ox + Cell, oy + Cell, border);
        var (left, _) = ToPixel(cell, new Vector2(-0.5f, 0));
        // Only the y of the line of scrimmage is wanted here; the x is the cell's middle and is
        // replaced next.
        var (right, line) = ToPixel(cell, Vector2.zero);
        right = ToPixel(cell, new Vector2(0.5f, 0)).x;
        c.Fill((int)left, oy + 2, (int)right, oy + Cell - 2, grass);
        for (int yards = -10; yards <= 35; yards += 5)
        {
            float y = ToPixel(cell, new Vector2(0, yards / GameUtility.fieldWidth)).y;
            c.Line(left, y, right, y, (60, 135, 70));
        }
        // Drawn after the loop so that it covers the grid line at 0 yards.
        c.Line(left, line, right, line, white, 1.5f);
    }

    private static void DrawRoute(Canvas c, int cell, Vector2 start, List<Vector2> points, bool continuous)
    {
        var prev = ToPixel(cell, start);
        var last = prev;
        var beforeLast = prev;
        foreach (Vector2 p in points)
        {
            // Each point is an offset from the start, not from the point before, so offsets are
            // not summed.
            var next = ToPixel(cell, start + p);
            c.Line(prev.x, prev.y, next.x, next.y, route, 1.5f);
            beforeLast = prev;
            prev = next;
            last = next;
        }
        if (points.Count == 0)
            return;
        float dx = last.x - beforeLast.x, dy = last.y - beforeLast.y;
        // The lower bound avoids dividing zero by zero when the last two points coincide.
        float len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        // With a unit direction (dx, dy), (dy, -dx) points sideways. For a route going straight
        // up, the arrow's strokes end 6 pixels below the tip and 4 to either side.
        dx /= len;
        dy /= len;
        if (continuous)
        {
            // Arrow head: the runner keeps going this way.
            c.Line(last.x, last.y, last.x - 6 * dx + 4 * dy, last.y - 6 * dy - 4 * dx, route, 1.5f);
            c.Line(last.x, last.y, last.x - 6 * dx - 4 * dy, last.y - 6 * dy + 4 * dx, route, 1.5f);
        }
        else
        {
            c.Line(last.x - 4 * dy, last.y + 4 * dx, last.x + 4 * dy, last.y - 4 * dx, route, 2f);
        }
    }

    private static void DrawOffense(Canvas c, int cell, OPlay play)
    {
        DrawField(c, cell);
        foreach (var (player, ins) in play.Instructions)
            DrawRoute(c, cell, ins.StartPos, ins.Route, ins.RouteType == "continuous");
        foreach (var (player, ins) in play.Instructions)
        {
            var (x, y) = ToPixel(cell, ins.StartPos);
            c.Disc(x, y, 4.5f, Colour(player.Type));
            if (play.ElligibleReceivers.Contains(player))
                c.Ring(x, y, 7f, play.PlayType == "run" ? ((byte)255, (byte)140, (byte)0) : ((byte)255, (byte)255, (byte)0));
        }
    }

    private static void DrawDefense(Canvas c, int cell, DPlay play)
    {
        DrawField(c, cell);
        // Pixels per play unit, for zone sizes, which are lengths and so can't go through ToPixel.
        float scale = (Cell - 8) / (BackYards + AheadYards) * GameUtility.fieldWidth;
        foreach (var (player, ins) in play.Instructions)
        {
            List<Vector2> points = ins.Route;
            if (ins.CoverageType == "zone")
            {
                // A defender without a route has his zone centred on his start.
                Vector2 centre = ins.StartPos + (points.Count > 0 ? points[^1] : Vector2.zero);
                var (zx, zy) = ToPixel(cell, centre);
                c.Ellipse(zx, zy, ins.ZoneSize.x * scale / 2, ins.ZoneSize.y * scale / 2, (120, 200, 255));
            }
            DrawRoute(c, cell, ins.StartPos, points, false);
            if (ins.CoverageType == "follow ball")
            {
                var from = ToPixel(cell, ins.StartPos + (points.Count > 0 ? points[^1] : Vector2.zero));
                // The rush line aims a yard behind the ball's spot.
                var ball = ToPixel(cell, new Vector2(0, -1f / GameUtility.fieldWidth));
                c.Line(from.x, from.y, ball.x, ball.y, (255, 90, 90), 1f, dash: 3);
            }
        }
        foreach (var (player, ins) in play.Instructions)
        {
            var (x, y) = ToPixel(cell, ins.StartPos);
            c.Disc(x, y, 4.5f, Colour(player.Type));
            if (ins.CoverageType == "man")
                c.Ring(x, y, 7f, white);
        }
    }

    private static (byte, byte, byte) Colour(string type) => type switch
    {
        "qb" => (255, 230, 0),
        "ol" => (150, 150, 150),
        "wr" => (0, 220, 255),
        "rb" => (255, 140, 0),
        "dl" => (220, 30, 30),
        _ => (230, 60, 230),
    };
}
