using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// One row of the home roster list: lit while the home roster card shows its player; the
/// pointer coming over it puts its player on the card.
/// </summary>
public sealed class RosterPanel : Component, IUpdate, IPointerEnterHandler
{
    public Entity? PlayerCard;
    public Entity? cutSignButton;
    public IPlayer? player;
    public bool selected;

    private Image? glow;
    private PlayerCardR? card;

    protected override void Start() => SetUp();

    /// <summary>The glow out, not selected, and the card and its button found through the home screen.</summary>
    public void SetUp()
    {
        glow ??= Entity.FindChild(RosterNames.Glow)?.GetComponent<Image>();
        if (glow is not null)
            glow.Color = Color.clear;
        selected = false;
        if (PlayerCard is null && IRosterHost.Find(Scene)?.rosters is { } rosters)
        {
            PlayerCard = rosters.Find(RosterNames.Card);
            cutSignButton = rosters.Find(RosterNames.CutSign);
        }
        card = PlayerCard?.GetComponent<PlayerCardR>();
    }

    public void Update()
    {
        if (selected && card is not null && card.refPlayer != player)
        {
            if (glow is not null)
                glow.Color = Color.clear;
            selected = false;
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => Select();

    /// <summary>The click, the glow lit, and the row's player on the card.</summary>
    public void Select()
    {
        SoundControl.Find(Scene)?.PlayButton();
        if (glow is not null)
            glow.Color = Color.white;
        selected = true;
        if (card is null || PlayerCard is null || player is null)
            return;
        card.refPlayer = player;
        SetPlayerCardStatsWithJuice(PlayerCard, player);
    }

    /// <summary>The home roster variant, driving this row's cut/sign button.</summary>
    public void SetPlayerCardStatsWithJuice(Entity target, IPlayer p) =>
        PlayerCardText.Fill(target, p, CardFiller.HomeRoster, IRosterHost.Find(Scene)?.userTeam, cutSignButton);
}
