using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The free-agency controller on "Code": opens the off-season in the league, shows the
/// retirement notice, the re-signing step and the free-agent step, and leaves for "Draft".
/// The league side of every move is <see cref="FreeAgencyStages"/>; this class shows it.
/// Split by role: the opening and frame, the buttons, the strips and lists.
/// </summary>
public sealed partial class FreeAgency : Component, IUpdate
{
    /// <summary>Seconds a player pop-up ignores presses.</summary>
    public const float PopUpGuard = 2f;

    // Scene parts, set by the screen's builder.
    public Entity reSigning = null!;
    public Entity reSigning2 = null!;
    public Entity faSigning = null!;
    public Entity errorPopUp = null!;
    public Entity retirement = null!;
    public LoadingScreen loadingScreen = null!;
    public Transform reSignPanelPos = null!;
    public Transform playerCardPos = null!;
    public Entity reSignPlayerCard = null!;

    public League league = null!;
    public Team userTeam = null!;
    public int reSignIndex;
    public Entity CapSpaceText = null!;
    public IPlayer? selectedPlayer;
    public List<Entity> primaryGlows = new();
    public List<Entity> secondaryGlows = new();
    public Entity cutPlayerPopUpPC = null!;
    public Entity cutPlayerPopUpPC2 = null!;
    public Entity cutPlayerMenu = null!;
    public Entity cutPlayerMenu2 = null!;
    public IPlayer? playerToCut;
    public float pcPopUpTime;

    private Entity? canvas;

    /// <summary>The league side of the screen, from the opening on.</summary>
    public FreeAgencyStages Stages { get; private set; } = null!;

    /// <summary>The user's players who retired this year, best first.</summary>
    public List<IPlayer> retiredPlayers => Stages.RetiredPlayers;

    /// <summary>The user's players whose contracts ran out and who are neither re-signed nor let go yet.</summary>
    public List<IPlayer> playersToReSign => Stages.PlayersToReSign;

    /// <summary>The controller on the scene's "Code", or null.</summary>
    public static FreeAgency? Find(Scene scene) => scene.Find(FreeAgencyNames.Code)?.GetComponent<FreeAgency>();

    private SoundControl? Sound => SoundControl.Find(Scene);

    protected override void Start() => Opening();

    /// <summary>
    /// The opening, once per load: the league advanced into free agency, the lists, the cap
    /// line, and the notice; without retirees the notice is passed at once.
    /// </summary>
    public void Opening()
    {
        MusicControl.Find(Scene)?.PlayMenuTheme();
        reSigning.SetActive(false);
        reSigning2.SetActive(false);
        faSigning.SetActive(false);
        errorPopUp.SetActive(false);
        retirement.SetActive(true);
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>() ?? throw new InvalidOperationException("The free-agency screen needs the holder \"Main\".");
        league = main.league ?? throw new InvalidOperationException("The free-agency screen needs a league in play.");
        userTeam = main.userTeam ?? throw new InvalidOperationException("The free-agency screen needs the user's team.");
        Stages = FreeAgencyStages.Open(league, userTeam);
        TintGlows();
        if (playersToReSign.Count > 0)
            SetPlayerCardStats(reSignPlayerCard, playersToReSign[0]);
        else
            reSignPlayerCard.SetActive(false);
        UpdateReSigningPanel();
        WriteCapLine();
        if (retiredPlayers.Count > 0)
        {
            SetText(retirement.FindChild(FreeAgencyNames.NoticeList), FreeAgencyText.Notice(retiredPlayers));
        }
        else
        {
            retirement.SetActive(false);
            OK();
        }
        StartParticles();
    }

    /// <summary>
    /// The frame: a release clears stray pop-up templates; after the guard, a press removes the
    /// player pop-up and its stamp.
    /// </summary>
    public void Update()
    {
        canvas ??= Scene.Find(FreeAgencyNames.Canvas);
        if (canvas is null)
            return;
        if (Input.PrimaryUp)
            canvas.DestroyChildrenWithPrefix(FreeAgencyNames.PopUpTemplatePrefix);
        if (pcPopUpTime > 0f)
            pcPopUpTime -= Time.DeltaTime;
        if (Input.PrimaryDown && pcPopUpTime <= 0f)
        {
            if (Scene.IsActiveEntityNamed(FreeAgencyNames.PlayerPopUp) || Scene.IsActiveEntityNamed(FreeAgencyNames.Stamp))
                Sound?.PlayButton();
            canvas.DestroyChildrenNamed(FreeAgencyNames.PlayerPopUp);
            canvas.DestroyChildrenNamed(FreeAgencyNames.Stamp);
        }
    }

    /// <summary>The re-sign and free-agent cards: the common layout and the asking contract.</summary>
    public static void SetPlayerCardStats(Entity card, IPlayer p) => PlayerCardText.Fill(card, p, CardFiller.FreeAgency);

    private void WriteCapLine() => SetText(CapSpaceText, FreeAgencyText.CapLine(userTeam));

    private void TintGlows()
    {
        foreach (var e in primaryGlows)
            Contrast.Fill(e, userTeam.primary);
        foreach (var e in secondaryGlows)
            Contrast.Fill(e, userTeam.secondary);
    }

    private void StartParticles() => Hub.BackgroundParticles.Start(Scene, userTeam.primary, userTeam.secondary);

    internal static void SetText(Entity? e, string content)
    {
        if (e?.GetComponent<Text>() is { } t)
            t.Content = content;
    }

    internal static void SetImage(Entity? e, Color c)
    {
        if (e?.GetComponent<Image>() is { } image)
            image.Color = c;
    }
}
