using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// One card of the draft's prospect list: a press selects its prospect (lit in the user's
/// colours) or unselects it; a card whose prospect is no longer the selected one goes dark
/// again, so one selection shows at a time. Starts the rating-change animation while on screen.
/// </summary>
public sealed class PlayerCard : Component, IUpdate
{
    public IPlayer? refPlayer;
    public Color primary;
    public Color secondary;
    public Color original;
    public bool selected;

    private Draft? draft;
    private Image? glow;
    private Image? hsGlow;
    private PlayerCardUpdateStats? animation;
    private RectTransform? rect;

    protected override void Awake()
    {
        glow = Entity.FindChild(PlayerCardText.GlowName)?.GetComponent<Image>();
        hsGlow = Entity.FindChild(PlayerCardText.HSGlowName)?.GetComponent<Image>();
        animation = GetComponent<PlayerCardUpdateStats>();
        rect = GetComponent<RectTransform>();
        GetComponent<Button>()?.OnClick.AddListener(Select);
    }

    protected override void Start()
    {
        selected = false;
        draft = Draft.Find(Scene);
        if (draft?.userTeam is { } user)
        {
            primary = user.primary;
            secondary = user.secondary;
        }
        original = glow?.Color ?? Color.clear;
    }

    public void Update()
    {
        if (draft is not null && draft.selectedPlayer != refPlayer)
        {
            Tint(original, original);
            selected = false;
        }
        if (refPlayer?.StatChanges is not null && animation is not null && rect is not null && VisibleUtility.Visible(rect, Camera.Main(Scene)))
            animation.StartStatUpdate(refPlayer);
    }

    /// <summary>The card's button: selects its prospect, or unselects it when it was selected.</summary>
    public void Select()
    {
        SoundControl.Find(Scene)?.PlayButton();
        draft ??= Draft.Find(Scene);
        if (selected)
        {
            Tint(original, original);
            selected = false;
            if (draft is not null)
                draft.selectedPlayer = null;
            return;
        }
        Tint(primary, secondary);
        selected = true;
        if (draft is not null)
            draft.selectedPlayer = refPlayer;
    }

    private void Tint(Color frame, Color stripe)
    {
        if (glow is not null)
            glow.Color = frame;
        if (hsGlow is not null)
            hsGlow.Color = stripe;
    }
}
