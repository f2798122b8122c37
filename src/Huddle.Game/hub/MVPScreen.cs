using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// The screen "MVP": the one place the season's most valuable player is chosen. As it opens it
/// ranks every player in play, records the award (the league's MVP, one more "MVPs", the
/// all-time book) and shows the winner's card and season line beside five honourable mentions;
/// a press after 2 s goes on to "Champion".
/// </summary>
public sealed partial class MVPScreen : PostseasonScreen
{
    public const string ScreenName = "MVP";
    public const string ChampionScreen = "Champion";
    public const int Mentions = 5;

    public Entity mvpPlayerCard = null!;
    public Text congrats = null!;
    public Text mvpStats = null!;
    public Text honorableMentions = null!;

    protected override string NextScreen => ChampionScreen;

    protected override void Opening()
    {
        MusicControl.Find(Scene)?.PlayMenuTheme();
        var ranked = Rank(league);
        if (ranked.Count == 0)
        {
            Done();
            return;
        }
        var mvp = ranked[0];
        Award(league, mvp);
        congrats.Content = Congratulation(mvp);
        SetPlayerCardStats(mvp);
        mvpStats.Content = StatsText(mvp);
        honorableMentions.Content = HonorableMentions(ranked);
    }

    /// <summary>The MVP card: team tints (gray without a team), then the card's texts.</summary>
    public void SetPlayerCardStats(IPlayer p) => PlayerCardText.Fill(mvpPlayerCard, p, CardFiller.Mvp);

    /// <summary>Every player in play, best MVP score first; equal scores keep the league's order.</summary>
    public static List<IPlayer> Rank(IEnumerable<IPlayer> players)
    {
        // A stable sort: the list sort may swap equal scores, and the award must not hang on that.
        return players.OrderBy(p => p, new MVPComparer()).ToList();
    }

    public static List<IPlayer> Rank(League league) => Rank(league.activePlayers);

    /// <summary>The award, written once per opening: the league's MVP, one more "MVPs" this season and in his career, the all-time book.</summary>
    public static void Award(League league, IPlayer mvp)
    {
        league.mvp = mvp;
        mvp.Stats.UpdateStat("MVPs", 1);
        league.recordBook.UpdateAllTimeRecordBook(mvp);
    }
}
