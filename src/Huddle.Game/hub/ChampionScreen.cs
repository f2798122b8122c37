using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// The screen "Champion": the title of the year, the champion's name in both its colours over
/// fireworks, its five best players' cards, background particles in its colours, the cheer,
/// the fireworks and the jingle. It changes nothing in the league; a press after 2 s goes "Home".
/// </summary>
public sealed class ChampionScreen : PostseasonScreen
{
    public const string ScreenName = "Champion";
    public const string HomeScreen = "Home";
    public const string Title = "THE VELDRANE FOOTBALL CHAMPIONS - YEAR ";
    public const int Cards = 5;

    /// <summary>The name stays up for the screen's whole life.</summary>
    private const float ShowTime = 999999f;

    public List<Entity> bestPlayersCards = new();
    public Text congrats = null!;
    public Text teamName = null!;
    public Text teamName2 = null!;
    public Celebration? celebration;

    protected override string NextScreen => HomeScreen;

    protected override void Opening()
    {
        MusicControl.Find(Scene)?.PlayMenuTheme();
        if (SoundControl.Find(Scene) is { } sound)
        {
            sound.PlayCrowdCheer();
            sound.PlayFireworks();
            sound.PlayVictory();
        }
        congrats.Content = Title + league.Year;
        var champion = league.reigningChamp ?? (PlayoffBracketStuff.FinalPlayed(league) ? League.Winner(league.playoffGames[6]) : null);
        var best = champion is null ? [] : MVPScreen.Rank(champion.players);
        for (int k = 0; k < bestPlayersCards.Count; k++)
        {
            var card = bestPlayersCards[k];
            card.SetActive(k < best.Count);
            if (k < best.Count)
                SetPlayerCardStats(card, best[k]);
        }
        if (champion is null)
            return;
        // The banner writes both names (the primary colour in front, the pale secondary behind)
        // and starts its fireworks between the two colours.
        celebration?.Show(ShowTime, champion, champion.Name ?? "");
        BackgroundParticles.Start(Scene, champion.primary, champion.secondary);
    }

    /// <summary>A champion card: team tints, then the ratings; no season line.</summary>
    public static void SetPlayerCardStats(Entity card, IPlayer p) => PlayerCardText.Fill(card, p, CardFiller.Champion);
}
