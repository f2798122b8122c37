using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The effect templates the screens load: "Stamp" (the three stamp words over a player pop-up,
/// hidden until stamped, each with its fading "Cover") and "+1" (the coin change that slides in
/// under the info bar, its texts "Text1" and "Text2").
/// </summary>
public static class EffectTemplates
{
    public const string StampTemplate = "Stamp";
    public const string CoinTemplate = "+1";
    public static readonly string[] StampWords = ["Drafted", "Signed", "Cut"];

    private static readonly Color[] StampColors = [new(1f, 0.75f, 0.1f, 1f), new(0.2f, 0.85f, 0.35f, 1f), new(0.9f, 0.15f, 0.15f, 1f)];
    private static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);

    public static void RegisterAll(Templates templates)
    {
        templates.Register(StampTemplate, BuildStamp);
        templates.Register(CoinTemplate, BuildCoin);
    }

    /// <summary>A stamp root the size of a card with one hidden stamp per word.</summary>
    public static void BuildStamp(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(180f, 110f);
        for (int i = 0; i < StampWords.Length; i++)
        {
            var frame = UiFactory.CreateImage(root, StampWords[i], StampColors[i]);
            frame.RaycastTarget = false;
            frame.RectTransform.SizeDelta = new Vector2(130f, 44f);
            var inner = UiFactory.CreateImage(frame.Entity, "Inner", new Color(0.08f, 0.08f, 0.1f, 0.85f));
            inner.RaycastTarget = false;
            inner.RectTransform.Stretch();
            inner.RectTransform.OffsetMin = new Vector2(3f, 3f);
            inner.RectTransform.OffsetMax = new Vector2(-3f, -3f);
            var word = UiFactory.CreateFillingText(frame.Entity, "Word", StampWords[i].ToUpperInvariant(), 26, StampColors[i], TextAnchor.MiddleCenter, 4f);
            word.Style = TextStyle.Bold;
            var cover = UiFactory.CreateImage(frame.Entity, Stamp.CoverName, Color.white);
            cover.RaycastTarget = false;
            cover.RectTransform.Stretch();
            cover.Entity.AddComponent(new ColorChange { lerpSpeed = 4f });
            frame.Entity.SetActive(false);
        }
        root.AddComponent<Stamp>();
    }

    /// <summary>"+" or "-" and a coin count in two texts, the second a shadow, sliding in.</summary>
    public static void BuildCoin(Entity root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(160f, 70f);
        var shadow = UiFactory.CreateFillingText(root, "Text2", "+1", 48, new Color(0f, 0f, 0f, 0.6f), TextAnchor.MiddleCenter, 0f);
        shadow.Style = TextStyle.Bold;
        shadow.RectTransform.AnchoredPosition += new Vector2(3f, -3f);
        var text = UiFactory.CreateFillingText(root, "Text1", "+1", 48, Gold, TextAnchor.MiddleCenter, 0f);
        text.Style = TextStyle.Bold;
        root.AddComponent(new MoveOnStart { start = new Vector3(0f, -60f, 0f), end = new Vector3(0f, -120f, 0f) });
    }
}
