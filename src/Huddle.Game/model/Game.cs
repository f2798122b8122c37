namespace Huddle.Game.Model;

/// <summary>One fixture. The names let a loaded save find its teams again.</summary>
public sealed class Game
{
    public Team? Home;
    public Team? Away;
    public string? HomeName;
    public string? AwayName;
    public bool isBye;
    public bool HasBeenPlayed;
    public int HomeScore;
    public int AwayScore;

    public Game(Team home, Team away)
    {
        Home = home;
        Away = away;
        HomeName = home.Name;
        AwayName = away.Name;
    }

    /// <summary>A bye: no teams, never played.</summary>
    public Game()
    {
        isBye = true;
    }

    /// <summary>Whether t is this very team object (not merely one of the same name).</summary>
    public bool Contains(Team t) => ReferenceEquals(Home, t) || ReferenceEquals(Away, t);
}
