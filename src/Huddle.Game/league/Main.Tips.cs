namespace Huddle.Game.Leagues;

public sealed partial class Main
{
    /// <summary>The loading-screen tips, also read by the home screen and the newspaper.</summary>
    public static readonly IReadOnlyList<string> tips =
    [
        "Players will continue to improve until a certain age, based on both their usage and performance.",
        "You can always sign free agents from the roster menu.",
        "You can cut players you don't need from the roster menu.",
        "You can scout out your opponent's roster and stats and draw specific plays to counter them.",
        "You can offer trades from the roster menu.",
        "Scout out a team's roster before you trade with them to see what players they might need more of.",
        "You can import pre-created plays from the playbook menu instead of drawing your own.",
        "Try experimenting with different man/zone coverages to see what works best.",
        "Run plays work best with good blockers. OLinemen are much better blockers than other players.",
        "If your quarterback's arm is too weak, try not to have your receivers running deep routes.",
        "Try experimenting with different routes for your receivers to see what does best against different coverages.",
        "You can avoid sacks by drawing routes for your Quarterback or having him juke away from defenders.",
        "If your playbook isn't working out, try looking at some of the pre-created plays in the import menu for inspiration.",
        "If you design successful plays, other teams may steal them and use them against you.",
        "You can see all-time, season, and single-game records on the stats menu.",
        "Only the top 8 teams make the playoffs, with point differential used as the tiebreaker.",
        "You earn 1 coin for each game you win, and even more for playoff and championship wins.",
        "You can visit the shop by tapping the coin in the top right of the Home screen.",
        "Buying juice for a player will boost their corresponding skill rating to 120 for a game.",
        "Try not to call the same play more than once in one drive.",
        "You can watch the other teams play their games by zooming out on the game screen.",
        "You can choose to kick a field goal once you cross the 50 yard line.",
        "Defensive backs (DBs) are good against pass plays, but can get pancaked very easily on run plays.",
        "Bigger, stronger players are harder to tackle.",
        "You can control your ball-carrier by swiping to juke/dive, and other players by swiping on them to change their direction.",
        "You can get pancaked players back up by rapidly swiping on them.",
        "Players will ask for more or less money depending their skill relative to other players at their position.",
    ];
}
