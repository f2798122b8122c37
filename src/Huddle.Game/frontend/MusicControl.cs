using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>
/// The music player on the persistent object "Music": the menu theme and the game theme, each
/// looping on a child of its own. Asking for the theme that plays changes nothing, so menu-style
/// screens hand the music on without a break.
/// </summary>
public sealed class MusicControl : Component
{
    public const string ObjectName = "Music";

    public float maxVolume = 0.1f;
    public AudioSource menuTheme = null!;
    public AudioSource gameTheme = null!;

    /// <summary>Registers the persistent object "Music" with its two looping themes.</summary>
    public static void Register(Screens screens) => screens.RegisterPersistent(ObjectName, e =>
    {
        SoundControl.AddSources(e, ClipNames.Themes, loop: true);
        e.AddComponent<MusicControl>();
    });

    /// <summary>The music player of the engine's scene, or null before the first screen.</summary>
    public static MusicControl? Find(Scene scene) => scene.Find(ObjectName)?.GetComponent<MusicControl>();

    protected override void Awake()
    {
        menuTheme = SoundControl.Source(Entity, ClipNames.MenuTheme);
        gameTheme = SoundControl.Source(Entity, ClipNames.GameTheme);
        AdjustVolume();
    }

    public void PlayMenuTheme() => PlayTheme(menuTheme);

    public void PlayGameTheme() => PlayTheme(gameTheme);

    public void StopMusic()
    {
        if (menuTheme.IsPlaying)
            menuTheme.Stop();
        if (gameTheme.IsPlaying)
            gameTheme.Stop();
    }

    /// <summary>Every theme at the stored music volume times the cap.</summary>
    public void AdjustVolume()
    {
        float v = PrefKeys.MusicVolumeValue * maxVolume;
        foreach (var child in Entity.Children)
        {
            if (child.GetComponent<AudioSource>() is { } s)
                s.Volume = v;
        }
    }

    private void PlayTheme(AudioSource theme)
    {
        if (theme.IsPlaying)
            return;
        StopMusic();
        theme.Play();
    }
}
