namespace Huddle.Game.Match;

/// <summary>The player tokens of a field are named by position code: "qb", "wr", "rb", "ol" under "Offense", "dl", "db" under "Defense".</summary>
public static class TokenNames
{
    public static bool IsOffense(string name) => name is "qb" or "wr" or "rb" or "ol";

    public static bool IsDefense(string name) => name is "dl" or "db";

    public static bool IsToken(string name) => IsOffense(name) || IsDefense(name);
}
