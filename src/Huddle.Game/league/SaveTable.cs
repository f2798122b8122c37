/*
 * Builds the schema that turns a SaveData graph into a record stream and back. The constructor
 * works in two passes: it creates the bases and the shared class handles, then the Declare methods
 * attach members to them, so classes that point at each other, such as League and Team, can be
 * described. Class enters each type in both the schema and the Classes list, and SavedClass
 * carries the member declarations. Callers get the finished table from Instance and use Write and
 * Read, which both start at Root.
 */
using System.Runtime.CompilerServices;
using Huddle.Game.Model;
using Huddle.Platform.Serialization;

namespace Huddle.Game.Leagues;

/// <summary>
/// The closed table of classes a save file may hold, each with its saved fields in declaration
/// order under the field's own name. Reading maps records onto these classes only; a record of
/// any other name or a member of another type fails the load.
/// </summary>
internal sealed partial class SaveTable
{
    /// <summary>
    /// Passed with every base and class registration, so all names in the table belong to this one
    /// library.
    /// </summary>
    public const string Library = "Huddle.Game";

    /// <summary>
    /// Record names are built from these literals and not from typeof, so moving a class to another
    /// namespace leaves its saved name as it was. Changing a literal changes the name a save must
    /// carry.
    /// </summary>
    private const string Model = "Huddle.Game.Model.";
    private const string Leagues = "Huddle.Game.Leagues.";

    /// <summary>
    /// Receives every base and class; a type is known to the table only through a call on this
    /// object.
    /// </summary>
    private readonly NrbfSchema schema = new();
    /// <summary>
    /// Filled by Class in creation order. The four bases are not in it, since they are registered
    /// on the schema directly.
    /// </summary>
    private readonly List<ISavedClass> classes = new();

    /// <summary>
    /// The four bases stand for members typed by an interface or base class. A list of player, for
    /// example, can hold a Quarterback next to an OLineman.
    /// </summary>
    private readonly NrbfBase<IPlayer> player;
    private readonly NrbfBase<IOffensePersonality> offense;
    private readonly NrbfBase<IDefensePersonality> defense;
    private readonly NrbfBase<RecordList> recordList;
    /// <summary>
    /// These handles are fields because member declarations refer to them, often from another
    /// Declare method. Classes that no member names directly, such as Quarterback, are created
    /// where they are declared.
    /// </summary>
    private readonly SavedClass<League> league;
    private readonly SavedClass<Team> team;
    private readonly SavedClass<Contract> contract;
    private readonly SavedClass<DraftPick> draftPick;
    private readonly SavedClass<StatsTracker> stats;
    private readonly SavedClass<ScoutingStats> scouting;
    /// <summary>
    /// Qualified because plain Game would bind to the namespace Huddle.Game from in here. Where a
    /// type is expected, Model means the namespace and not the string constant of the same name.
    /// </summary>
    private readonly SavedClass<Model.Game> game;
    private readonly SavedClass<SerializableVector2> vector;
    private readonly SavedClass<SerializableColor> color;
    private readonly SavedClass<OPlay> oPlay;
    private readonly SavedClass<DPlay> dPlay;
    private readonly SavedClass<OInstructions> oInstructions;
    private readonly SavedClass<DInstructions> dInstructions;
    private readonly SavedClass<RecordBook> recordBook;
    private readonly SavedClass<PlayerSlot> playerSlot;
    private readonly SavedClass<Achievements> achievements;
    private readonly SavedClass<Achievement> achievement;

    private SaveTable()
    {
        // Bases and handles must all exist before the first Declare call, because the chains read
        // player, team.Type and the like at once. A handle assigned later would still be null at
        // that point.
        player = schema.Base<IPlayer>(Model + "IPlayer", Library);
        offense = schema.Base<IOffensePersonality>(Model + "IOffensePersonality", Library);
        defense = schema.Base<IDefensePersonality>(Model + "IDefensePersonality", Library);
        recordList = schema.Base<RecordList>(Leagues + "RecordList", Library);
        // Created before the other classes, so SaveData stands first in Classes.
        Root = Class<SaveData>(Leagues + "SaveData");
        league = Class<League>(Leagues + "League");
        team = Class<Team>(Model + "Team");
        contract = Class<Contract>(Model + "Contract");
        draftPick = Class<DraftPick>(Model + "DraftPick");
        stats = Class<StatsTracker>(Model + "StatsTracker");
        scouting = Class<ScoutingStats>(Model + "ScoutingStats");
        game = Class<Model.Game>(Model + "Game");
        vector = Class<SerializableVector2>(Model + "SerializableVector2");
        color = Class<SerializableColor>(Model + "SerializableColor");
        oPlay = Class<OPlay>(Model + "OPlay");
        dPlay = Class<DPlay>(Model + "DPlay");
        oInstructions = Class<OInstructions>(Model + "OInstructions");
        dInstructions = Class<DInstructions>(Model + "DInstructions");
        recordBook = Class<RecordBook>(Leagues + "RecordBook");
        playerSlot = Class<PlayerSlot>(Leagues + "PlayerSlot");
        achievements = Class<Achievements>(Leagues + "Achievements");
        achievement = Class<Achievement>(Leagues + "Achievement");

        // These calls may refer to any handle set above, whichever class is declared first.
        // DeclarePlayers, DeclarePersonalities and DeclareRecords also create classes, so their
        // sequence decides where those stand in Classes.
        DeclareRoot();
        DeclareLeague();
        DeclareTeam();
        DeclareSmallClasses();
        DeclarePlayers();
        DeclarePersonalities();
        DeclarePlays();
        DeclareRecords();
        DeclareAchievements();
    }

    /// <summary>The one table of the game; it never changes once built.</summary>
    public static SaveTable Instance => Built.Table;

    /// <summary>
    /// The SaveData handle, whose Type is the starting point for both writing and reading.
    /// </summary>
    public SavedClass<SaveData> Root { get; }

    /// <summary>Every class of the table, in the order declared.</summary>
    public IReadOnlyList<ISavedClass> Classes => classes;

    /// <summary>Writes the graph under <paramref name="data"/> to the stream as one record stream.</summary>
    public void Write(Stream stream, SaveData data) => NrbfSerializer.Write(stream, Root.Type, data);

    /// <summary>Reads a save file's graph; any damage ends in a failed result with its reason.</summary>
    public NrbfResult<SaveData> Read(Stream stream) => NrbfSerializer.Read(stream, Root.Type);

    /// <summary>
    /// Creates the handle for one class and enters it in the table. The type argument and the name
    /// are given separately, so they must be kept in step by hand. The factory returns an object
    /// with all fields at zero or null: field initializers are skipped along with the constructor.
    /// </summary>
    private SavedClass<T> Class<T>(string name)
        where T : class
    {
        // Reading fills every member, so no constructor runs: none could be trusted to be cheap or silent.
        var saved = new SavedClass<T>(schema.Class(name, Library, () => (T)RuntimeHelpers.GetUninitializedObject(typeof(T))));
        // Adds the class to the list behind Classes; without this it would be in the schema but
        // hidden from code that walks the table.
        classes.Add(saved);
        return saved;
    }

    // Built on first use, once the static tables of every part of this class are in place.
    private static class Built
    {
        /// <summary>
        /// The runtime runs this initializer once, even with several threads asking for the table.
        /// If a declaration throws, the caller sees a TypeInitializationException with the real
        /// error inside it.
        /// </summary>
        public static readonly SaveTable Table = new();
    }

    /// <summary>
    /// Each call returns the same SavedClass, so the chain keeps adding to Root and its final value
    /// is ignored. The numbers come after the league, in this fixed order.
    /// </summary>
    private void DeclareRoot() => Root
        .Ref("league", league.Type, r => r.league, (r, v) => r.league = v)
        .Int("dbID", r => r.dbID, (r, v) => r.dbID = v)
        .Int("dlID", r => r.dlID, (r, v) => r.dlID = v)
        .Int("olID", r => r.olID, (r, v) => r.olID = v)
        .Int("qbID", r => r.qbID, (r, v) => r.qbID = v)
        .Int("rbID", r => r.rbID, (r, v) => r.rbID = v)
        .Int("wrID", r => r.wrID, (r, v) => r.wrID = v);

    /// <summary>
    /// recordBook, addedOPlays and addedDPlays are optional: a league saved without them still
    /// loads and has null there, because no field initializer ran. The other members are required.
    /// schedule is a list of lists of games, while playoffGames is one flat list.
    /// </summary>
    private void DeclareLeague() => league
        .Float("standardSalaryCap", l => l.standardSalaryCap, (l, v) => l.standardSalaryCap = v)
        .Float("yearlyCapIncrease", l => l.yearlyCapIncrease, (l, v) => l.yearlyCapIncrease = v)
        .Int("tradeDeadline", l => l.tradeDeadline, (l, v) => l.tradeDeadline = v)
        .Ref("recordBook", recordBook.Type, l => l.recordBook, (l, v) => l.recordBook = v, optional: true)
        .List("completedTutorials", NrbfTypes.String, l => l.completedTutorials, (l, v) => l.completedTutorials = v)
        .Text("difficulty", l => l.difficulty, (l, v) => l.difficulty = v)
        .List("addedOPlays", oPlay.Type, l => l.addedOPlays, (l, v) => l.addedOPlays = v, optional: true)
        .List("addedDPlays", dPlay.Type, l => l.addedDPlays, (l, v) => l.addedDPlays = v, optional: true)
        .List("teams", team.Type, l => l.teams, (l, v) => l.teams = v)
        .List("recentTrades", NrbfTypes.String, l => l.recentTrades, (l, v) => l.recentTrades = v)
        .List("recentRecords", NrbfTypes.String, l => l.recentRecords, (l, v) => l.recentRecords = v)
        .List("freeAgents", player, l => l.freeAgents, (l, v) => l.freeAgents = v)
        .List("draftClass", player, l => l.draftClass, (l, v) => l.draftClass = v)
        .Int("Year", l => l.Year, (l, v) => l.Year = v)
        .Int("Week", l => l.Week, (l, v) => l.Week = v)
        .List("schedule", NrbfTypes.ListOf(game.Type), l => l.schedule, (l, v) => l.schedule = v)
        .List("playoffGames", game.Type, l => l.playoffGames, (l, v) => l.playoffGames = v)
        .Bool("playoffs", l => l.playoffs, (l, v) => l.playoffs = v)
        .Bool("offseason", l => l.offseason, (l, v) => l.offseason = v)
        .List("finalStandingsStrings", NrbfTypes.String, l => l.finalStandingsStrings, (l, v) => l.finalStandingsStrings = v)
        .List("playoffDraftOrder", NrbfTypes.String, l => l.playoffDraftOrder, (l, v) => l.playoffDraftOrder = v)
        .Ref("reigningChamp", team.Type, l => l.reigningChamp, (l, v) => l.reigningChamp = v)
        .Ref("mvp", player, l => l.mvp, (l, v) => l.mvp = v)
        .Float("throwTips", l => l.throwTips, (l, v) => l.throwTips = v)
        .Float("jukeTips", l => l.jukeTips, (l, v) => l.jukeTips = v)
        .Float("swipeTips", l => l.swipeTips, (l, v) => l.swipeTips = v)
        .Int("xp", l => l.xp, (l, v) => l.xp = v)
        .Ref("achievements", achievements.Type, l => l.achievements, (l, v) => l.achievements = v);

    /// <summary>
    /// League points back to the league whose teams list holds this team, so the graph has cycles.
    /// The SaveFields accessors return a ref, which is why a call to one can stand on the left of
    /// an assignment in the setter. The two multiplier maps are keyed by play objects, not by play
    /// names.
    /// </summary>
    private void DeclareTeam() => team
        .Int("MaxPlays", t => t.MaxPlays, (t, v) => t.MaxPlays = v)
        .Int("NumOPlays", t => t.NumOPlays, (t, v) => t.NumOPlays = v)
        .Int("NumDPlays", t => t.NumDPlays, (t, v) => t.NumDPlays = v)
        .List("players", player, t => t.players, (t, v) => t.players = v)
        .List("draftPicks", draftPick.Type, t => t.draftPicks, (t, v) => t.draftPicks = v)
        .Ref("primaryC", color.Type, t => SaveFields.PrimaryC(t), (t, v) => SaveFields.PrimaryC(t) = v)
        .Ref("secondaryC", color.Type, t => SaveFields.SecondaryC(t), (t, v) => SaveFields.SecondaryC(t) = v)
        .Text("Name", t => t.Name, (t, v) => t.Name = v)
        .Ref("League", league.Type, t => t.League, (t, v) => t.League = v)
        .Int("ID", t => t.ID, (t, v) => t.ID = v)
        .Ref("Stats", stats.Type, t => t.Stats, (t, v) => t.Stats = v)
        .Float("CapSpace", t => t.CapSpace, (t, v) => t.CapSpace = v)
        .Float("Overall", t => t.Overall, (t, v) => t.Overall = v)
        .Float("originalCapSpace", t => SaveFields.OriginalCapSpace(t), (t, v) => SaveFields.OriginalCapSpace(t) = v)
        .List("Schedule", game.Type, t => t.Schedule, (t, v) => t.Schedule = v)
        .List("lastEightGames", NrbfTypes.Single, t => t.lastEightGames, (t, v) => t.lastEightGames = v)
        .Float("StandingScore", t => t.StandingScore, (t, v) => t.StandingScore = v)
        .List("OffensivePlays", oPlay.Type, t => t.OffensivePlays, (t, v) => t.OffensivePlays = v)
        .List("DefensivePlays", dPlay.Type, t => t.DefensivePlays, (t, v) => t.DefensivePlays = v)
        .Bool("isComputer", t => t.isComputer, (t, v) => t.isComputer = v)
        .List("pendingPlayers", player, t => t.pendingPlayers, (t, v) => t.pendingPlayers = v)
        .Ref("offensePersonality", offense, t => t.offensePersonality, (t, v) => t.offensePersonality = v)
        .Ref("defensePersonality", defense, t => t.defensePersonality, (t, v) => t.defensePersonality = v)
        .Map("OPlayMultipliers", oPlay.Type, NrbfTypes.Int32, t => t.OPlayMultipliers, (t, v) => t.OPlayMultipliers = v)
        .Map("DPlayMultipliers", dPlay.Type, NrbfTypes.Int32, t => t.DPlayMultipliers, (t, v) => t.DPlayMultipliers = v);

    /// <summary>
    /// Fills in the handles with few members. These classes are created in the constructor because
    /// League, Team, the players or the plays refer to them.
    /// </summary>
    private void DeclareSmallClasses()
    {
        contract
            .Int("yearsLeft", c => SaveFields.YearsLeft(c), (c, v) => SaveFields.YearsLeft(c) = v)
            .Float("moneyPerYear", c => SaveFields.MoneyPerYear(c), (c, v) => SaveFields.MoneyPerYear(c) = v);
        draftPick
            .Text("originalTeam", d => SaveFields.OriginalTeam(d), (d, v) => SaveFields.OriginalTeam(d) = v)
            .Int("round", d => SaveFields.Round(d), (d, v) => SaveFields.Round(d) = v);
        // The four maps run from a stat name to a whole number. The key text matters beyond this
        // table: StandingsComp looks up Wins, PointsFor and PointsAgainst in StatsSeason.
        stats
            .Map("StatsPrevGame", NrbfTypes.String, NrbfTypes.Int32, s => s.StatsPrevGame, (s, v) => s.StatsPrevGame = v)
            .Map("StatsGame", NrbfTypes.String, NrbfTypes.Int32, s => s.StatsGame, (s, v) => s.StatsGame = v)
            .Map("StatsSeason", NrbfTypes.String, NrbfTypes.Int32, s => s.StatsSeason, (s, v) => s.StatsSeason = v)
            .Map("StatsTotal", NrbfTypes.String, NrbfTypes.Int32, s => s.StatsTotal, (s, v) => s.StatsTotal = v)
            .List("keys", NrbfTypes.String, s => SaveFields.Keys(s), (s, v) => SaveFields.Keys(s) = v);
        // Saves both the team references and the team names as text. Home and Away lead back to
        // teams whose Schedule lists games, which is another cycle in the graph.
        game
            .Ref("Home", team.Type, g => g.Home, (g, v) => g.Home = v)
            .Ref("Away", team.Type, g => g.Away, (g, v) => g.Away = v)
            .Text("HomeName", g => g.HomeName, (g, v) => g.HomeName = v)
            .Text("AwayName", g => g.AwayName, (g, v) => g.AwayName = v)
            .Bool("isBye", g => g.isBye, (g, v) => g.isBye = v)
            .Bool("HasBeenPlayed", g => g.HasBeenPlayed, (g, v) => g.HasBeenPlayed = v)
            .Int("HomeScore", g => g.HomeScore, (g, v) => g.HomeScore = v)
            .Int("AwayScore", g => g.AwayScore, (g, v) => g.AwayScore = v);
        // Here v is the object and the second parameter the new value, unlike most other chains,
        // where v is the value. Setting a field through the lambda works because SavedClass
        // accepts classes only; a struct would be changed in a copy.
        vector
            .Float("x", v => v.x, (v, x) => v.x = x)
            .Float("y", v => v.y, (v, y) => v.y = y);
        color
            .Float("r", c => c.r, (c, v) => c.r = v)
            .Float("g", c => c.g, (c, v) => c.g = v)
            .Float("b", c => c.b, (c, v) => c.b = v)
            .Float("a", c => c.a, (c, v) => c.a = v);
    }
}
