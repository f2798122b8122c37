using System.Globalization;
using Huddle.Platform.Storage;

namespace Huddle.Game.Frontend;

/// <summary>
/// Every key the game keeps in the preference store, with what a read of a missing key gives.
/// The store outlives the save slots: settings and coins are shared by all three, and each slot
/// has its own summary keys with the slot number written after the word ("Year2").
/// </summary>
public static class PrefKeys
{
    /// <summary>Float 0 to 1, missing 1: the music volume.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Float 0 to 1, missing 1: the sound-effect volume.</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>Integer, missing 0: 1 the quarterback scrambles by himself, -1 he does not.</summary>
    public const string AutoScramble = "AutoScramble";

    /// <summary>Integer, missing 0: 1 marks every requested tutorial done without showing it.</summary>
    public const string SkipTutorials = "SkipTutorials";

    /// <summary>Integer, missing 0: anything but 0 keeps the camera still.</summary>
    public const string ScreenShakeOff = "ScreenShakeOff";

    /// <summary>Integer, missing 0: the coin balance.</summary>
    public const string Coins = "Coins";

    /// <summary>Integer, missing 0: coins won since the home screen last showed them.</summary>
    public const string CoinsGained = "CoinsGained";

    public const float DefaultVolume = 1f;
    public const int ScrambleOn = 1;
    public const int ScrambleOff = -1;

    /// <summary>Integer, missing 0: the slot's season at its last save; 0 or less marks the slot empty.</summary>
    public static string Year(int slot) => "Year" + Slot(slot);

    /// <summary>Integer, missing 0: the slot's week at its last save.</summary>
    public static string Week(int slot) => "Week" + Slot(slot);

    /// <summary>String, missing empty: the user team's name.</summary>
    public static string Name(int slot) => "Name" + Slot(slot);

    /// <summary>String, missing empty: the name of the team's primary colour in the colour table.</summary>
    public static string Primary(int slot) => "Primary" + Slot(slot);

    /// <summary>String, missing empty: the name of the secondary colour.</summary>
    public static string Secondary(int slot) => "Secondary" + Slot(slot);

    public static float MusicVolumeValue => Preferences.GetFloat(MusicVolume, DefaultVolume);

    public static float SoundVolumeValue => Preferences.GetFloat(SoundVolume, DefaultVolume);

    /// <summary>
    /// Stores "on" unless the key already says on or off. The title and the settings panel both
    /// run it, so the switch and the quarterback agree from the first game.
    /// </summary>
    public static void EnsureAutoScramble()
    {
        int v = Preferences.GetInt(AutoScramble);
        if (v != ScrambleOn && v != ScrambleOff)
            Preferences.SetInt(AutoScramble, ScrambleOn);
    }

    private static string Slot(int slot) => slot.ToString(CultureInfo.InvariantCulture);
}
