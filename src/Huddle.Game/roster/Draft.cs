using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

/// <summary>
/// The draft controller on the object "Draft": the order worked out once when the screen
/// opens, the computer teams' timed picks, the user's pick, and the finish that closes the
/// draft in the league, runs the trade round after it and loads "Home". Split by role: the
/// opening, the picks, the views, the frame step and the finish.
/// </summary>
public sealed partial class Draft : Component, IUpdate
{
    public const string ObjectName = "Draft";
    public const string NextScreen = "Home";

    public League league = null!;
    public Team userTeam = null!;
    public int pick = 1;
    public IPlayer? selectedPlayer;
    public string pType = "all";
    public string sBy = "overall";
    public int[] draftOrder = [];
    public List<DraftPick> draftPicks = new();
    public Dictionary<DraftPick, int> draftPickTeams = new();
    public List<IPlayer> draftedPlayers = new();
    public float pcPopUpTime;
    public float ytPopUpTime;
    public bool summary = true;
    public bool readyToEnd;
    public bool done;
    public bool doingTrades;
    public int step;
    public float totalSteps = 20f;

    // Scene parts, set by the screen's builder; a bare controller (tests) runs without them.
    public Entity? draftScreen;
    public Entity? summaryScreen;
    public Entity? contentGO;
    public Entity? contentGO2;
    public Entity? labelPanel;
    public Entity? draftButton;
    public Entity? explanation;
    public Entity? stuff;
    public List<Entity> primaryGlows = new();
    public List<Entity> secondaryGlows = new();
    public Entity? yourTurnPopUp;
    public Entity? tutorialPopUp;

    /// <summary>The overlay shown for the trade round and asked to load the next screen.</summary>
    public LoadingScreen? loadingScreen;
    public Text? turnText;
    public Text? pickHeader;

    private DraftParts? parts;

    /// <summary>The round the board shows (1 to 3).</summary>
    public int ShownRound { get; private set; } = 1;

    /// <summary>Set when the user's turn notice was last asked for; cleared when it closes.</summary>
    public bool YourTurnShown { get; private set; }

    /// <summary>The number of picks of this draft, as gathered from the teams.</summary>
    public int PickCount => draftPicks.Count;

    /// <summary>The team holding the current pick; only while picks remain.</summary>
    public Team Holder => HolderOf(pick - 1);

    public static int RoundOf(int pickNumber) => (pickNumber - 1) / 16 + 1;

    public static int PlaceOf(int pickNumber) => (pickNumber - 1) % 16 + 1;

    /// <summary>The controller on the scene's "Draft", or null.</summary>
    public static Draft? Find(Scene scene) => scene.Find(ObjectName)?.GetComponent<Draft>();

    public Team HolderOf(int pickIndex) => league.teams[draftPickTeams[draftPicks[pickIndex]]];

    /// <summary>The opening, once per load of the screen, with the league and team the holder carries.</summary>
    protected override void Start()
    {
        if (league is not null)
            return;
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>() ?? throw new InvalidOperationException("The draft needs the holder \"Main\".");
        var held = main.league ?? throw new InvalidOperationException("The draft needs a league in play.");
        Open(held, main.userTeam ?? held.teams[main.userTeamID]);
    }

    /// <summary>
    /// The opening: music, the new year with its order and class, the team's colours and texts,
    /// the roster column. The first draft of a league waits for the explanation's button; later
    /// ones start picking at once. Then the particles and the board of round 1.
    /// </summary>
    public void Open(League openLeague, Team user)
    {
        MusicControl.Find(Scene)?.PlayMenuTheme();
        pType = "all";
        pick = 1;
        sBy = "overall";
        league = openLeague;
        var order = OpenYear(league);
        draftOrder = order.Slots;
        draftPicks = order.Picks;
        draftPickTeams = order.Holders;
        userTeam = user;
        TintGlows();
        labelPanel = Entity;
        var p = Parts;
        SetText(p.InfoTeam, DraftText.TeamLine(userTeam));
        SetText(p.InfoCapSpace, DraftText.CapSpaceLine(userTeam));
        SetText(p.InfoDate, DraftText.DateLine(league));
        SetText(pickHeader, DraftText.PickHeader(1));
        UpdateRosterPanel();
        bool first = league.Year == 1;
        if (first && explanation is not null)
        {
            SetImage(explanation.Find(DraftNames.Popup + "/" + DraftNames.Glow), userTeam.primary);
            Contrast.Cover(explanation.FindChild(DraftNames.DraftButton), DraftNames.Glow, userTeam.primary);
        }
        explanation?.SetActive(first);
        stuff?.SetActive(!first);
        if (!first)
            SimDraftUntilNext();
        Hub.BackgroundParticles.Start(Scene, userTeam.primary, userTeam.secondary);
        summary = false;
        SwitchScreen();
        UpdateSummary(1);
    }

    /// <summary>The league's side of the opening: the new year, the order, the class and the caps.</summary>
    public static DraftOrder OpenYear(League league)
    {
        league.Year++;
        league.recentRecords.Clear();
        league.recentTrades.Clear();
        var order = DraftOrder.Of(league);
        league.GenerateDraftClass();
        foreach (var team in league.teams)
            team.UpdateCapSpace();
        return order;
    }

    /// <summary>Turn text, info and header for the current pick; nothing once the picks are made.</summary>
    public void UpdateInformation()
    {
        if (pick > PickCount)
            return;
        SetText(turnText, DraftText.TurnLine(Holder));
        SetText(Parts.InfoTeam, DraftText.TeamLine(userTeam));
        SetText(Parts.InfoCapSpace, DraftText.CapSpaceLine(userTeam));
        SetText(pickHeader, DraftText.PickHeader(pick));
    }

    public void PlayButtonSound() => SoundControl.Find(Scene)?.PlayButton();

    /// <summary>The scene parts found by name under "Canvas"/"Stuff", looked up once.</summary>
    private DraftParts Parts => parts ??= DraftParts.Find(Scene);

    private void TintGlows()
    {
        foreach (var e in primaryGlows)
            Contrast.Fill(e, userTeam.primary);
        foreach (var e in secondaryGlows)
            Contrast.Fill(e, userTeam.secondary);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Content = value;
    }

    private static void SetText(Entity? e, string value) => SetText(e?.GetComponent<Text>(), value);

    private static void SetImage(Entity? e, Color c)
    {
        if (e?.GetComponent<Image>() is { } image)
            image.Color = c;
    }

    private static void SetTextColor(Entity? e, Color c)
    {
        if (e?.GetComponent<Text>() is { } text)
            text.Color = c;
    }
}
