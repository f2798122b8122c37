namespace Huddle.Game.Leagues;

public partial class League
{
    /// <summary>All-time, season and game records; saved with the league.</summary>
    public RecordBook recordBook = null!;

    /// <summary>The league's table of achievements; saved with the league.</summary>
    public Achievements achievements = null!;
}
