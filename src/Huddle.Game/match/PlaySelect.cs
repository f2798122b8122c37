namespace Huddle.Game.Match;

/// <summary>The play-select panel of a field: it keeps in view like the field's other panels.</summary>
public sealed class PlaySelect : FieldPanel
{
}
