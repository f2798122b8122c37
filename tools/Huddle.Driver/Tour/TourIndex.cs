/*
 * Builds the whole page in memory, figures first and then a numbered section per shot, and writes
 * it in one call; images are linked by bare name, so they must lie beside the page.
 */
using System.Text;

namespace Huddle.Driver.Tour;

/// <summary>The play-through's screenshots in the order they were met, one line each, as a Markdown page.</summary>
internal static class TourIndex
{
    public const string FileName = "index.md";

    public static void Write(string outDir, string title, IReadOnlyList<(string Shot, string Caption)> shots, IEnumerable<string> figures)
    {
        var page = new StringBuilder();
        page.Append("# ").AppendLine(title).AppendLine();
        foreach (string line in figures)
            page.Append("- ").AppendLine(line);
        page.AppendLine();
        for (int i = 0; i < shots.Count; i++)
        {
            var (shot, caption) = shots[i];
            page.Append("## ").Append(i + 1).Append(". ").AppendLine(caption).AppendLine();
            // A "]" could end the image's alt text early, so "[a]" becomes "[a)" here only.
            page.Append("![").Append(caption.Replace("]", ")", StringComparison.Ordinal)).Append("](").Append(shot).AppendLine(".png)").AppendLine();
        }
        File.WriteAllText(Path.Combine(outDir, FileName), page.ToString());
    }
}
