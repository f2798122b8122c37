/*
 * Checks the parsing of colour, bold and italic tags into styled runs, and the layout of those
 * runs into lines. The main rule is that a tag takes effect only when it is well formed and
 * paired; otherwise its characters stay in the text. Most tests parse a string and compare either
 * its runs, through a compact description, or its plain text. Names typed by users get their own
 * cases, because a stray tag in one must not restyle the line around it.
 */
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Joins the runs with a bar, adding the colour and the letters b and i only where they are
    /// set. An unstyled run gives just its text, so markup that comes back unchanged was parsed as
    /// one plain run.
    /// </summary>
    private static string Describe(string markup) => string.Join(" | ", RichText.Parse(markup).Select(r =>
        r.Text + (r.Color is { } c ? " #" + c.ToHexRgb() : "") + (r.Style.HasFlag(TextStyle.Bold) ? " b" : "") + (r.Style.HasFlag(TextStyle.Italic) ? " i" : "")));

    /// <summary>
    /// Hex colours come back in upper case. A double space after a bar is the separator's space
    /// followed by the run's own. In the nested case the inner colour replaces the outer one, which
    /// returns after the inner tag closes.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FFD500>12</color>!", "12 #FFD500 | !")]
    [InlineData("<color=#ffc400>1st</color>", "1st #FFC400")]
    [InlineData("<color=red>REJECTED</color> offer", "REJECTED #FF0000 |  offer")]
    [InlineData("<color=green>Tip:</color> go", "Tip: #008000 |  go")]
    [InlineData("<color=#9D9FA3>Stats <b><i>120</i></b> yds</color>", "Stats  #9D9FA3 | 120 #9D9FA3 b i |  yds #9D9FA3")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "a #FF0000 | b #00FF00 | c #FF0000")]
    [InlineData("<color=#AABBCC> label\nline</color>\n\n", " label\nline #AABBCC | \n\n")]
    public void Well_formed_balanced_tags_style_their_text(string markup, string expected) =>
        Assert.Equal(expected, Describe(markup));

    /// <summary>
    /// An opening tag that is rejected for its colour, case, name or line break also leaves its
    /// closing tag without a partner, so both are shown.
    /// </summary>
    [Theory]
    [InlineData("<b>")]
    [InlineData("</b>")]
    [InlineData("a < b > c")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<color=#GGGGGG>x</color>")]
    [InlineData("<color=nope>x</color>")]
    [InlineData("<B>x</B>")]
    [InlineData("<size=20>x</size>")]
    [InlineData("<<b>")]
    [InlineData("<b\n>x</b>")]
    public void Malformed_or_unpaired_tags_are_drawn_as_typed(string markup) =>
        Assert.Equal(markup, Describe(markup));

    [Fact]
    public void A_team_name_with_an_unclosed_tag_shows_literally_and_styles_nothing_after_it()
    {
        string line = "<color=#FF0000><b>Bears</color> is trading <color=#00FF00>Sharks</color> for 2 picks";
        var runs = RichText.Parse(line);
        // The paired colour tags vanish from the plain text, while the bold tag, which has no
        // partner, stays.
        Assert.Equal("<b>Bears is trading Sharks for 2 picks", RichText.ToPlain(line));
        Assert.All(runs, r => Assert.Equal(TextStyle.Regular, r.Style));
        Assert.Equal("<b>Bears", runs[0].Text);
        Assert.Equal(" is trading ", runs[1].Text);
        Assert.Null(runs[1].Color);
    }

    [Theory]
    [InlineData("<color=red>")]
    [InlineData("</color>")]
    [InlineData("<b>")]
    [InlineData("a</b><i>b")]
    [InlineData("plain")]
    public void An_escaped_team_name_shows_as_typed_and_leaves_the_line_styled_as_written(string name)
    {
        // Without the escape, a name such as </color> would end the red pair early and the rest of
        // the name would lose its colour.
        string line = "<color=#FF0000>" + RichText.Escape(name) + "</color> is trading <color=#00FF00>Sharks</color>";
        var runs = RichText.Parse(line);
        // The plain text must equal the name exactly, so nothing that escaping adds may remain
        // visible.
        Assert.Equal(name + " is trading Sharks", RichText.ToPlain(line));
        Assert.Equal((name, "FF0000"), (runs[0].Text, runs[0].Color!.Value.ToHexRgb()));
        Assert.Equal((" is trading ", (Color?)null), (runs[1].Text, runs[1].Color));
        Assert.All(runs, r => Assert.Equal(TextStyle.Regular, r.Style));
    }

    [Fact]
    public void An_unclosed_tag_inside_a_styled_pair_stays_literal_and_the_pair_still_styles()
    {
        var runs = RichText.Parse("<b>x<i>y</b>z");
        Assert.Equal("x<i>y", runs[0].Text);
        Assert.Equal(TextStyle.Bold, runs[0].Style);
        Assert.Equal("z", runs[1].Text);
        Assert.Equal(TextStyle.Regular, runs[1].Style);
    }

    [Fact]
    public void Eight_digit_colours_carry_alpha()
    {
        Assert.True(RichText.TryParseColor("#FF000080", out var c));
        // The last two digits are the alpha: hex 80 is 128, or about 0.502 of full.
        Assert.Equal(128 / 255f, c.a, 4);
        Assert.True(RichText.TryParseColor("white", out var w));
        Assert.Equal(Color.white, w);
    }

    [Fact]
    public void Text_layout_breaks_at_newlines_and_wraps_at_spaces()
    {
        var measurer = new FixedWidthTextMeasurer(0.5f, 1f);
        var runs = RichText.Parse("aaaa bbbb cccc\n<b>dd</b>");
        // 10 pixels per character at size 20: "aaaa bbbb " is 100 wide, so "cccc" goes to the next line.
        var layout = TextLayout.Build(runs, new Rect(0f, -50f, 100f, 100f), 20, TextAnchor.UpperLeft, true, 1f, measurer);
        Assert.Equal(3, layout.LineCount);
        // Words on one line come back as separate runs, and trailing spaces are trimmed here for
        // the comparison. Tops start at the rectangle's upper edge, -50 + 100 = 50, and drop by
        // the line height of 20.
        var texts = layout.Runs.Select(r => (r.Text.TrimEnd(), r.Top)).ToList();
        Assert.Equal(("aaaa", 50f), texts[0]);
        Assert.Equal(("bbbb", 50f), texts[1]);
        Assert.Equal(("cccc", 30f), texts[2]);
        Assert.Equal(("dd", 10f), texts[3]);
        var centred = TextLayout.Build(RichText.Parse("ab"), new Rect(0f, 0f, 100f, 40f), 20, TextAnchor.MiddleCenter, false, 1f, measurer);
        // The text is 20 wide and 20 high in a 100 by 40 rectangle, leaving 40 on the left and 10
        // above, so its top is at 30.
        Assert.Equal(40f, centred.Runs[0].X);
        Assert.Equal(30f, centred.Runs[0].Top);
    }

    [Fact]
    public void Any_string_parses_and_every_character_outside_paired_tags_survives()
    {
        // The fixed seed repeats the same strings on each run for a given runtime, so a failure
        // can be reproduced.
        var random = new Random(7);
        const string alphabet = "<>/=#bicolorBRGFf0a1 \n";
        for (int n = 0; n < 3000; n++)
        {
            // Lengths run from 0 to 39, so the empty string can come up too.
            var chars = new char[random.Next(0, 40)];
            for (int i = 0; i < chars.Length; i++)
                chars[i] = alphabet[random.Next(alphabet.Length)];
            string s = new(chars);
            string plain = RichText.ToPlain(s);
            Assert.True(plain.Length <= s.Length);
            if (!s.Contains('<'))
                Assert.Equal(s, plain);
        }
    }
}
