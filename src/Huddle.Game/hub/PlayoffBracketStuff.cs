using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// The playoff bracket "Playoffs": the eight playoff teams and how far each got, the newest
/// round easing in while the rounds of earlier visits show at once. After a played final it
/// writes the playoff teams' draft order through the league's own step. A press after 2 s goes
/// on to "MVP" once the final is played, else back to "Home".
/// </summary>
public sealed partial class PlayoffBracketStuff : PostseasonScreen
{
    public const string ScreenName = "Playoffs";
    public const string MvpScreen = "MVP";
    public const string HomeScreen = "Home";
    public const string Tube = "Tube";
    public const string Glow = "Glow";
    public const int Slots = 15;
    public const int ChampionSlot = 14;

    private const int Quarterfinals = 4;

    /// <summary>The 15 slot labels in slot order; each label's parent holds "Tube"/"Glow".</summary>
    public List<Entity> BracketText = new();

    public List<string> firstRoundLosers = new();
    public List<string> secondRoundLosers = new();
    public string finalLoser = "";

    protected override string NextScreen => FinalPlayed(league) ? MvpScreen : HomeScreen;

    /// <summary>The final is played: seven games, the last marked played.</summary>
    public static bool FinalPlayed(League league) => league.playoffGames.Count >= 7 && league.playoffGames[6].HasBeenPlayed;

    protected override void Opening()
    {
        MusicControl.Find(Scene)?.PlayMenuTheme();
        var games = league.playoffGames;
        // The game day opens the bracket only once the quarter-finals are drawn; a league without them shows nothing.
        if (games.Count < Quarterfinals)
            return;
        for (int i = 0; i < Quarterfinals; i++)
        {
            Paint(2 * i, games[i].Home!);
            Paint(2 * i + 1, games[i].Away!);
        }
        if (games.Count >= 5)
        {
            ShowAtOnce(0, 8);
            for (int i = 0; i < Quarterfinals; i++)
            {
                Paint(8 + i, League.Winner(games[i]));
                firstRoundLosers.Add(League.Loser(games[i]).Name);
            }
        }
        if (games.Count < 7)
            return;
        ShowAtOnce(8, 12);
        for (int i = 4; i < 6; i++)
        {
            Paint(8 + i, League.Winner(games[i]));
            secondRoundLosers.Add(League.Loser(games[i]).Name);
        }
        if (!games[6].HasBeenPlayed)
            return;
        var champion = league.Champion();
        finalLoser = League.RunnerUp(games[6], champion).Name;
        ShowAtOnce(12, 14);
        Paint(ChampionSlot, champion);
        var byStanding = new FinalStandingsComp(league);
        firstRoundLosers.Sort(byStanding);
        secondRoundLosers.Sort(byStanding);
        league.UpdatePlayoffDraftOrder();
    }

    /// <summary>The team's name, its pale secondary colour eased in, its primary colour filling the tube.</summary>
    public void Paint(int slot, Team team)
    {
        if (Label(slot) is not { } label)
            return;
        if (label.GetComponent<Text>() is { } text)
            text.Content = team.Name ?? "";
        if (label.GetComponent<TextLerpColor>() is { } lerp)
            lerp.target = HubText.Pale(team.secondary);
        if (GlowOf(slot) is { } glow)
        {
            if (glow.GetComponent<Image>() is { } image)
                image.Color = team.primary;
            if (glow.GetComponent<FillImageToTarget>() is { } fill)
                fill.target = 1f;
        }
    }

    /// <summary>Slots from <paramref name="from"/> up to (not including) <paramref name="to"/> show full and opaque at once.</summary>
    public void ShowAtOnce(int from, int to)
    {
        for (int slot = from; slot < to; slot++)
        {
            if (Label(slot)?.GetComponent<TextLerpColor>() is { } lerp)
                lerp.fill = false;
            if (GlowOf(slot)?.GetComponent<FillImageToTarget>() is { } fill)
                fill.fill = false;
        }
    }

    public Entity? Label(int slot) => slot >= 0 && slot < BracketText.Count ? BracketText[slot] : null;

    /// <summary>The slot's coloured tube: "Tube"/"Glow" beside its label.</summary>
    public Entity? GlowOf(int slot) => Label(slot)?.Parent?.FindChild(Tube)?.FindChild(Glow);
}
