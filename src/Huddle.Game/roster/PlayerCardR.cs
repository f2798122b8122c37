using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The home roster card (and the free-agency cut pop-up cards): the player it shows, its
/// cut/sign button, and the trigger of the rating-change animation while the card lies wholly
/// on screen.
/// </summary>
public sealed class PlayerCardR : Component, IUpdate
{
    public IPlayer? refPlayer;
    public Entity? PlayerCard;
    public Entity? cutSignButton;

    private PlayerCardUpdateStats? animation;
    private RectTransform? rect;

    protected override void Awake()
    {
        animation = GetComponent<PlayerCardUpdateStats>();
        rect = GetComponent<RectTransform>();
    }

    /// <summary>The home roster variant: the user's team is the one the holder on "Main" carries.</summary>
    public void SetPlayerCardStatsWithJuice(Entity card, IPlayer p)
    {
        var user = Scene.Find(Main.ObjectName)?.GetComponent<Main>()?.userTeam;
        PlayerCardText.Fill(card, p, CardFiller.HomeRoster, user, cutSignButton);
    }

    public void Update()
    {
        if (refPlayer?.StatChanges is null || animation is null || rect is null)
            return;
        if (VisibleUtility.Visible(rect, Camera.Main(Scene)))
            animation.StartStatUpdate(refPlayer);
    }
}
