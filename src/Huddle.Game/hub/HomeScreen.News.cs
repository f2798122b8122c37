/*
 * Builds the newspaper of the home screen: a page laid out once at full size, shrunk into a small
 * box and enlarged on a click. BuildNews makes the box, the shade and the page, then hands their
 * small and big placements to a Newspaper component that takes the clicks. Rule draws the
 * dividers, while BuildPicture, Figure and Part assemble the illustration from plain images. The
 * title, headline, score and story texts start empty, and their object names have to match the
 * paths in HomeNames so that they can be filled later.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

public static partial class HomeScreen
{
    /// <summary>
    /// The box is NewsHeight tall, while everything on the page is measured in the full 1500 by
    /// 880, so font sizes and offsets there are full-size values.
    /// </summary>
    public const float NewsHeight = 224f;
    public const float PageWidth = 1500f;
    public const float PageHeight = 880f;

    private static readonly Color PageColor = new(0.11f, 0.13f, 0.17f, 1f);
    /// <summary>
    /// Serves as the page's border, the divider rules and the picture's frame.
    /// </summary>
    private static readonly Color PageEdge = new(0.78f, 0.74f, 0.62f, 1f);
    private static readonly Color Turf = new(0.16f, 0.42f, 0.2f, 1f);
    private static readonly Color ScoreStrip = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// The news box of the next-game column with the newspaper page in it: the shade first (it
    /// covers the screen, clear until the page is near full size), then the page, drawn at full
    /// size and shown scaled into the box.
    /// </summary>
    private static Entity BuildNews(Entity canvas)
    {
        var box = FrontendUi.Panel(canvas, "NewsAndReminders", SideWidth, NewsHeight);
        FrontendUi.Put(box.RectTransform, SideLeft, Top + 576f, SideWidth, NewsHeight);
        // A sibling of the page, not its parent, so the page's scaling leaves it alone. It reaches
        // 3000 each way from the box's centre, enough to cover a 1920-wide layout from any point
        // on it, and it must not catch raycasts or it would block the whole screen.
        var cover = UiFactory.CreateImage(box.Entity, "Cover", Color.clear);
        cover.RaycastTarget = false;
        FrontendUi.Centred(cover.RectTransform, 0f, 0f, 6000f, 6000f);

        var edge = UiFactory.CreateImage(box.Entity, "Newspaper", PageEdge);
        FrontendUi.Centred(edge.RectTransform, 0f, 0f, PageWidth, PageHeight);
        // The tighter of the two fits wins, which keeps the page's proportions. The height allows
        // 216 / 880, about 0.245, which makes the page about 368 by 216; a narrow column lowers
        // the scale further.
        float small = MathF.Min((SideWidth - 16f) / PageWidth, (NewsHeight - 8f) / PageHeight);
        // From the box's centre to the screen's, a little below it so the top bar stays clear.
        var bigPos = new Vector3(960f - (SideLeft + SideWidth / 2f), Top + 576f + NewsHeight / 2f - 560f, 0f);
        // Positions are relative to the box's centre, so zero is the resting place. Put measures
        // down from the top but local y grows upward, hence the box's depth minus 560 gives the
        // rise to the big position.
        var paper = new Newspaper
        {
            smallPos = Vector3.zero,
            bigPos = bigPos,
            smallScale = new Vector3(small, small, 1f),
            bigScale = Vector3.one,
            cover = cover,
            coverColor = new Color(0f, 0f, 0f, 0.72f),
            lerpSpeed = 9f,
        };
        // Starts the page at its small size, matching smallPos, before the component has run.
        edge.Entity.Transform.LocalScale = paper.smallScale;
        var face = UiFactory.CreateImage(edge.Entity, "Face", PageColor);
        face.RaycastTarget = false;
        face.RectTransform.Stretch();
        // Leaves 8 units of the edge image visible on each side as the border.
        face.RectTransform.OffsetMin = new Vector2(8f, 8f);
        face.RectTransform.OffsetMax = new Vector2(-8f, -8f);

        var title = FrontendUi.Label(edge.Entity, HomeNames.NewsTitle, "", 88, TextAnchor.MiddleCenter, FrontendUi.Gold);
        title.Style = TextStyle.Bold;
        FrontendUi.Put(title.RectTransform, 40f, 18f, PageWidth - 80f, 110f);
        Rule(edge.Entity, "Rule", 134f, 5f);

        var story = UiFactory.CreateRect(edge.Entity, "TopStory");
        FrontendUi.Put(story, 40f, 156f, PageWidth - 80f, 320f);
        var headline = FrontendUi.Label(story.Entity, "Headline", "", 56, TextAnchor.MiddleLeft);
        headline.Style = TextStyle.Bold;
        headline.Wrap = true;
        // Ends at 820, leaving a gap of 40 before the picture, which starts at 860 and fills the
        // rest of the 1420-wide story.
        FrontendUi.Put(headline.RectTransform, 0f, 0f, 820f, 320f);
        BuildPicture(story.Entity);

        Rule(edge.Entity, "Rule2", 492f, 3f);
        var others = UiFactory.CreateRect(edge.Entity, "OtherHeadlines");
        // Ends at 818; the prompt below starts at 826 (880 - 10 - 44), so long headlines have only
        // this height before they reach it.
        FrontendUi.Put(others, 40f, 508f, PageWidth - 80f, 310f);
        var lines = FrontendUi.Label(others.Entity, "Text", "", 30, TextAnchor.UpperLeft);
        lines.Wrap = true;
        lines.LineSpacing = 1.05f;
        lines.RectTransform.Stretch();

        var tap = FrontendUi.Label(edge.Entity, "TapText", Newspaper.SmallPrompt, 30, TextAnchor.LowerCenter, FrontendUi.Soft);
        tap.Style = TextStyle.Italic;
        tap.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(600f, 44f), new Vector2(0.5f, 0f));
        // Set before the component is added, so the page has its prompt and its shade from the
        // start.
        paper.tapText = tap;

        // The button sits on the edge image, so the whole page is the click target, at either
        // size.
        var button = edge.Entity.AddComponent(new Button());
        edge.Entity.AddComponent(paper);
        button.OnClick.AddListener(paper.OnClick);
        return box.Entity;
    }

    /// <summary>
    /// A divider y units below the page's top, with the same 40 margin on both sides as the text
    /// blocks.
    /// </summary>
    private static void Rule(Entity page, string name, float y, float thickness)
    {
        var rule = UiFactory.CreateImage(page, name, PageEdge);
        rule.RaycastTarget = false;
        FrontendUi.Put(rule.RectTransform, 40f, y, PageWidth - 80f, thickness);
    }

    /// <summary>"Pic"/"Picture"/"Panel": a patch of turf with the score line and the two figures squaring up.</summary>
    private static void BuildPicture(Entity story)
    {
        var pic = UiFactory.CreateImage(story, "Pic", PageEdge);
        pic.RaycastTarget = false;
        FrontendUi.Put(pic.RectTransform, 860f, 0f, 560f, 320f);
        var picture = UiFactory.CreateImage(pic.Entity, "Picture", Turf);
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch();
        picture.RectTransform.OffsetMin = new Vector2(5f, 5f);
        picture.RectTransform.OffsetMax = new Vector2(-5f, -5f);
        var panel = UiFactory.CreateRect(picture.Entity, "Panel");
        panel.Stretch();
        // Centres at 130 and 420; the facing sign, 1 or -1, mirrors the pose so that the two turn
        // toward each other.
        Figure(panel.Entity, HomeNames.Offender, 130f, 1f);
        Figure(panel.Entity, HomeNames.Defender, 420f, -1f);
        var strip = UiFactory.CreateImage(panel.Entity, "ScoreStrip", ScoreStrip);
        strip.RaycastTarget = false;
        // As wide as the framed picture (560 - 2 × 5) and made after the figures to lie over the
        // turf. Its top is at 246 of 310, just under the figures, which end at 24 + 220 = 244.
        strip.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.zero, new Vector2(550f, 64f), new Vector2(0.5f, 0f));
        var score = FrontendUi.Label(panel.Entity, HomeNames.ScoreLine, "", 44, TextAnchor.MiddleCenter);
        score.Style = TextStyle.Bold;
        score.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.zero, new Vector2(550f, 64f), new Vector2(0.5f, 0f));
    }

    /// <summary>A figure of "Head", "Body" and four "Limbs", leaning toward the other one.</summary>
    private static void Figure(Entity panel, string name, float x, float facing)
    {
        var figure = UiFactory.CreateRect(panel, name);
        // x is the figure's centre, so half of the 160 width is taken off: 130 gives a left edge
        // of 50.
        FrontendUi.Put(figure, x - 80f, 24f, 160f, 220f);
        // Limbs come first so that the body and head, made later, draw over their joints. All four
        // share one name, so a search by name cannot tell them apart.
        Part(figure.Entity, HomeNames.FigureLimbs, 44f, 140f, 22f, 76f, -12f * facing);
        Part(figure.Entity, HomeNames.FigureLimbs, 94f, 140f, 22f, 76f, 12f * facing);
        // The arm on the side of the opponent is turned furthest; the sides swap with facing
        // because x is not mirrored by the sign.
        Part(figure.Entity, HomeNames.FigureLimbs, facing > 0 ? 112f : 26f, 66f, 20f, 72f, 60f * facing);
        Part(figure.Entity, HomeNames.FigureLimbs, facing > 0 ? 26f : 112f, 70f, 20f, 64f, -20f * facing);
        Part(figure.Entity, HomeNames.FigureBody, 40f, 60f, 80f, 92f, -8f * facing);
        var head = Part(figure.Entity, HomeNames.FigureHead, 46f, 0f, 68f, 68f, 0f);
        head.SetSprite(SpriteNames.Circle);
    }

    /// <summary>
    /// Places one white piece from the figure's top left and turns it by the given degrees; it
    /// returns the image so that the head can be given a round sprite.
    /// </summary>
    private static Image Part(Entity figure, string name, float x, float y, float w, float h, float degrees)
    {
        var part = UiFactory.CreateImage(figure, name, Color.white);
        part.RaycastTarget = false;
        FrontendUi.Put(part.RectTransform, x, y, w, h);
        part.Entity.Transform.LocalRotation = degrees;
        return part;
    }
}
