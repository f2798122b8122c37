namespace Huddle.Game.Match;

/// <summary>The field's score board: it glides 33 yards behind the action.</summary>
public sealed class ScoreBoard : ActionGlide
{
    protected override int Side => -1;
}
