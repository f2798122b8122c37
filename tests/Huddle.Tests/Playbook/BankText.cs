using Huddle.Game.Model;
using Huddle.Game.Playbooks;

namespace Huddle.Tests.Playbook;

/// <summary>Plays as the bank writer writes them, for comparing plays by their text.</summary>
internal static class BankText
{
    public static string Write(IEnumerable<OPlay> plays)
    {
        var w = new StringWriter();
        PlayBankWriter.WriteOffense(w, plays);
        return w.ToString();
    }

    public static string Write(IEnumerable<DPlay> plays)
    {
        var w = new StringWriter();
        PlayBankWriter.WriteDefense(w, plays);
        return w.ToString();
    }
}
