using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The stored player-card templates: "PlayerCard" (draft list), "PlayerCardFA" (free-agency
/// strip) and "PlayerCardPopUp" (the player pop-ups, shown at scale 4). All share one layout
/// of 180 × 110 units: the "Glow" frame, the "HSGlow" stripe, the overall, position and name,
/// ratings and contract texts. The list cards carry the rating-change animation.
/// </summary>
public static class PlayerCardTemplates
{
    public const string PlayerCard = "PlayerCard";
    public const string PlayerCardFA = "PlayerCardFA";
    public const string PlayerCardPopUp = "PlayerCardPopUp";
    public static readonly Vector2 Size = new(180f, 110f);

    private static readonly Color Frame = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Face = new(0.1f, 0.13f, 0.19f, 1f);
    private static readonly Color Soft = new(0.85f, 0.88f, 0.92f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);

    public static void RegisterAll(Templates templates)
    {
        templates.Register(PlayerCard, e =>
        {
            Build(e, animated: true);
            // The draft list's card is pressed to select its prospect.
            e.AddComponent<Button>();
            e.AddComponent<Roster.PlayerCard>();
        });
        templates.Register(PlayerCardFA, e =>
        {
            Build(e, animated: true);
            Roster.PlayerCardFA.Equip(e);
        });
        templates.Register(PlayerCardPopUp, e => Build(e, animated: false));
    }

    /// <summary>Fills a root with the card's parts; the list cards also get the animation.</summary>
    public static void Build(Entity root, bool animated)
    {
        var rt = RectTransform.Of(root);
        rt.SizeDelta = Size;
        root.AddComponent(new Image { Color = Face });
        var glow = UiFactory.CreateImage(root, PlayerCardText.GlowName, Frame);
        Inset(glow.RectTransform, -3f, -3f, -3f, -3f);
        glow.Entity.SetAsFirstSibling();
        var face = UiFactory.CreateImage(root, "Face", Face);
        Inset(face.RectTransform, 0f, 0f, 0f, 0f);
        var stripe = UiFactory.CreateImage(root, PlayerCardText.HSGlowName, Frame);
        stripe.RectTransform.AnchorMin = new Vector2(0f, 0f);
        stripe.RectTransform.AnchorMax = new Vector2(1f, 0f);
        stripe.RectTransform.Pivot = new Vector2(0.5f, 0f);
        stripe.RectTransform.SizeDelta = new Vector2(0f, 5f);
        stripe.RectTransform.AnchoredPosition = Vector2.zero;
        foreach (var image in (Image[])[glow, face, stripe])
            image.RaycastTarget = false;

        var overall = Part(root, PlayerCardText.OverallName, 34, TextAnchor.MiddleCenter, 4f, 6f, 52f, 46f, Color.white);
        overall.Style = TextStyle.Bold;
        var name = Part(root, PlayerCardText.PositionAndNameName, 12, TextAnchor.UpperLeft, 60f, 6f, 116f, 50f, Color.white);
        name.Style = TextStyle.Bold;
        Part(root, PlayerCardText.StatsName, 11, TextAnchor.UpperLeft, 8f, 58f, 168f, 30f, Soft);
        Part(root, PlayerCardText.ContractName, 10, TextAnchor.MiddleLeft, 8f, 89f, 168f, 14f, Gold);
        if (animated)
            root.AddComponent<PlayerCardUpdateStats>();
    }

    private static Text Part(Entity root, string name, int size, TextAnchor align, float x, float y, float w, float h, Color color)
    {
        var text = UiFactory.CreateText(root, name, "", size, color, align);
        text.RectTransform.Place(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(w, h), new Vector2(0f, 1f));
        return text;
    }

    private static void Inset(RectTransform rt, float left, float bottom, float right, float top)
    {
        rt.Stretch();
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
    }
}
