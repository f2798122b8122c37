namespace Huddle.Game.AI;

/// <summary>
/// The difficulty's bonus to a rating on the field, added after the skill factor. Scheme A lifts
/// only computer players; scheme B also helps the user's catchers on the easier levels.
/// </summary>
public static class RatingBonus
{
    /// <summary>Quarterback arm and completion, defenders' hands.</summary>
    public static float A(bool computer, string? difficulty) => computer ? ComputerBonus(difficulty) : 0f;

    /// <summary>Runningback, receiver and lineman hands.</summary>
    public static float B(bool computer, string? difficulty)
    {
        if (computer)
            return ComputerBonus(difficulty);
        return difficulty switch
        {
            "hard" => 0f,
            "medium" => 10f,
            _ => 20f,
        };
    }

    private static float ComputerBonus(string? difficulty) => difficulty switch
    {
        "hard" => 20f,
        "medium" => 10f,
        _ => 0f,
    };
}
