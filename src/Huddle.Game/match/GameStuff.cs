using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// The game day, on the object "GameStuff" of the screen "Game": it gives every match field one
/// fixture, watches the user's, shows the skip buttons once the user is done, and hands the
/// finished week back to the league.
/// </summary>
public sealed partial class GameStuff : Component
{
    public const string ObjectName = "GameStuff";

    public int weekIndex;
    public League league = null!;
    public Team userTeam = null!;
    public List<Entity> fields = new();
    public Entity? loadingScreen;
    public Entity? summary;
    public bool gamesDone;
    public bool summaryDone;
    public float summaryTime;
    public float summaryTapBuffer = 1f;
    public bool userGameDone;
    public bool userWon;
    public int coinReward = 1;
    public List<Model.Game> games = new();
    public bool doingTrades;
    public int step;
    public float totalSteps = 32f;

    /// <summary>Notes whether the user's fixture is over and won.</summary>
    public void CheckUserGameDone() { }

    /// <summary>Shows the skip button on every other unfinished field once the user is done.</summary>
    public void UpdateSkipButtons() { }

    /// <summary>Schedules the summary once every fixture of the day has ended.</summary>
    public void CheckAllGamesDone() { }
}
