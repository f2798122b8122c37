using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

public sealed partial class TutorialHandler
{
    /// <summary>Pop-up units between a followed thing and its frame.</summary>
    public const float TargetMargin = 40f;

    // Between the frame and the sentence's panel (which reaches 40 past the text), and the narrowest sentence worth moving.
    private const float TextGap = 120f;
    private const float NarrowestText = 700f;

    // The part of the screen a frame may take: the pop-up less a strip along its edges.
    private static readonly Rect OnScreen = Rect.MinMax(-TutorialPopUp.UnitsWide / 2f + 24f, -TutorialPopUp.UnitsHigh / 2f + 24f, TutorialPopUp.UnitsWide / 2f - 24f, TutorialPopUp.UnitsHigh / 2f - 24f);

    /// <summary>
    /// The layout of a page whose frame goes round <paramref name="area"/> (pop-up units): the frame a margin
    /// wider and kept on screen; the sentence where the page puts it, or, when that would cover the frame, at
    /// its own height in the middle of the wider side beside the frame, as wide as that side allows. Null when
    /// the area lies off screen.
    /// </summary>
    public static (Vector2 framePos, Vector2 frameScale, Vector2 textPos, Vector2 textSize)? FitTo(Rect area, TutorialPage page)
    {
        var frame = Rect.MinMax(area.xMin - TargetMargin, area.yMin - TargetMargin, area.xMax + TargetMargin, area.yMax + TargetMargin).Intersect(OnScreen);
        if (frame.width <= 0f || frame.height <= 0f)
            return null;
        var scale = new Vector2(frame.width / TutorialPopUp.FrameSize.x, frame.height / TutorialPopUp.FrameSize.y);
        // The sentence stays where the page puts it unless its panel would cover the frame.
        float reach = TextGap / 2f;
        var own = Rect.MinMax(page.TextPos.x - page.TextSize.x / 2f - reach, page.TextPos.y - page.TextSize.y / 2f - reach,
            page.TextPos.x + page.TextSize.x / 2f + reach, page.TextPos.y + page.TextSize.y / 2f + reach);
        if (!own.Overlaps(frame))
            return (frame.center, scale, page.TextPos, page.TextSize);
        float left = frame.xMin - OnScreen.xMin;
        float right = OnScreen.xMax - frame.xMax;
        float room = MathF.Max(left, right) - 2f * TextGap;
        if (room < NarrowestText)
            return (frame.center, scale, page.TextPos, page.TextSize);
        float width = MathF.Min(page.TextSize.x, room);
        float x = left > right ? (OnScreen.xMin + frame.xMin) / 2f : (frame.xMax + OnScreen.xMax) / 2f;
        return (frame.center, scale, new Vector2(x, page.TextPos.y), new Vector2(width, page.TextSize.y));
    }

    // A page naming a thing that moves: its frame and sentence go where the pop-up finds the thing now.
    private void FollowTarget()
    {
        if (currentPage is not { Target: { } target } page || tutorialPopUp?.GetComponent<TutorialTargets>()?.Locate(target) is not { } area)
            return;
        if (FitTo(area, page) is not var (framePos, frameScale, textPos, textSize))
            return;
        if (tutorialPopUp.FindChild(BackgroundName) is { } background)
        {
            background.Transform.LocalPosition = new Vector3(framePos.x, framePos.y, 0f);
            background.Transform.LocalScale = new Vector3(frameScale.x, frameScale.y, 1f);
        }
        if (tutorialPopUp.FindChild(TextName) is { } text)
        {
            text.Transform.LocalPosition = new Vector3(textPos.x, textPos.y, 0f);
            if (text.GetComponent<RectTransform>() is { } rt)
                rt.SizeDelta = textSize;
        }
    }
}
