namespace Huddle.Game.Leagues;

/// <summary>One saved member of a class of the save table: its name in the file and how to read it off an instance.</summary>
internal sealed record SavedMember(string Name, Func<object, object?> Get);
