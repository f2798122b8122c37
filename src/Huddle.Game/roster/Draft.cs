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
/// draft in the league, runs the trade round after it and loads "Home".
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

    /// <summary>The overlay shown for the trade round and asked to load the next screen.</summary>
    public LoadingScreen? loadingScreen;
    public Text? turnText;
    public Text? pickHeader;

    /// <summary>The round the board shows (1 to 3).</summary>
    public int ShownRound { get; private set; } = 1;

    /// <summary>Set when the user's turn notice was last asked for; cleared when it closes.</summary>
    public bool YourTurnShown { get; private set; }

    /// <summary>The number of picks of this draft, as gathered from the teams.</summary>
    public int PickCount => draftPicks.Count;

    /// <summary>The team holding the current pick; only while picks remain.</summary>
    public Team Holder => league.teams[draftPickTeams[draftPicks[pick - 1]]];

    public static int RoundOf(int pickNumber) => (pickNumber - 1) / 16 + 1;

    public static int PlaceOf(int pickNumber) => (pickNumber - 1) % 16 + 1;

    /// <summary>
    /// The opening's league work: the new year, the order, the class and the caps. The first
    /// draft of a league waits for the explanation's button; later ones start picking at once.
    /// </summary>
    public void Open(League openLeague, Team user)
    {
        pType = "all";
        pick = 1;
        sBy = "overall";
        league = openLeague;
        var order = OpenYear(league);
        draftOrder = order.Slots;
        draftPicks = order.Picks;
        draftPickTeams = order.Holders;
        userTeam = user;
        SetText(pickHeader, "Round " + RoundOf(1) + " Pick " + PlaceOf(1));
        if (league.Year != 1)
            SimDraftUntilNext();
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

    /// <summary>The first year's explanation button: the tutorial of the board, then the picks.</summary>
    public void StartDraftButton()
    {
        PlayButtonSound();
        TutorialHandler.Find(Scene)?.ExecuteTutorial("DraftSummary", null);
        SimDraftUntilNext();
    }

    public void Update()
    {
        if (league is null)
            return;
        if (pick > PickCount)
        {
            readyToEnd = true;
            SetText(turnText, "");
            summary = false;
            SwitchScreen();
        }
        if (pcPopUpTime > 0f)
            pcPopUpTime -= Time.DeltaTime;
        if (ytPopUpTime > 0f)
            ytPopUpTime -= Time.DeltaTime;
        if (Input.PrimaryDown && ytPopUpTime <= 0f && YourTurnShown)
        {
            var tutorials = TutorialHandler.Find(Scene);
            if (tutorials is null || tutorials.FinishedTutorial("DraftSummary"))
            {
                PlayButtonSound();
                YourTurnShown = false;
            }
        }
    }

    /// <summary>Shows the board of a round; round 4 (after the last pick) is shown as 3.</summary>
    public void UpdateSummary(int round) => ShownRound = Math.Clamp(round, 1, 3);

    /// <summary>Turn text and header for the current pick; nothing once the picks are made.</summary>
    public void UpdateInformation()
    {
        if (pick > PickCount)
            return;
        SetText(turnText, Holder.Name + "'s turn to pick");
        SetText(pickHeader, "Round " + RoundOf(pick) + " Pick " + PlaceOf(pick));
    }

    public void DoYourTurnPopUp()
    {
        if (pick > PickCount)
            return;
        ytPopUpTime = 0.5f;
        YourTurnShown = true;
    }

    public void PlayButtonSound() => SoundControl.Find(Scene)?.PlayButton();

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Content = value;
    }
}
