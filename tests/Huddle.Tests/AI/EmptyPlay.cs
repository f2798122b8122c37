using Huddle.Game.Model;

namespace Huddle.Tests.AI;

/// <summary>An offensive play with no players, enough for the field to know its type.</summary>
internal static class EmptyPlay
{
    public static OPlay Of(string type) => new(new List<IPlayer>(), new List<IPlayer>(), new List<OInstructions>(), type);
}
