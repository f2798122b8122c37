using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// A card of a free-agency strip: tapping it selects its player for re-signing or signing (or
/// clears the selection); it follows the screen's selection a frame later, so at most one card
/// glows, and plays its rating changes while it lies on screen.
/// </summary>
public sealed class PlayerCardFA : Component, IUpdate
{
    public IPlayer? refPlayer;
    public Color primary;
    public Color secondary;
    public Color original;
    public bool selected;

    private FreeAgency? freeAgency;
    private Image? glow;
    private Image? hsGlow;
    private PlayerCardUpdateStats? animation;
    private RectTransform? rect;

    /// <summary>Makes a card root tappable and gives it this component.</summary>
    public static void Equip(Entity card)
    {
        var button = card.AddComponent(new Button());
        var fa = card.AddComponent(new PlayerCardFA());
        button.OnClick.AddListener(fa.Select);
    }

    protected override void Start()
    {
        selected = false;
        freeAgency = FreeAgency.Find(Scene);
        if (freeAgency?.userTeam is { } team)
        {
            primary = team.primary;
            secondary = team.secondary;
        }
        original = Color.clear;
        glow = Entity.FindChild(PlayerCardText.GlowName)?.GetComponent<Image>();
        hsGlow = Entity.FindChild(PlayerCardText.HSGlowName)?.GetComponent<Image>();
        animation = GetComponent<PlayerCardUpdateStats>();
        rect = GetComponent<RectTransform>();
    }

    /// <summary>The card's tap: selects its player, or clears the selection when it was selected.</summary>
    public void Select()
    {
        SoundControl.Find(Scene)?.PlayButton();
        if (freeAgency is null)
            return;
        if (selected)
        {
            Paint(original, original);
            selected = false;
            freeAgency.selectedPlayer = null;
            return;
        }
        Paint(primary, secondary);
        selected = true;
        freeAgency.selectedPlayer = refPlayer;
    }

    public void Update()
    {
        if (freeAgency is not null && freeAgency.selectedPlayer != refPlayer)
        {
            Paint(original, original);
            selected = false;
        }
        if (refPlayer?.StatChanges is null || animation is null || rect is null)
            return;
        if (VisibleUtility.Visible(rect, Camera.Main(Scene)))
            animation.StartStatUpdate(refPlayer);
    }

    private void Paint(Color main, Color stripe)
    {
        if (glow is not null)
            glow.Color = main;
        if (hsGlow is not null)
            hsGlow.Color = stripe;
    }
}
