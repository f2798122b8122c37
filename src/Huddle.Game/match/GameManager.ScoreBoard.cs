namespace Huddle.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Writes both score boards.</summary>
    public void UpdateScoreBoard() { }

    /// <summary>The ordinal suffix of a quarter or down.</summary>
    public static string numberSignature(int n) => n switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };
}
