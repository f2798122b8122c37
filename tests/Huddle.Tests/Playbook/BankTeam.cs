using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

/// <summary>The throw-away team whose template players the bank reader makes.</summary>
internal static class BankTeam
{
    public static Team Make() => TestLeague.BareTeam(TestLeague.Empty(1), "Default");
}
