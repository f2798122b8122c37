using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public sealed partial class QBIntelligence
{
    /// <summary>A new wait before the computer quarterback's next juke, shorter on harder levels.</summary>
    public void ResetJukeCoolDown()
    {
        float span = Difficulty switch
        {
            "easy" => 9f,
            "medium" => 6f,
            "hard" => 3f,
            _ => 0f,
        };
        // Another difficulty keeps the wait it has.
        if (span > 0f)
            jukeCoolDown = 1.5f + Rng.Shared.Value * span;
    }

    /// <summary>A quarterback who has thrown a pass no longer dives; after a pitch on a run play he may.</summary>
    public override void Dive()
    {
        if (thrown && !runPlay)
            return;
        base.Dive();
    }

    public override void Juke(Vector2 direction)
    {
        base.Juke(direction);
        juked = true;
    }
}
