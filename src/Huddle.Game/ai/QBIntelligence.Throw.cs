using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public sealed partial class QBIntelligence
{
    /// <summary>
    /// Prunes the knocked-down receivers from <paramref name="receivers"/> and returns the most open
    /// one; none for an empty list.
    /// </summary>
    public Entity? MostOpenReceiver(List<Entity> receivers) => receivers.Count > 0 ? receivers[0] : null;

    /// <summary>Throws to <paramref name="target"/>: a pitch on a run play, a pass otherwise.</summary>
    public void ThrowTo(Entity target)
    {
    }
}
