using System.Collections.Concurrent;
using System.Reflection;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// Plays an effect of the persistent sound player (the object "Sound") by its operation's
/// name, such as "PlayWoosh"; nothing happens while there is no sound player.
/// </summary>
public static class MatchSound
{
    public const string ObjectName = "Sound";

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    public static void Play(Scene scene, string operation)
    {
        if (scene.Find(ObjectName) is not { } sound)
            return;
        foreach (var c in sound.Components)
        {
            var m = methods.GetOrAdd((c.GetType(), operation), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes));
            if (m is not null)
            {
                m.Invoke(c, null);
                return;
            }
        }
    }
}
