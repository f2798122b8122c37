/*
 * Checks the generated sound clips and the way sources play them. The clip tests examine raw
 * samples for peak, length, rough pitch and a smooth loop seam. The source test runs an engine on
 * a test clock, first with no recording back end, then with one that logs each call, and last with
 * one that throws. Playback state has to stay correct in all three situations.
 */
using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Audio;

// A failing back end writes to the class-wide log.
[Collection(GameStaticsCollection.Name)]
public class AudioTests
{
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// When set, each call throws before it is recorded, so a failed call leaves no entry in
        /// Calls.
        /// </summary>
        public bool Fail;

        public void Play(AudioSource source) => Note("play " + source.ClipName);

        public void Stop(AudioSource source) => Note("stop " + source.ClipName);

        public void Update(AudioSource source) => Note($"update {source.ClipName} {source.Volume}");

        private void Note(string call)
        {
            if (Fail)
                throw new InvalidOperationException("device gone");
            Calls.Add(call);
        }
    }

    // Crossings of zero per second of the middle of a clip: twice the main pitch for a clean tone.
    private static float CrossingsPerSecond(AudioClip clip, float from, float to)
    {
        // Each sample is compared with the one before it, so the loop starts at a + 1. From 0.5 to
        // 1.5 seconds at 1000 samples per second it compares samples 500 to 1499. A sample of
        // exactly zero counts as positive.
        int a = (int)(from * clip.SampleRate), b = (int)(to * clip.SampleRate), n = 0;
        for (int i = a + 1; i < b; i++)
        {
            if ((clip.Samples[i - 1] < 0f) != (clip.Samples[i] < 0f))
                n++;
        }
        return n / (to - from);
    }

    [Fact]
    public void Every_named_clip_is_made_in_code_finite_and_audible()
    {
        Assert.Equal(26, ClipNames.Effects.Distinct().Count());
        foreach (string name in ClipNames.Effects.Concat(ClipNames.Themes))
        {
            var clip = AudioClips.Get(name);
            Assert.NotNull(clip);
            float peak = clip!.Samples.Max(MathF.Abs);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
            Assert.InRange(peak, 0.5f, 1f);
            Assert.InRange(clip.Length, 0.05f, ClipNames.Themes.Contains(name) ? 8f : 3.5f);
        }
        Assert.Null(AudioClips.Get("kazoo"));
    }

    [Fact]
    public void The_whistle_sings_high_the_boo_hums_low_and_the_cheer_is_brighter_than_the_boo()
    {
        // The limits are doubled because a tone crosses zero twice per cycle: the whistle's pitch
        // must lie between 2600 and 3300 Hz.
        Assert.InRange(CrossingsPerSecond(AudioClips.Get(ClipNames.Whistle1)!, 0.1f, 0.4f), 2 * 2600f, 2 * 3300f);
        float boo = CrossingsPerSecond(AudioClips.Get(ClipNames.CrowdBoo)!, 0.5f, 1.5f);
        float cheer = CrossingsPerSecond(AudioClips.Get(ClipNames.CrowdCheer)!, 0.5f, 1.5f);
        Assert.InRange(boo, 150f, 900f);
        Assert.True(cheer > 2f * boo);
        Assert.True(AudioClips.Get(ClipNames.Whistle2)!.Length > AudioClips.Get(ClipNames.Whistle1)!.Length);
    }

    [Theory]
    [InlineData(ClipNames.MenuTheme)]
    [InlineData(ClipNames.GameTheme)]
    public void A_theme_loops_without_a_jump_at_the_seam(string name)
    {
        var s = AudioClips.Get(name)!.Samples;
        // The step from the last sample back to the first may be no larger than the largest step
        // between neighbours inside the clip, which is what the variable typical ends up holding.
        float seam = MathF.Abs(s[0] - s[^1]);
        float typical = 0f;
        for (int i = 1; i < s.Length; i++)
            typical = Math.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typical);
    }

    [Fact]
    public void A_source_plays_for_its_clips_length_loops_stops_and_never_fails_without_a_device()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        var clock = new TestClock(engine, 0.05f);
        var sound = engine.Scene.CreateEntity("whistle1").AddComponent<AudioSource>();
        sound.ClipName = ClipNames.Whistle1;
        // Volume is clamped, so 3 reads back as 1.
        sound.Volume = 3f;
        Assert.Equal(1f, sound.Volume);
        clock.Frame();
        sound.Play();
        // Game time is stopped, yet the whistle must still run out: it plays at 0.4 seconds and
        // has ended by 0.8.
        engine.Time.TimeScale = 0f;
        clock.Seconds(0.4f);
        Assert.True(sound.IsPlaying);
        clock.Seconds(0.4f);
        Assert.False(sound.IsPlaying);

        var backend = new RecordingBackend();
        AudioSystem.Of(engine).Backend = backend;
        var music = engine.Scene.CreateEntity("menuTheme").AddComponent<AudioSource>();
        music.ClipName = ClipNames.MenuTheme;
        music.Loop = true;
        clock.Frame();
        music.Play();
        // Themes last at most 8 seconds, so still playing after 9 proves the loop. The call list
        // below also shows that looping sends no second play call.
        clock.Seconds(9f);
        Assert.True(music.IsPlaying);
        music.Volume = 0.5f;
        // Deactivating the entity stops the source, which is where the final stop entry comes
        // from.
        music.Entity.SetActive(false);
        Assert.False(music.IsPlaying);
        Assert.Equal(["play menuTheme", "update menuTheme 0.5", "stop menuTheme"], backend.Calls);

        backend.Fail = true;
        sound.Play();
        Assert.True(sound.IsPlaying);
        // The throwing back end is dropped after its first failure, while the source goes on
        // playing and can still be stopped.
        Assert.Null(AudioSystem.Of(engine).Backend);
        sound.Stop();
        Assert.False(sound.IsPlaying);
    }
}
