/*
 * Checks the two audio players found in the title scene: how their sources are laid out, how the
 * stored volume scales them, which sounds play together, and that the music goes on across
 * screens. Sources are real components, so tests ask IsPlaying and PlaybackTime after stepping
 * frames or calling a Play method directly.
 */
using Huddle.Game.Frontend;
using Huddle.Platform.Audio;
using Huddle.Platform.Storage;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class SoundAndMusicTests : IDisposable
{
    private readonly TitleRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looks the player up in the scene on each use, so a test sees the one that is there now.
    /// </summary>
    private SoundControl Sound => SoundControl.Find(rig.Engine.Scene)!;

    private MusicControl Music => MusicControl.Find(rig.Engine.Scene)!;

    [Fact]
    public void Every_source_sits_alone_on_a_child_of_its_player()
    {
        var sound = Sound.Entity;
        Assert.Equal(ClipNames.Effects.Count, sound.ChildCount);
        Assert.All(sound.Children, c => Assert.Single(c.GetComponents<AudioSource>()));
        Assert.Equal(ClipNames.Effects, sound.Children.Select(c => c.Name));
        // The crowd's clips are made at its first play, not with the title.
        Assert.Null(Sound.crowdBoo.Clip);
        // Loading the crowd's clips by hand completes the set, so each child's clip name can be
        // compared with the list.
        Sound.LoadCrowd();
        Assert.Equal(ClipNames.Effects, sound.Children.Select(c => c.GetComponent<AudioSource>()!.ClipName));
        Assert.Equal(2, Music.Entity.ChildCount);
        Assert.True(Music.menuTheme.Loop && Music.gameTheme.Loop);
    }

    [Fact]
    public void A_half_sound_volume_gives_the_effect_volumes_and_running_the_rule_twice_changes_nothing()
    {
        Preferences.SetFloat(PrefKeys.SoundVolume, 0.5f);
        // The second run would give smaller numbers if the rule scaled the current volume instead
        // of the stored 0.5. The factors here are 0.1 for whistle and cheer, 0.05 for the small
        // bop, 0.06 for the quiet boo and 0.07 for the quiet cheer.
        for (int run = 0; run < 2; run++)
        {
            Sound.AdjustVolume();
            Assert.Equal(0.05f, Sound.whistle1.Volume, 5);
            Assert.Equal(0.05f, Sound.crowdCheer.Volume, 5);
            Assert.Equal(0.025f, Sound.smallBop.Volume, 5);
            Assert.Equal(0.03f, Sound.quietBoo.Volume, 5);
            Assert.Equal(0.035f, Sound.quietCheer.Volume, 5);
        }
    }

    [Fact]
    public void The_title_starts_the_menu_theme_and_asking_again_does_not_restart_it()
    {
        Assert.True(Music.menuTheme.IsPlaying);
        rig.Frames(30);
        float at = Music.menuTheme.PlaybackTime;
        // 30 frames are half a second, so the theme is well past its start and a restart would
        // show as a changed time.
        Assert.True(at > 0.4f);
        Music.PlayMenuTheme();
        Assert.Equal(at, Music.menuTheme.PlaybackTime);
    }

    [Fact]
    public void The_game_theme_stops_the_menu_theme_first()
    {
        Music.PlayGameTheme();
        Assert.False(Music.menuTheme.IsPlaying);
        Assert.True(Music.gameTheme.IsPlaying);
        Music.PlayMenuTheme();
        Assert.False(Music.gameTheme.IsPlaying);
        Assert.True(Music.menuTheme.IsPlaying);
    }

    [Fact]
    public void Crowd_sounds_come_with_their_quiet_counterpart_and_variants_are_drawn_evenly()
    {
        Sound.PlayCrowdCheer();
        Assert.True(Sound.crowdCheer.IsPlaying && Sound.quietBoo.IsPlaying);
        Sound.PlayCrowdBoo();
        Assert.True(Sound.crowdBoo.IsPlaying && Sound.quietCheer.IsPlaying);

        var bumps = new[] { Sound.bump1, Sound.bump2, Sound.bump3, Sound.bump4 };
        var counts = new int[4];
        for (int i = 0; i < 4000; i++)
        {
            // Stopping all four first leaves only the newly drawn bump playing, so the index found
            // is that draw. An even draw gives about 1000 each in 4000, and the range allows 150
            // either way.
            foreach (var b in bumps)
                b.Stop();
            Sound.PlayBump();
            counts[Array.FindIndex(bumps, b => b.IsPlaying)]++;
        }
        Assert.All(counts, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void The_players_survive_a_change_of_screen_with_the_music_playing_on()
    {
        // Keeps the player from before the change, to compare with the one looked up after Home
        // has opened.
        var music = Music;
        rig.Engine.Screens.Open("Home");
        rig.Frame();
        Assert.Same(music, Music);
        Assert.True(music.menuTheme.IsPlaying);
    }
}
