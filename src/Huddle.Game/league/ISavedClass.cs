namespace Huddle.Game.Leagues;

/// <summary>A class of the save table as tools see it: the type, its record name and its saved members in file order.</summary>
internal interface ISavedClass
{
    Type ClrType { get; }

    string Name { get; }

    IReadOnlyList<SavedMember> Members { get; }
}
