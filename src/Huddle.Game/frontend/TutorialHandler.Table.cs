using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

public sealed partial class TutorialHandler
{
    // The column beside the play designer's board, over the play list, where the pages that frame the board put their sentence.
    private static readonly Vector2 BoardText = new(1310f, 0f);
    private static readonly Vector2 BoardTextSize = new(1000f, 560f);

    // The sentence beside a followed frame: narrower than the default so it fits on the field beside the players.
    private static readonly Vector2 FollowTextSize = new(1400f, 474f);

    // The side column of the home screen, where the standings pages put their sentence.
    private static readonly Vector2 SideText = new(1428f, 0f);
    private static readonly Vector2 SideTextSize = new(860f, 900f);

    /// <summary>Every tutorial by name, built the first time the class is used; the queues only shrink.</summary>
    public static readonly Dictionary<string, Tutorial> tutorials = BuildTable();

    private static TutorialPage P(string text, float tx, float ty, float bx, float by, float sx, float sy) =>
        new(text, new Vector2(tx, ty), new Vector2(bx, by), new Vector2(sx, sy), true);

    private static TutorialPage P(string text, float tx, float ty, float w, float h, float bx, float by, float sx, float sy) =>
        new(text, new Vector2(tx, ty), new Vector2(w, h), new Vector2(bx, by), new Vector2(sx, sy), true);

    // The designer's board; a page about what the user just drew on it (a route's end, a zone) frames that where it stands.
    private static TutorialPage Board(string text, string? target = null) =>
        new(text, BoardText, BoardTextSize, new Vector2(-256f, 82f), new Vector2(2.205f, 4.9625f), true) { Target = target };

    // One of the designer's role tools in the row under the board, the sentence in the column beside the board.
    private static TutorialPage Tool(string text, float bx) => new(text, BoardText, BoardTextSize, new Vector2(bx, -779f), new Vector2(0.433f, 0.469f), true);

    // The game screen's parts: the score and down board, the play menu, the field between the sidelines.
    private static TutorialPage ScoreBoard(string text) => P(text, -1040f, -450f, -1120f, -928f, 1.774f, 0.8875f);

    private static TutorialPage PlayMenu(string text) => P(text, 0f, -640f, 2700f, 140f, 0f, 185f, 3.477f, 4.381f);

    private static TutorialPage Field(string text) => P(text, 0f, 0f, 0f, 91f, 4.8f, 5.856f);

    // A page about the user's players or kick on the field: the frame follows them; the field where they cannot be found.
    private static TutorialPage Follow(string text, string target) => new(text, Vector2.zero, FollowTextSize, new Vector2(0f, 91f), new Vector2(4.8f, 5.856f), true) { Target = target };

    private static TutorialPage Side(string text, float bx, float by, float sx, float sy) =>
        new(text, SideText, SideTextSize, new Vector2(bx, by), new Vector2(sx, sy), true);

    // Positions are in the pop-up's units: 3840 × 2160 across the screen, the centre at 0, y up.
    // The home screen's pages frame its parts as laid out (strip, panel buttons, coins, next game, standings groups);
    // the draft, roster, trade, statistics, playbook, designer and game pages frame the parts of those screens their sentences name.
    private static Dictionary<string, Tutorial> BuildTable()
    {
        const string Juke = "Swipe up or down anywhere to make your player juke. Swipe forward to make your player dive.";
        const string Others = "You can control players who don't have the ball by swiping on them as well.";
        return new Dictionary<string, Tutorial>(StringComparer.Ordinal)
        {
            ["DraftSummary"] = new(
                P("This is the draft summary screen. Here you can see every team's pick for each round as they happen.", 0f, 0f, 0f, -196f, 4.8f, 5.22f),
                P("Use this button to see all available players in the draft.", 0f, 0f, 1536f, 764f, 0.892f, 0.59f)),
            ["DraftScreen"] = new(
                P("This is the draft screen. Here you can select any player you like and draft them.", 1419f, 0f, 860f, 900f, -474f, -208f, 3.523f, 5.147f),
                P("This is your team's current roster. Hold down on a player to see more info.", -474f, 0f, 1187.066f, 473.9106f, 1422f, -201f, 1.108f, 5.194f)),
            ["HomeScreen"] = new(
                P("Welcome to your Home screen! Here you can view information such as your schedule, players of the week, a preview of your next game, and league news.", -164f, -560f, -164f, 300f, 2.75f, 2.45f),
                P("Use these buttons to navigate to different pages.", -100f, 0f, 1256.772f, 473.9106f, -1592f, -96f, 0.76f, 5.94f),
                P("This is your in-game currency, coins. Tap here to spend them in the shop.", 880f, 480f, 1610f, 980f, 0.7f, 0.62f),
                P("When you're ready, use this button to start playing your first game.", 880f, -440f, 1428f, -912f, 1.2f, 0.82f)),
            ["Rosters"] = new(
                P("This is your roster screen. Here you can view rosters, sign free agents, and offer trades to other teams.", 0f, 0f, 1050f, 744f, 2f, 0.45f),
                P("Select players from this list to see more information about them.", 1020f, 180f, 900.2422f, 636.96f, -495f, -321f, 1.838f, 4.181f)),
            ["Trade"] = new(
                P("This is your trade screen. You can trade players and draft picks to other teams.", 0f, 0f, 306f, -171f, 3.954f, 5.23f),
                P("Add the players/picks you want to trade to this panel.", 1182f, 0f, 1046.448f, 747.5456f, -576f, -51f, 1.677f, 4.444f),
                P("Select a team and add the players you want to trade for to this panel.", -576f, 0f, 718.8265f, 747.5456f, 1182f, -51f, 1.677f, 4.444f),
                P("When you're ready, click the Offer Trade button at the bottom to offer your trade to the other team.", 303f, -600f, 1598.883f, 360f, 303f, -123f, 0.5f, 1.144f)),
            ["Standings"] = new(
                Side("This page shows the current league standings.", -164f, -96f, 2.85f, 5.94f),
                Side("The top 8 teams will make the playoffs.", -704f, -156f, 1.34f, 5.24f),
                Side("These teams are not in the top 8, but they can still possibly make the playoffs.", 368f, 266f, 1.36f, 2.6f),
                Side("These teams have been eliminated from playoff contention.", 368f, -578f, 1.36f, 2.6f)),
            ["Statistics"] = new(
                Side("This is your statistics page. You can view many stats here including team stats and player stats for each position.", -162f, -96f, 2.815f, 5.85f),
                Side("You can use these options to view different stats. You can also tap on the names of each stat to sort players accordingly.", -162f, 594f, 2.723f, 1.425f)),
            ["Playbook"] = new(
                P("This page shows your playbook. Here you can create new plays, edit plays, and import pre-created plays.", 0f, 0f, 0f, 21f, 4.77f, 5.306f),
                P("These are your current plays. You can select one to edit it. To help get you started, we've added a few plays for you.", -255f, 0f, 1365.731f, 473.9106f, 1290f, 288f, 1.431f, 1.8375f),
                P("Use these buttons to create or import a new play.", -255f, 0f, 1183.307f, 473.9106f, 1290f, 664f, 1.431f, 0.403f)),
            ["NewPlay"] = new(
                P("Drag 5 players from the player list onto the field to add them to your play.", -256f, 380f, 1049.197f, 473.9106f, -1500f, 24f, 0.974f, 5.475f)),
            ["AddedPlayer"] = new(
                P("Use these buttons to set your players' roles accordingly, and draw their routes.", -256f, 500f, 1435.281f, 473.9106f, -311f, -779f, 2.105f, 0.544f)),
            ["RouteEnds"] = new(
                Board("By default offensive routes are continuous, marked by an arrow at the end of the route.", TutorialTargets.Focus),
                Board("If you want your player to stop at the end of his route, you can tap the arrow to change it to an X.", TutorialTargets.Focus)),
            ["Zone"] = new(
                Board("Click and drag a zone to adjust its size.", TutorialTargets.Focus)),
            ["DefensiveRoles"] = new(
                Tool("Defenders with the man-coverage role will cover a single receiver wherever they go on the field.", -631f),
                Tool("Defenders with the zone-coverage role will try to cover any receiver inside or behind their zone.", -312f),
                Board("Defenders without a role will automatically chase the ball at the end of their route.")),
            ["Offense"] = new(
                ScoreBoard("This is your first time on offense! You'll have 4 downs to try and score a touchdown, or kick a field goal."),
                PlayMenu("You can select an offensive play to call on the following menu:")),
            ["Pass"] = new(
                Follow("This is your first pass play! Once the ball is snapped, you'll have to tap on a receiver to throw to.", TutorialTargets.UserPlayers),
                Field(Juke),
                Follow(Others, TutorialTargets.UserPlayers)),
            ["Run"] = new(
                Follow("This is your first run play! Your quarterback will immediately pitch the ball to your runningback when he gets the snap.", TutorialTargets.UserPlayers),
                Field(Juke),
                Follow(Others, TutorialTargets.UserPlayers)),
            ["Defense"] = new(
                ScoreBoard("This is your first time on defense! Your opponent will have 4 downs to try and score a touchdown, or kick a field goal."),
                PlayMenu("You can select a defensive play to call on the following menu:")),
            ["DefensivePlay"] = new(
                Follow("This is your first defensive play! Your players will immediately follow their routes and follow their roles accordingly.", TutorialTargets.UserPlayers),
                Follow("You can control your defensive players by swiping on them.", TutorialTargets.UserPlayers)),
            ["FieldGoal"] = new(
                Follow("This is your first field goal! The arrow will move back and forth, simply tap when the arrow is in the green to kick!", TutorialTargets.Kick)),
        };
    }
}
