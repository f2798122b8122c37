using System.Globalization;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The settings panel: music and effect volumes, the quarterback's auto-scramble switch, the
/// league's difficulty, a help page and the tutorial reset. Its opening steps run the first
/// time it is shown; the title places it with no league, where the label and reset stay idle.
/// </summary>
public sealed class Settings : Component
{
    private const float FillBase = 0.14f;
    private const float FillSpan = 0.72f;

    private static readonly Color SwitchOn = new(0.75f, 0f, 1f, 1f);
    private static readonly Color SwitchOff = new(0.5f, 0.5f, 0.5f, 1f);

    public Slider? musicVolume;
    public Slider? soundVolume;
    public Image? musicFill;
    public Image? soundFill;
    public Text? musicText;
    public Text? soundText;
    public Text? difficultyText;
    public Entity? scrambleToggle;
    public League? league;
    public Entity? settingsMenu;
    public Entity? helpMenu;

    private bool opened;

    /// <summary>Fill amount for a volume: 0.14 at silence, 0.86 at full.</summary>
    public static float FillFor(float v) => v * FillSpan + FillBase;

    /// <summary>The volume as a bare whole per cent, rounded.</summary>
    public static string PercentFor(float v) => ((int)(v * 100f + 0.5f)).ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        if (opened)
            return;
        opened = true;
        Open();
    }

    private void Open()
    {
        settingsMenu?.SetActive(true);
        helpMenu?.SetActive(false);
        league = Scene.Find(Main.ObjectName)?.GetComponent<Main>()?.league;
        if (difficultyText is not null)
            difficultyText.Content = league is null ? "" : "Difficulty: " + (league.difficulty ?? "").ToUpperInvariant();

        float music = PrefKeys.MusicVolumeValue;
        ShowVolume(music, musicFill, musicText);
        musicVolume?.SetValueWithoutNotify(music);
        float sound = PrefKeys.SoundVolumeValue;
        ShowVolume(sound, soundFill, soundText);
        soundVolume?.SetValueWithoutNotify(sound);

        PrefKeys.EnsureAutoScramble();
        ShowScramble();
    }

    public void MusicVolumeChange(float v)
    {
        Preferences.SetFloat(PrefKeys.MusicVolume, v);
        ShowVolume(v, musicFill, musicText);
        MusicControl.Find(Scene)?.AdjustVolume();
    }

    public void SoundVolumeChange(float v)
    {
        Preferences.SetFloat(PrefKeys.SoundVolume, v);
        ShowVolume(v, soundFill, soundText);
        SoundControl.Find(Scene)?.AdjustVolume();
    }

    /// <summary>Flips the stored switch between on (1) and off (-1), with a click.</summary>
    public void AutoScrambleToggle()
    {
        SoundControl.Find(Scene)?.button.Play();
        int v = Preferences.GetInt(PrefKeys.AutoScramble);
        Preferences.SetInt(PrefKeys.AutoScramble, v == PrefKeys.ScrambleOn ? PrefKeys.ScrambleOff : PrefKeys.ScrambleOn);
        ShowScramble();
    }

    public void Help()
    {
        helpMenu?.SetActive(true);
        settingsMenu?.SetActive(false);
    }

    public void HelpBack()
    {
        helpMenu?.SetActive(false);
        settingsMenu?.SetActive(true);
    }

    /// <summary>Empties the league's list of completed tutorials; without a league or a list there is nothing to clear.</summary>
    public void ResetTutorials() => league?.completedTutorials?.Clear();

    private static void ShowVolume(float v, Image? fill, Text? text)
    {
        if (fill is not null)
            fill.FillAmount = FillFor(v);
        if (text is not null)
            text.Content = PercentFor(v);
    }

    private void ShowScramble()
    {
        if (scrambleToggle is null)
            return;
        bool on = Preferences.GetInt(PrefKeys.AutoScramble) == PrefKeys.ScrambleOn;
        scrambleToggle.FindChild("X")?.SetActive(on);
        var color = on ? SwitchOn : SwitchOff;
        if (scrambleToggle.GetComponent<Image>() is { } image)
            image.Color = color;
        if (scrambleToggle.FindChild("Glow")?.GetComponent<Image>() is { } glow)
            glow.Color = color;
    }
}
