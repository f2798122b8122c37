using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

/// <summary>One page of a tutorial: its sentence and where the pop-up puts the text box and the frame, in the pop-up's own units.</summary>
public sealed class TutorialPage
{
    /// <summary>The text box's size when a page gives none.</summary>
    public static readonly Vector2 DefaultTextSize = new(1598.883f, 473.9106f);

    public TutorialPage(string text, Vector2 textPos, Vector2 backgroundPos, Vector2 backgroundSize, bool tapToContinue)
        : this(text, textPos, DefaultTextSize, backgroundPos, backgroundSize, tapToContinue)
    {
    }

    public TutorialPage(string text, Vector2 textPos, Vector2 textSize, Vector2 backgroundPos, Vector2 backgroundSize, bool tapToContinue)
    {
        Text = text;
        TextPos = textPos;
        TextSize = textSize;
        BackgroundPos = backgroundPos;
        BackgroundSize = backgroundSize;
        TapToContinue = tapToContinue;
    }

    public string Text { get; }

    public Vector2 TextPos { get; }

    public Vector2 TextSize { get; }

    /// <summary>Where the frame sits: over the part of the screen the sentence points to.</summary>
    public Vector2 BackgroundPos { get; }

    /// <summary>The frame's scale factors in x and y.</summary>
    public Vector2 BackgroundSize { get; }

    public bool TapToContinue { get; }

    /// <summary>A thing that moves about its screen (a name of <see cref="TutorialTargets"/>): the frame follows it where the pop-up can find it.</summary>
    public string? Target { get; init; }
}
