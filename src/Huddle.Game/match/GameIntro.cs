using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>The intro banner of a field: the away team, "VS" and the home team come in one after another.</summary>
public sealed class GameIntro : Component
{
    /// <summary>How far a helmet slides in, in canvas units, and its ease rate per second.</summary>
    public const float SlideDistance = 500f;
    public const float SlideRate = 5f;

    public Entity? away;
    public Entity? vs;
    public Entity? home;

    private Vector2 awayPlace;
    private Vector2 homePlace;

    protected override void Awake()
    {
        if (away is not null)
            awayPlace = RectTransform.Of(away).AnchoredPosition;
        if (home is not null)
            homePlace = RectTransform.Of(home).AnchoredPosition;
    }

    public void StartIntro()
    {
        away?.SetActive(false);
        vs?.SetActive(false);
        home?.SetActive(false);
        Invoke(nameof(Away), 0f);
        Invoke(nameof(VS), 0f);
        Invoke(nameof(Home), 0f);
    }

    public void Away()
    {
        if (away is null)
            return;
        away.SetActive(true);
        StartSequence(nameof(Away), Slide(away, awayPlace, -1f));
    }

    public void VS()
    {
        if (vs is null)
            return;
        vs.SetActive(true);
        if (vs.FindChild("Text")?.GetComponent<Text>() is { } t)
            StartSequence(nameof(VS), FadeTo(t, Color.white));
    }

    public void Home()
    {
        if (home is null)
            return;
        home.SetActive(true);
        StartSequence(nameof(Home), Slide(home, homePlace, 1f));
    }

    // Comes in from the side it stands on and eases into its place.
    private IEnumerator Slide(Entity e, Vector2 place, float side)
    {
        var rt = RectTransform.Of(e);
        rt.AnchoredPosition = place + new Vector2(side * SlideDistance, 0f);
        while ((rt.AnchoredPosition - place).magnitude > 0.5f)
        {
            rt.AnchoredPosition += (place - rt.AnchoredPosition) * Mathx.Clamp01(SlideRate * Time.DeltaTime);
            yield return null;
        }
        rt.AnchoredPosition = place;
    }

    private IEnumerator FadeTo(Text text, Color target)
    {
        text.Color = new Color(target.r, target.g, target.b, 0f);
        while (text.Color.a < 0.99f)
        {
            text.Color = Color.Lerp(text.Color, target, Time.DeltaTime * 3f);
            yield return null;
        }
        text.Color = target;
    }
}
