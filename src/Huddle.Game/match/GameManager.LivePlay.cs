using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// The snap, the user's touches and the carrier's moves during a live play.
public sealed partial class GameManager
{
    public void StartPlay() { }

    public void Swipe(Transform playerToSwipe, Vector2 downPos) { }

    public bool TryThrow(Entity? target) => false;

    public void TapReceiver(Entity? target) { }

    public void Dive(Transform playerToDive) { }

    public void Juke(Transform playerToJuke, Vector2 direction) { }

    public void ReducePancakeTime(Transform player, float t) { }

    public bool PlayerIsPancaked(Transform player) => false;

    public void ResetControlledPlayers() { }

    public IEnumerator LerpColors(Transform player, Color pri, Color sec)
    {
        yield break;
    }
}
