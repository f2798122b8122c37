/*
 * Holds the string keys that link lookup to synthesis: AudioClips.Get accepts a name only when
 * Effects or Themes lists it, then ClipSynth.Make picks the recipe whose case matches the
 * constant. A new clip therefore needs a constant, a list entry and a case in Make. Without the
 * list entry, Get returns null even though Make knows the name. Matching is by exact case, so
 * "smallbop" finds nothing.
 */
namespace Huddle.Platform.Audio;

/// <summary>The clips the game plays: 26 effects and two music themes, all made in code.</summary>
public static class ClipNames
{
    public const string Throw1 = "throw1";
    public const string Bump1 = "bump1";
    public const string Bump2 = "bump2";
    public const string Bump3 = "bump3";
    public const string Bump4 = "bump4";
    public const string Button = "button";
    public const string Catch1 = "catch1";
    public const string Catch2 = "catch2";
    public const string Catch3 = "catch3";
    public const string Catch4 = "catch4";
    public const string Error = "error";
    public const string Fireworks = "fireworks";
    public const string Lose = "lose";
    public const string Pancake = "pancake";
    public const string Victory = "victory";
    public const string Incomplete = "incomplete";
    public const string SmallBop = "smallBop";
    public const string Woosh1 = "woosh1";
    public const string Woosh2 = "woosh2";
    public const string Woosh3 = "woosh3";
    public const string CrowdCheer = "crowdCheer";
    public const string CrowdBoo = "crowdBoo";
    public const string QuietCheer = "quietCheer";
    public const string QuietBoo = "quietBoo";
    public const string Whistle1 = "whistle1";
    public const string Whistle2 = "whistle2";
    public const string MenuTheme = "menuTheme";
    public const string GameTheme = "gameTheme";

    /// <summary>
    /// Built once by the static initialiser; AudioClips.All yields the clips in this order, ahead
    /// of the themes.
    /// </summary>
    public static IReadOnlyList<string> Effects { get; } =
    [
        Throw1, Bump1, Bump2, Bump3, Bump4, Button, Catch1, Catch2, Catch3, Catch4, Error, Fireworks, Lose,
        Pancake, Victory, Incomplete, SmallBop, Woosh1, Woosh2, Woosh3, CrowdCheer, CrowdBoo, QuietCheer,
        QuietBoo, Whistle1, Whistle2,
    ];

    public static IReadOnlyList<string> Themes { get; } = [MenuTheme, GameTheme];
}
