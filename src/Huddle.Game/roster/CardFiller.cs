namespace Huddle.Game.Roster;

/// <summary>
/// The card fillers of the screens, one per kind of card; each screen's filler is a one-line
/// call of <see cref="PlayerCardText.Fill"/> with its kind.
/// </summary>
public enum CardFiller
{
    /// <summary>The home roster card (its card and its rows): juice marks, contract or asking text, team line, season line, cut/sign button.</summary>
    HomeRoster,

    /// <summary>The home cut/sign pop-up: juice marks, contract cleared for the caller to write.</summary>
    HomePopUp,

    /// <summary>The coin shop's card: juice marks, contract cleared.</summary>
    Shop,

    /// <summary>The free-agency re-sign and free-agent cards: the asking contract.</summary>
    FreeAgency,

    /// <summary>The free-agency cut pop-up cards: the contract.</summary>
    FreeAgencyCut,

    /// <summary>The draft roster row's pop-up: the contract.</summary>
    DraftRow,

    /// <summary>The draft's prospect card: the asking contract.</summary>
    DraftProspect,

    /// <summary>The MVP card: team tints (gray without a team), contract left as it is.</summary>
    Mvp,

    /// <summary>The champion cards: team tints, contract left as it is.</summary>
    Champion,
}
