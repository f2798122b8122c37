/*
 * Draws solid-colour shapes into a byte array that holds three bytes per pixel, row after row.
 * Every shape ends in Set, which drops pixels outside the raster, so a shape may hang over an
 * edge. Nothing blends: what is drawn later covers what was drawn before, so callers order their
 * calls from back to front.
 */
namespace Huddle.PlayBankGen;

/// <summary>A plain RGB raster with the few shapes the play pictures need.</summary>
internal sealed class Canvas(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 3];

    /// <summary>
    /// x1 and y1 are exclusive: 0 to 3 fills columns 0, 1 and 2. Clamping the bounds first spares
    /// an oversized rectangle the loop over pixels outside.
    /// </summary>
    public void Fill(int x0, int y0, int x1, int y1, (byte r, byte g, byte b) c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                Set(x, y, c);
        }
    }

    public void Set(int x, int y, (byte r, byte g, byte b) c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return;
        int i = (y * Width + x) * 3;
        Pixels[i] = c.r;
        Pixels[i + 1] = c.g;
        Pixels[i + 2] = c.b;
    }

    public void Disc(float cx, float cy, float radius, (byte r, byte g, byte b) c)
    {
        for (int y = (int)(cy - radius); y <= (int)(cy + radius) + 1; y++)
        {
            for (int x = (int)(cx - radius); x <= (int)(cx + radius) + 1; x++)
            {
                float dx = x - cx, dy = y - cy;
                if (dx * dx + dy * dy <= radius * radius)
                    Set(x, y, c);
            }
        }
    }

    public void Ring(float cx, float cy, float radius, (byte r, byte g, byte b) c)
    {
        for (int y = (int)(cy - radius) - 1; y <= (int)(cy + radius) + 1; y++)
        {
            for (int x = (int)(cx - radius) - 1; x <= (int)(cx + radius) + 1; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                // The band reaches 0.8 to either side, so radius 5 colours distances between 4.2
                // and 5.8.
                if (MathF.Abs(d - radius) < 0.8f)
                    Set(x, y, c);
            }
        }
    }

    public void Line(float x0, float y0, float x1, float y1, (byte r, byte g, byte b) c, float thickness = 1f, int dash = 0)
    {
        float length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        // At least one step, so t below is not 0/0 when both ends coincide.
        int steps = Math.Max(1, (int)(length * 2));
        for (int i = 0; i <= steps; i++)
        {
            // Steps lie about half a pixel apart, so dash * 2 of them span dash pixels: with dash
            // 3, steps 0 to 5 draw and 6 to 11 are skipped.
            if (dash > 0 && i / (dash * 2) % 2 == 1)
                continue;
            float t = (float)i / steps;
            Disc(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, thickness / 2f, c);
        }
    }

    public void Ellipse(float cx, float cy, float rx, float ry, (byte r, byte g, byte b) c)
    {
        // An ellipse's perimeter is at most 4 * (rx + ry), so the points average less than a pixel
        // apart.
        int steps = (int)(4 * (rx + ry)) + 16;
        for (int i = 0; i < steps; i++)
        {
            float a = 2 * MathF.PI * i / steps;
            Set((int)(cx + rx * MathF.Cos(a)), (int)(cy + ry * MathF.Sin(a)), c);
        }
    }
}
