/*
 * Each accessor binds to a field by its exact name and type and returns a reference to it, so
 * callers can read or overwrite the value inside the object. A renamed or retyped field still
 * compiles here and fails only when the accessor is called.
 */
using System.Runtime.CompilerServices;
using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

/// <summary>The private saved fields of model classes, reached for the save table without reflection.</summary>
internal static class SaveFields
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "primaryC")]
    public static extern ref SerializableColor? PrimaryC(Team team);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "secondaryC")]
    public static extern ref SerializableColor? SecondaryC(Team team);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "originalCapSpace")]
    public static extern ref float OriginalCapSpace(Team team);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "yearsLeft")]
    public static extern ref int YearsLeft(Contract contract);

    /// <summary>
    /// SaveCheck refuses a loaded contract whose value here is negative, infinite or NaN; zero
    /// passes.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "moneyPerYear")]
    public static extern ref float MoneyPerYear(Contract contract);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "originalTeam")]
    public static extern ref string OriginalTeam(DraftPick pick);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "round")]
    public static extern ref int Round(DraftPick pick);

    /// <summary>
    /// May be null after a load, so SaveCheck tests the list in Tracked before StatsProblem
    /// searches it for null keys.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "keys")]
    public static extern ref List<string> Keys(StatsTracker stats);
}
