using Huddle.Platform.Core;

namespace Huddle.Game.Model;

/// <summary>Storage helpers shared by the offensive and defensive instructions.</summary>
internal static class Instruction
{
    public static List<Vector2> ReadRoute(List<SerializableVector2> stored) => stored.ConvertAll(p => p.Vector2);

    public static List<SerializableVector2> StoreRoute(List<Vector2> route) =>
        route.ConvertAll(p => new SerializableVector2(p.x, p.y));

    /// <summary>Overwrites a stored vector in place (the saved object keeps its identity), or creates it.</summary>
    public static void Store(ref SerializableVector2? stored, Vector2 value)
    {
        if (stored is null)
            stored = new SerializableVector2(value.x, value.y);
        else
            stored.Vector2 = value;
    }
}
