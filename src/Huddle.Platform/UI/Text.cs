namespace Huddle.Platform.UI;

/// <summary>
/// A text element: its string (rich text unless <see cref="RichText"/> is off), colour, integer
/// font size, alignment and wrapping. Lines break at "\n" and, when wrapping, at spaces.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private List<TextRun>? runs;
    private TextLayout? layout;
    private (ITextMeasurer measurer, Rect rect) layoutKey;

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (value == content)
                return;
            content = value;
            Invalidate();
        }
    }

    public int FontSize
    {
        get;
        set
        {
            if (field == value)
                return;
            field = Math.Max(1, value);
            layout = null;
        }
    } = 14;

    public TextAnchor Alignment
    {
        get;
        set
        {
            field = value;
            layout = null;
        }
    } = TextAnchor.UpperLeft;

    /// <summary>Break lines that are wider than the rectangle at spaces.</summary>
    public bool Wrap
    {
        get;
        set
        {
            field = value;
            layout = null;
        }
    } = true;

    /// <summary>Read markup tags; when off, everything is drawn as typed (input fields).</summary>
    public bool RichText
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = true;

    /// <summary>The face of text outside bold and italic tags.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public float LineSpacing
    {
        get;
        set
        {
            field = value;
            layout = null;
        }
    } = 1f;

    /// <summary>The styled runs of the content.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runs is null)
            {
                var parsed = RichText ? UI.RichText.Parse(content) : [new TextRun(content, null, TextStyle.Regular)];
                if (Style != TextStyle.Regular)
                {
                    for (int i = 0; i < parsed.Count; i++)
                        parsed[i] = parsed[i] with { Style = parsed[i].Style | Style };
                }
                runs = parsed;
            }
            return runs;
        }
    }

    /// <summary>The lines laid out in the current rectangle; rebuilt only when something changed.</summary>
    public TextLayout GetLayout(ITextMeasurer measurer)
    {
        var rect = RectTransform.Rect;
        if (layout is null || layoutKey.measurer != measurer || layoutKey.rect != rect)
        {
            layout = TextLayout.Build(Runs, rect, FontSize, Alignment, Wrap, LineSpacing, measurer);
            layoutKey = (measurer, rect);
        }
        return layout;
    }

    private void Invalidate()
    {
        runs = null;
        layout = null;
    }
}
