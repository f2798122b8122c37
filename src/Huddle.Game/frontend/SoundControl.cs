using Huddle.Platform.Audio;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>
/// The effects player on the persistent object "Sound": one child per effect, each with one
/// source. Callers find it by name when they need it and keep no reference.
/// </summary>
public sealed class SoundControl : Component
{
    public const string ObjectName = "Sound";

    public float maxVolume = 0.1f;

    public AudioSource throw1 = null!;
    public AudioSource bump1 = null!;
    public AudioSource bump2 = null!;
    public AudioSource bump3 = null!;
    public AudioSource bump4 = null!;
    public AudioSource button = null!;
    public AudioSource catch1 = null!;
    public AudioSource catch2 = null!;
    public AudioSource catch3 = null!;
    public AudioSource catch4 = null!;
    public AudioSource error = null!;
    public AudioSource fireworks = null!;
    public AudioSource lose = null!;
    public AudioSource pancake = null!;
    public AudioSource victory = null!;
    public AudioSource incomplete = null!;
    public AudioSource smallBop = null!;
    public AudioSource woosh1 = null!;
    public AudioSource woosh2 = null!;
    public AudioSource woosh3 = null!;
    public AudioSource crowdCheer = null!;
    public AudioSource crowdBoo = null!;
    public AudioSource quietCheer = null!;
    public AudioSource quietBoo = null!;
    public AudioSource whistle1 = null!;
    public AudioSource whistle2 = null!;

    /// <summary>The crowd takes most of the making of all effects; it gets its clips when first played.</summary>
    private static readonly string[] Crowd = [ClipNames.CrowdCheer, ClipNames.CrowdBoo, ClipNames.QuietCheer, ClipNames.QuietBoo];

    /// <summary>Registers the persistent object "Sound" with a child and a source per effect.</summary>
    public static void Register(Screens screens) => screens.RegisterPersistent(ObjectName, e =>
    {
        AddSources(e, ClipNames.Effects, loop: false, deferred: Crowd);
        e.AddComponent<SoundControl>();
    });

    /// <summary>The effects player of the engine's scene, or null before the first screen.</summary>
    public static SoundControl? Find(Scene scene) => scene.Find(ObjectName)?.GetComponent<SoundControl>();

    /// <summary>One child per clip, named after it, carrying that clip's source; deferred ones get their clip later.</summary>
    internal static void AddSources(Entity player, IEnumerable<string> clips, bool loop, string[]? deferred = null)
    {
        foreach (string clip in clips)
        {
            var source = player.CreateChild(clip).AddComponent(new AudioSource { Loop = loop });
            if (deferred is null || !deferred.Contains(clip))
                source.ClipName = clip;
        }
    }

    /// <summary>Gives the crowd sources their clips; the game screen may call it as it opens, behind its overlay.</summary>
    public void LoadCrowd()
    {
        foreach (var s in (AudioSource[])[crowdCheer, crowdBoo, quietCheer, quietBoo])
            s.ClipName ??= s.Name;
    }

    internal static AudioSource Source(Entity player, string clip) =>
        player.FindChild(clip)?.GetComponent<AudioSource>() ?? throw new InvalidOperationException("No source for " + clip);

    protected override void Awake()
    {
        var e = Entity;
        throw1 = Source(e, ClipNames.Throw1);
        bump1 = Source(e, ClipNames.Bump1);
        bump2 = Source(e, ClipNames.Bump2);
        bump3 = Source(e, ClipNames.Bump3);
        bump4 = Source(e, ClipNames.Bump4);
        button = Source(e, ClipNames.Button);
        catch1 = Source(e, ClipNames.Catch1);
        catch2 = Source(e, ClipNames.Catch2);
        catch3 = Source(e, ClipNames.Catch3);
        catch4 = Source(e, ClipNames.Catch4);
        error = Source(e, ClipNames.Error);
        fireworks = Source(e, ClipNames.Fireworks);
        lose = Source(e, ClipNames.Lose);
        pancake = Source(e, ClipNames.Pancake);
        victory = Source(e, ClipNames.Victory);
        incomplete = Source(e, ClipNames.Incomplete);
        smallBop = Source(e, ClipNames.SmallBop);
        woosh1 = Source(e, ClipNames.Woosh1);
        woosh2 = Source(e, ClipNames.Woosh2);
        woosh3 = Source(e, ClipNames.Woosh3);
        crowdCheer = Source(e, ClipNames.CrowdCheer);
        crowdBoo = Source(e, ClipNames.CrowdBoo);
        quietCheer = Source(e, ClipNames.QuietCheer);
        quietBoo = Source(e, ClipNames.QuietBoo);
        whistle1 = Source(e, ClipNames.Whistle1);
        whistle2 = Source(e, ClipNames.Whistle2);
        // Sources play from the first frame, so the stored volume is in place before anyone asks.
        AdjustVolume();
    }

    public void PlayButton() => button.Play();

    public void PlayError() => error.Play();

    /// <summary>A cheer always sounds over a quiet boo.</summary>
    public void PlayCrowdCheer()
    {
        LoadCrowd();
        crowdCheer.Play();
        quietBoo.Play();
    }

    /// <summary>A boo always sounds over a quiet cheer.</summary>
    public void PlayCrowdBoo()
    {
        LoadCrowd();
        crowdBoo.Play();
        quietCheer.Play();
    }

    public void PlayWhistle() => OneOf(whistle1, whistle2).Play();

    public void PlayThrow() => throw1.Play();

    public void PlayBump() => OneOf(bump1, bump2, bump3, bump4).Play();

    public void PlayCatch() => OneOf(catch1, catch2, catch3, catch4).Play();

    public void PlayFireworks() => fireworks.Play();

    public void PlayLose() => lose.Play();

    public void PlayPancake() => pancake.Play();

    public void PlayVictory() => victory.Play();

    public void PlayIncomplete() => incomplete.Play();

    public void PlaySmallBop() => smallBop.Play();

    public void PlayWoosh() => OneOf(woosh1, woosh2, woosh3).Play();

    /// <summary>Stops the short effects; the crowd, whistles, wooshes, bop and incompletion play out.</summary>
    public void StopMusic()
    {
        foreach (var s in (AudioSource[])[throw1, bump1, bump2, bump3, bump4, button, catch1, catch2, catch3, catch4, error, fireworks, lose, pancake, victory])
            s.Stop();
    }

    /// <summary>Every effect at the stored volume times the cap; the bop and the quiet crowd lower still.</summary>
    public void AdjustVolume()
    {
        float v = PrefKeys.SoundVolumeValue * maxVolume;
        foreach (var child in Entity.Children)
        {
            if (child.GetComponent<AudioSource>() is { } s)
                s.Volume = v;
        }
        smallBop.Volume *= 0.5f;
        quietBoo.Volume *= 0.6f;
        quietCheer.Volume *= 0.7f;
    }

    // A uniform draw per call; presentation draws leave the game's own stream alone.
    private static AudioSource OneOf(params AudioSource[] variants) => variants[Rng.Presentation.Range(0, variants.Length)];
}
