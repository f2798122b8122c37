using Huddle.Platform.Audio;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Playbooks;

/// <summary>The panel's sounds, played on the effects player "Sound" (one child source per clip); silent without it.</summary>
internal static class PlaybookSounds
{
    private const string SoundObject = "Sound";

    public static void Button(Scene scene) => Play(scene, ClipNames.Button);

    public static void SmallBop(Scene scene) => Play(scene, ClipNames.SmallBop);

    public static void Error(Scene scene) => Play(scene, ClipNames.Error);

    private static void Play(Scene scene, string clip) =>
        scene.Find(SoundObject)?.FindChild(clip)?.GetComponent<AudioSource>()?.Play();
}
