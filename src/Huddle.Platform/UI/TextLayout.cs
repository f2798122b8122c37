/*
 * Turns styled runs into positioned pieces in two passes. The first cuts each run at newlines and,
 * when wrapping, into words, and collects them into lines with X measured from the line's start.
 * The second shifts the lines into the rectangle, which has to wait because centring and far-edge
 * alignment need the finished widths and line count. The local functions of Build share the open
 * line and its pen position x, so a line carries on across run boundaries until EndLine stores it
 * and resets both.
 */
namespace Huddle.Platform.UI;

/// <summary>
/// Lines of styled runs fitted into a rectangle: split at "\n", wrapped at spaces when asked,
/// aligned. Built by <see cref="Text"/> and kept until its inputs change.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(List<PlacedRun> runs, int lineCount, float width, float height)
    {
        Runs = runs;
        LineCount = lineCount;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<PlacedRun> Runs { get; }

    public int LineCount { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Height of all lines.</summary>
    public float Height { get; }

    /// <summary>Lays out <paramref name="runs"/> in <paramref name="area"/> (local space, y up).</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, Rect area, int fontSize, TextAnchor alignment, bool wrap, float lineSpacing, ITextMeasurer measurer)
    {
        float lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        var lines = new List<List<PlacedRun>>();
        var widths = new List<float>();
        var line = new List<PlacedRun>();
        float x = 0f;
        foreach (var run in runs)
        {
            var text = run.Text;
            int start = 0;
            while (start <= text.Length)
            {
                int nl = text.IndexOf('\n', start);
                int end = nl < 0 ? text.Length : nl;
                AddPiece(run, text.Substring(start, end - start));
                if (nl < 0)
                    break;
                EndLine();
                start = nl + 1;
            }
        }
        // Closes the line still open, so even empty input gives one line and one line height.
        EndLine();

        float height = lines.Count * lineHeight;
        // The alignment value is read as row * 3 + column: 5 gives row 1, column 2, so centred
        // vertically and set to the right.
        float vertical = ((int)alignment / 3) switch
        {
            0 => 0f,
            1 => (area.height - height) / 2f,
            _ => area.height - height,
        };
        int column = (int)alignment % 3;
        var placed = new List<PlacedRun>();
        float widest = 0f;
        for (int l = 0; l < lines.Count; l++)
        {
            float w = widths[l];
            widest = Math.Max(widest, w);
            float shift = column == 0 ? 0f : column == 1 ? (area.width - w) / 2f : area.width - w;
            // With y up, later lines have a smaller Top.
            float top = area.yMax - vertical - l * lineHeight;
            foreach (var p in lines[l])
                placed.Add(p with { X = area.x + shift + p.X, Top = top });
        }
        return new TextLayout(placed, lines.Count, widest, height);

        void AddPiece(TextRun run, string piece)
        {
            if (piece.Length == 0)
                return;
            if (!wrap)
            {
                Place(run, piece);
                return;
            }
            int i = 0;
            while (i < piece.Length)
            {
                // A word and the spaces after it stay together; a word wider than a line breaks anywhere.
                int j = i;
                while (j < piece.Length && piece[j] != ' ')
                    j++;
                while (j < piece.Length && piece[j] == ' ')
                    j++;
                string word = piece.Substring(i, j - i);
                float ww = measurer.Measure(word.AsSpan().TrimEnd(' '), fontSize, run.Style);
                // Trailing spaces don't count towards the fit: at x 60 in a width of 100, a
                // 45-wide word wraps. The x > 0 test avoids an empty line before a word that
                // already starts one.
                if (x > 0f && x + ww > area.width)
                    EndLine();
                if (ww > area.width && x == 0f)
                {
                    int k = Fit(word, run.Style);
                    Place(run, word.Substring(0, k));
                    if (k < word.Length)
                        EndLine();
                    // The rest of a split word goes round again, and its last part leaves the line
                    // open for the next word.
                    i += k;
                    continue;
                }
                Place(run, word);
                i = j;
            }
        }

        int Fit(string word, TextStyle style)
        {
            // Takes at least one character even if it is wider than the area; with zero, the loop
            // in AddPiece would never advance.
            int k = 1;
            while (k < word.Length && measurer.Measure(word.AsSpan(0, k + 1), fontSize, style) <= area.width)
                k++;
            return k;
        }

        void Place(TextRun run, string piece)
        {
            float w = measurer.Measure(piece, fontSize, run.Style);
            // Top stays 0 until the second pass knows the line's height in the area.
            line.Add(new PlacedRun(piece, run.Color, run.Style, x, 0f, w));
            x += w;
        }

        void EndLine()
        {
            // Trailing spaces take no room when aligning.
            float w = x;
            if (line.Count > 0)
            {
                var last = line[^1];
                var trimmed = last.Text.TrimEnd(' ');
                if (trimmed.Length != last.Text.Length)
                    w = last.X + measurer.Measure(trimmed, fontSize, last.Style);
            }
            lines.Add(line);
            widths.Add(w);
            // Needs a new list, not a cleared one, because lines now holds the old one.
            line = new List<PlacedRun>();
            x = 0f;
        }
    }
}
