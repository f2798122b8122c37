/*
 * Holds three books of top-ten lists, built from one shared table of statistics so that their
 * labels match; the career book adds two lists of its own. An update offers every given player to
 * every list of one book, and each list decides by itself whether he qualifies. The top entry
 * before and after is then compared, and a new leader adds a line to the league's recentRecords.
 * Callers update a book once the player figures it reads are final, since the lists read them at
 * that moment.
 */
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>The league's all-time, single-season and single-game top-ten lists, and their news lines.</summary>
public class RecordBook
{
    public List<RecordList> allTimeRecordBook;
    public List<RecordList> seasonRecordBook;
    public List<RecordList> gameRecordBook;

    private const string AllPositions = "qb wr rb ol db dl";

    public RecordBook()
    {
        allTimeRecordBook = Build(
            (label, stat, positions) => new SingleAllTimeRecordList(label, stat, positions),
            (label, statNames) => new MixedAllTimeRecordList(label, statNames));
        // Only the career book has these two lists; they follow the twelve from Build.
        allTimeRecordBook.Add(new SingleAllTimeRecordList("Championships", "Championships", AllPositions));
        allTimeRecordBook.Add(new SingleAllTimeRecordList("MVPs", "MVPs", AllPositions));
        seasonRecordBook = Build(
            (label, stat, positions) => new SingleSeasonRecordList(label, stat, positions),
            (label, statNames) => new MixedSeasonRecordList(label, statNames));
        gameRecordBook = Build(
            (label, stat, positions) => new SingleGameRecordList(label, stat, positions),
            (label, statNames) => new MixedGameRecordList(label, statNames));
    }

    /// <summary>
    /// The two factories decide which kind of list is made. Labels must differ within a book
    /// because Find looks lists up by them, while stat keys may repeat: "Passing INTs" and
    /// "Interceptions" read the same key and are told apart by position.
    /// </summary>
    private static List<RecordList> Build(
        Func<string, string, string, RecordList> single,
        Func<string, Dictionary<string, List<string>>, RecordList> mixed) =>
    [
        single("Passing TDs", "TouchdownsPassing", "qb"),
        single("Passing Yards", "YardsPassing", "qb"),
        single("Passing INTs", "Interceptions", "qb"),
        single("Rushing TDs", "Touchdowns", "rb"),
        mixed("Rushing Yards", new() { ["qb"] = ["YardsRushing"], ["rb"] = ["Yards"] }),
        single("Receiving TDs", "Touchdowns", "wr"),
        mixed("Receiving Yards", new() { ["wr"] = ["Yards"], ["rb"] = ["RecYards"] }),
        single("Pancakes (OL)", "Pancakes", "ol"),
        single("Interceptions", "Interceptions", "db"),
        single("Tackles", "Tackles", "db dl"),
        single("Tackles For Loss", "TacklesForLoss", "db dl"),
        single("Sacks", "Sacks", "db dl"),
    ];

    public RecordList? AllTimeRecordList(string statName) => Find(allTimeRecordBook, statName);

    public RecordList? SeasonRecordList(string statName) => Find(seasonRecordBook, statName);

    public RecordList? GameRecordList(string statName) => Find(gameRecordBook, statName);

    /// <summary>
    /// The match is exact and case-sensitive; an unknown label gives null.
    /// </summary>
    private static RecordList? Find(List<RecordList> book, string label) => book.Find(l => l.Label == label);

    public List<string> AllTimeRecords() => allTimeRecordBook.ConvertAll(l => l.Label);

    public List<string> SeasonRecords() => seasonRecordBook.ConvertAll(l => l.Label);

    public List<string> GameRecords() => gameRecordBook.ConvertAll(l => l.Label);

    /// <summary>Books saved before MVPs were recorded gain the list at load.</summary>
    public void AddMVPs() => allTimeRecordBook.Add(new SingleAllTimeRecordList("MVPs", "MVPs", AllPositions));

    public void UpdateGameRecordBook(List<IPlayer> players) => Update(gameRecordBook, players, NewGameLeader);

    public void UpdateSeasonRecordBook(List<IPlayer> players) => Update(seasonRecordBook, players, NewSeasonLeader);

    public void UpdateAllTimeRecordBook(List<IPlayer> players) => Update(allTimeRecordBook, players, NewAllTimeLeader);

    public void UpdateGameRecordBook(IPlayer player) => UpdateGameRecordBook(new List<IPlayer> { player });

    public void UpdateSeasonRecordBook(IPlayer player) => UpdateSeasonRecordBook(new List<IPlayer> { player });

    public void UpdateAllTimeRecordBook(IPlayer player) => UpdateAllTimeRecordBook(new List<IPlayer> { player });

    /// <summary>
    /// A career leader who raises his own total is no news: player 7 going from 40 to 42 keeps the
    /// same id.
    /// </summary>
    private static bool NewAllTimeLeader(PlayerSlot before, PlayerSlot after) => before.id != after.id;

    /// <summary>
    /// A leader who beats his own mark in a later year is news; improving it within the same year
    /// is not.
    /// </summary>
    private static bool NewSeasonLeader(PlayerSlot before, PlayerSlot after) =>
        before.id != after.id || before.year != after.year;

    /// <summary>
    /// The week counts too, so a leader who tops his own game a week later is announced again.
    /// </summary>
    private static bool NewGameLeader(PlayerSlot before, PlayerSlot after) =>
        before.id != after.id || before.year != after.year || before.week != after.week;

    private static void Update(List<RecordList> book, List<IPlayer> players, Func<PlayerSlot, PlayerSlot, bool> isNews)
    {
        foreach (var list in book)
        {
            // Offers insert new slots and leave existing ones unaltered, so this reference still
            // shows the old leader after the loop.
            var leader = list.recordList[0];
            foreach (var player in players)
                list.UpdateList(player);
            // Read only after all players were offered, so a list gives at most one line however
            // often its lead changed hands.
            var now = list.recordList[0];
            // An empty player list leaves the leader unchanged, so players[0] is not reached. The
            // line goes to the first player's league, so all players passed in must share it.
            if (isNews(leader, now))
                players[0].League.recentRecords.Add(now.ToString());
        }
    }
}
