namespace Huddle.Game.Match;

/// <summary>The field's zoom-out button: it glides 33 yards ahead of the action.</summary>
public sealed class ZoomOutButton : ActionGlide
{
    protected override int Side => 1;
}
