using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// The weekly newspaper on the home screen: a page written once per visit from the league,
/// sitting small in the news box; a tap eases it to full size over a shade, another back.
/// </summary>
public sealed class Newspaper : Component, IUpdate
{
    public const string SmallPrompt = "tap to expand";
    public const string BigPrompt = "tap to dismiss";

    // Scene data, set by the screen's builder.
    public Vector3 bigPos;
    public Vector3 smallPos;
    public Vector3 bigScale = Vector3.one;
    public Vector3 smallScale = Vector3.one;
    public Image cover = null!;
    public Text tapText = null!;
    public Color coverColor = new(0f, 0f, 0f, 0.7f);
    public float lerpSpeed = 8f;

    public Vector3 targetPos;
    public Vector3 targetScale;
    public bool big;
    public float coverDist = 100f;
    public RectTransform rt = null!;

    private SoundControl? Sound => SoundControl.Find(Scene);

    protected override void Start()
    {
        rt = RectTransform.Of(Entity);
        CreateNews();
        MakeSmall();
    }

    /// <summary>Writes the page: title, top story with its score line and figures, and the further headlines.</summary>
    public void CreateNews()
    {
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>() ?? throw new InvalidOperationException("The newspaper needs the holder \"Main\".");
        var league = main.league ?? throw new InvalidOperationException("The newspaper needs a league in play.");
        var user = main.userTeam ?? league.teams[0];
        SetText(Entity.Find(HomeNames.NewsTitle), NewsText.Title(league));
        var story = NewsText.Top(league, user);
        SetText(Entity.Find(HomeNames.TopHeadline), story.Headline);
        if (Entity.Find(HomeNames.NewsPanel) is { } panel)
        {
            SetText(panel.FindChild(HomeNames.ScoreLine), NewsText.ScoreLine(story.Game));
            foreach (var child in panel.Children)
            {
                if (child.Name == HomeNames.Offender)
                    Tint(child, story.First);
                else if (child.Name == HomeNames.Defender)
                    Tint(child, story.Second);
            }
        }
        SetText(Entity.Find(HomeNames.OtherHeadlines), string.Concat(NewsText.Headlines(league, Rng.Presentation)));
    }

    // The head in the team's second colour, body and limbs in its first, each toned half toward grey.
    private static void Tint(Entity figure, Team team)
    {
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        foreach (var part in figure.Children)
        {
            if (part.GetComponent<Image>() is not { } image)
                continue;
            if (part.Name == HomeNames.FigureHead)
                image.Color = GameUtility.ColorAverage(team.secondary, grey, 0.5f);
            else if (part.Name is HomeNames.FigureBody or HomeNames.FigureLimbs)
                image.Color = GameUtility.ColorAverage(team.primary, grey, 0.5f);
        }
    }

    public void MakeSmall()
    {
        targetPos = smallPos;
        targetScale = smallScale;
        tapText.Content = SmallPrompt;
        big = false;
    }

    public void MakeBig()
    {
        targetPos = bigPos;
        targetScale = bigScale;
        tapText.Content = BigPrompt;
        big = true;
    }

    /// <summary>The page's button.</summary>
    public void OnClick()
    {
        Sound?.PlayButton();
        if (big)
            MakeSmall();
        else
            MakeBig();
    }

    /// <summary>Eases position and scale toward the target, shades the screen near full size and keeps the prompt at its full-size look.</summary>
    public void Update()
    {
        float f = Mathx.Clamp01(lerpSpeed * Time.DeltaTime);
        var p = rt.AnchoredPosition;
        var at = new Vector3(p.x, p.y, 0f);
        at += (new Vector3(targetPos.x, targetPos.y, 0f) - at) * f;
        rt.AnchoredPosition = new Vector2(at.x, at.y);
        var scale = Transform.LocalScale;
        scale += (targetScale - scale) * f;
        Transform.LocalScale = scale;

        float d = Vector3.Distance(at, bigPos);
        cover.Color = d >= coverDist ? Color.clear : Color.Lerp(new Color(0f, 0f, 0f, 0f), coverColor, 1f - d / coverDist);
        cover.RaycastTarget = d < coverDist;
        tapText.Transform.LocalScale = new Vector3(Ratio(bigScale.x, scale.x), Ratio(bigScale.y, scale.y), Ratio(bigScale.z, scale.z));
    }

    private static float Ratio(float a, float b) => b == 0f ? a : a / b;

    private static void SetText(Entity? e, string content)
    {
        if (e?.GetComponent<Text>() is { } t)
            t.Content = content;
    }
}
