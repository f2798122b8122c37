namespace Huddle.Game.Roster;

/// <summary>Where a computer trade round runs; each place opens the bands from its own weeks.</summary>
public enum TradeRoundKind
{
    AfterDraft,
    AfterGameDay,
    HomeScreen,
}
