using Huddle.Platform.Core;

namespace Huddle.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Shows a short effect text at a world point of this field; it replaces the one before.</summary>
    public void SpawnEffect(Vector3 pos, string text) { }
}
