using System.Globalization;
using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>
/// Rich-text markup: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> (also
/// #RRGGBBAA, either case, or a colour name), each closed by its end tag, nested freely.
/// Only a well-formed tag that pairs with its partner styles; anything else is text, so user
/// text such as a team name "&lt;b&gt;" shows as typed. A closing tag pairs with the nearest
/// open tag of its kind; open tags left unclosed inside that pair stay literal.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color(0f, 0f, 0f),
        ["blue"] = new Color(0f, 0f, 1f),
        ["brown"] = new Color(0.64705884f, 0.16470589f, 0.16470589f),
        ["cyan"] = new Color(0f, 1f, 1f),
        ["aqua"] = new Color(0f, 1f, 1f),
        ["darkblue"] = new Color(0f, 0f, 0.627451f),
        ["fuchsia"] = new Color(1f, 0f, 1f),
        ["magenta"] = new Color(1f, 0f, 1f),
        ["green"] = new Color(0f, 0.5019608f, 0f),
        ["grey"] = new Color(0.5019608f, 0.5019608f, 0.5019608f),
        ["gray"] = new Color(0.5019608f, 0.5019608f, 0.5019608f),
        ["lightblue"] = new Color(0.6784314f, 0.84705883f, 0.9019608f),
        ["lime"] = new Color(0f, 1f, 0f),
        ["maroon"] = new Color(0.5019608f, 0f, 0f),
        ["navy"] = new Color(0f, 0f, 0.5019608f),
        ["olive"] = new Color(0.5019608f, 0.5019608f, 0f),
        ["orange"] = new Color(1f, 0.64705884f, 0f),
        ["purple"] = new Color(0.5019608f, 0f, 0.5019608f),
        ["red"] = new Color(1f, 0f, 0f),
        ["silver"] = new Color(0.7529412f, 0.7529412f, 0.7529412f),
        ["teal"] = new Color(0f, 0.5019608f, 0.5019608f),
        ["white"] = new Color(1f, 1f, 1f),
        ["yellow"] = new Color(1f, 1f, 0f),
    };

    // Follows a '<' that must never open a tag; dropped when the text is shown.
    private const char Inert = '\u200B';
    private const string InertOpen = "<\u200B";

    /// <summary>
    /// Makes text that came from the user (a team name) inert inside markup: it shows exactly
    /// as typed and no tag in it can pair with tags around it. Parsing drops the marks again.
    /// </summary>
    public static string Escape(string userText)
    {
        ArgumentNullException.ThrowIfNull(userText);
        return userText.Contains('<') ? userText.Replace("<", InertOpen, StringComparison.Ordinal) : userText;
    }

    private enum Kind
    {
        Bold,
        Italic,
        Color,
    }

    private struct Tag
    {
        public int start;
        public int end;
        public Kind kind;
        public bool close;
        public Color color;
        public bool paired;
    }

    /// <summary>Splits marked-up text into styled runs; adjacent text of one style forms one run.</summary>
    public static List<TextRun> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var runs = new List<TextRun>();
        var tags = FindTags(text);
        if (tags.Count == 0)
        {
            if (text.Length > 0)
                runs.Add(new TextRun(Shown(text), null, TextStyle.Regular));
            return runs;
        }
        Pair(tags);
        int bold = 0, italic = 0;
        var colors = new List<Color>();
        var pending = new System.Text.StringBuilder();
        Color? runColor = null;
        var runStyle = TextStyle.Regular;
        int pos = 0;
        foreach (var tag in tags)
        {
            if (!tag.paired)
                continue;
            Append(text.AsSpan(pos, tag.start - pos));
            pos = tag.end;
            int step = tag.close ? -1 : 1;
            switch (tag.kind)
            {
                case Kind.Bold:
                    bold += step;
                    break;
                case Kind.Italic:
                    italic += step;
                    break;
                default:
                    if (tag.close)
                        colors.RemoveAt(colors.Count - 1);
                    else
                        colors.Add(tag.color);
                    break;
            }
        }
        Append(text.AsSpan(pos));
        Flush();
        return runs;

        void Append(ReadOnlySpan<char> part)
        {
            if (part.IsEmpty)
                return;
            Color? color = colors.Count > 0 ? colors[^1] : null;
            var style = (bold > 0 ? TextStyle.Bold : 0) | (italic > 0 ? TextStyle.Italic : 0);
            if (pending.Length > 0 && (style != runStyle || color.HasValue != runColor.HasValue || (color.HasValue && color.Value != runColor!.Value)))
                Flush();
            runColor = color;
            runStyle = style;
            pending.Append(part);
        }

        void Flush()
        {
            if (pending.Length == 0)
                return;
            runs.Add(new TextRun(Shown(pending.ToString()), runColor, runStyle));
            pending.Clear();
        }
    }

    private static string Shown(string text) => text.Contains(Inert) ? text.Replace(InertOpen, "<", StringComparison.Ordinal) : text;

    /// <summary>The text as it shows: paired tags removed, everything else kept.</summary>
    public static string ToPlain(string text)
    {
        var runs = Parse(text);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    /// <summary>The colour of a tag value: "#RRGGBB", "#RRGGBBAA" (either case) or a colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
                return false;
            if (hex.Length == 6)
                v = (v << 8) | 0xFF;
            color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        var lookup = named.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out color);
    }

    private static List<Tag> FindTags(string text)
    {
        var tags = new List<Tag>();
        int i = text.IndexOf('<');
        while (i >= 0 && i < text.Length)
        {
            int close = text.IndexOfAny(['>', '<', '\n'], i + 1);
            if (close < 0)
                break;
            if (text[close] == '>' && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag))
            {
                tag.start = i;
                tag.end = close + 1;
                tags.Add(tag);
                i = text.IndexOf('<', close + 1);
            }
            else
            {
                i = text[close] == '<' ? close : text.IndexOf('<', close + 1);
            }
        }
        return tags;
    }

    private static bool TryTag(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        bool close = body.Length > 0 && body[0] == '/';
        var name = close ? body[1..] : body;
        tag.close = close;
        if (name.Equals("b", StringComparison.Ordinal))
        {
            tag.kind = Kind.Bold;
            return true;
        }
        if (name.Equals("i", StringComparison.Ordinal))
        {
            tag.kind = Kind.Italic;
            return true;
        }
        tag.kind = Kind.Color;
        if (close)
            return name.Equals("color", StringComparison.Ordinal);
        const string prefix = "color=";
        return name.StartsWith(prefix, StringComparison.Ordinal) && TryParseColor(name[prefix.Length..], out tag.color);
    }

    private static void Pair(List<Tag> tags)
    {
        var open = new List<int>();
        for (int t = 0; t < tags.Count; t++)
        {
            var tag = tags[t];
            if (!tag.close)
            {
                open.Add(t);
                continue;
            }
            int match = open.Count - 1;
            while (match >= 0 && tags[open[match]].kind != tag.kind)
                match--;
            if (match < 0)
                continue;
            var opener = tags[open[match]];
            opener.paired = true;
            tags[open[match]] = opener;
            tag.paired = true;
            tags[t] = tag;
            // Opens inside the pair that never closed stay literal text.
            open.RemoveRange(match, open.Count - match);
        }
    }
}
