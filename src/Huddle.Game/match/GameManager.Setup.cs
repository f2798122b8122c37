namespace Huddle.Game.Match;

// Set-up of a fixture up to the first play, the intro and coin chain, and the field's upkeep.
public sealed partial class GameManager
{
    /// <summary>Sets up the fixture in <see cref="game"/>; the game day calls it once.</summary>
    public void SetUp() { }

    /// <summary>The coin has landed.</summary>
    public void FlipDone() { }

    /// <summary>Clears the field for the next set-up: every token, ring and kick unit goes.</summary>
    public void Reset() { }

    public void OffenseCheer() { }

    public void DefenseCheer() { }

    /// <summary>Freezes the token animations of both units.</summary>
    public void StopAnimations() { }
}
