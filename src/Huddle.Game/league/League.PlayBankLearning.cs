using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public partial class League
{
    private const int ProvenRuns = 5;
    private const int TrimmableRuns = 10;

    /// <summary>
    /// Copies the user's best offensive and defensive play (and, for a champion, every other
    /// proven good play) into the shared bank, then trims each bank back to its size by
    /// dropping its weakest older plays. The copies just added are never trimmed.
    /// </summary>
    private void LearnUserPlays(Team user, bool champion)
    {
        var offense = new List<OPlay?> { Best(user.OffensivePlays, p => p.YardsPerRun) };
        var defense = new List<DPlay?> { Best(user.DefensivePlays, p => -p.YardsPerRun) };
        if (champion)
        {
            foreach (var play in user.OffensivePlays)
            {
                if (!ReferenceEquals(play, offense[0]) && play.YardsPerRun > GameUtility.GoodOPlayCutoff() && play.timesRun > ProvenRuns)
                    offense.Add(play);
            }
            foreach (var play in user.DefensivePlays)
            {
                if (!ReferenceEquals(play, defense[0]) && play.YardsPerRun < GameUtility.GoodDPlayCutoff() && play.timesRun > ProvenRuns)
                    defense.Add(play);
            }
        }

        int addedO = 0;
        foreach (var play in offense)
        {
            if (play is null || ContainsSame(Team.oPlayBank, play))
                continue;
            if (play.PlayType.Contains('u'))
            {
                play.AddTag("run");
            }
            else
            {
                play.AddTag("short_pass");
                play.AddTag("deep_pass");
            }
            var copy = play.Copy();
            Team.oPlayBank.Add(copy);
            addedOPlays.Add(copy);
            addedO++;
        }
        TrimBank(Team.oPlayBank, addedOPlays, addedO, p => p.timesRun, p => p.YardsPerRun, p => p.Instructions.Keys, p => p.Tags);

        int addedD = 0;
        foreach (var play in defense)
        {
            if (play is null || ContainsSame(Team.dPlayBank, play))
                continue;
            play.AddTag("normal");
            var copy = play.Copy();
            Team.dPlayBank.Add(copy);
            addedDPlays.Add(copy);
            addedD++;
        }
        // The worst defence allows the most yards, so the search looks for the smallest negative.
        TrimBank(Team.dPlayBank, addedDPlays, addedD, p => p.timesRun, p => -p.YardsPerRun, p => p.Instructions.Keys, p => p.Tags);
    }

    /// <summary>
    /// The play of highest merit; the first of equal plays; none for an empty book. Offence
    /// rates a play by yards gained per run, defence by yards allowed, negated.
    /// </summary>
    private static TPlay? Best<TPlay>(List<TPlay> plays, Func<TPlay, float> merit) where TPlay : class
    {
        TPlay? best = null;
        float bestMerit = -100000000f;
        foreach (var play in plays)
        {
            float m = merit(play);
            if (m > bestMerit)
            {
                best = play;
                bestMerit = m;
            }
        }
        return best;
    }

    private static bool ContainsSame<TPlay>(List<TPlay> bank, TPlay play) where TPlay : class
    {
        foreach (var p in bank)
        {
            if (ReferenceEquals(p, play))
                return true;
        }
        return false;
    }

    /// <summary>
    /// While the bank is over size: among the older plays (all but the last <paramref name="added"/>)
    /// run at least ten times, the one of lowest merit goes; with none such, the oldest goes. A play
    /// that is the last in the bank to serve one of its tags for its roster shape stays, so every
    /// roster that could run a well-tagged play still finds one; when every older play is such a
    /// play, the bank stays over size.
    /// </summary>
    private static void TrimBank<TPlay>(List<TPlay> bank, List<TPlay> learned, int added, Func<TPlay, int> runs,
        Func<TPlay, float> merit, Func<TPlay, IEnumerable<IPlayer>> players, Func<TPlay, List<string>> tags) where TPlay : class
    {
        while (bank.Count > Team.maxPlayBankSize)
        {
            int worst = -1;
            int oldest = -1;
            float worstMerit = 0f;
            for (int i = 0; i < bank.Count - added; i++)
            {
                if (IsLastOfItsKind(bank, i, players, tags))
                    continue;
                if (oldest < 0)
                    oldest = i;
                if (runs(bank[i]) < TrimmableRuns)
                    continue;
                float m = merit(bank[i]);
                if (worst < 0 || m < worstMerit)
                {
                    worst = i;
                    worstMerit = m;
                }
            }
            if (worst < 0)
                worst = oldest;
            if (worst < 0)
                return;
            var removed = bank[worst];
            int at = learned.FindIndex(p => ReferenceEquals(p, removed));
            if (at >= 0)
                learned.RemoveAt(at);
            bank.RemoveAt(worst);
        }
    }

    /// <summary>
    /// True when no other play of the bank shares a tag (by its first letter, as the playbooks
    /// match tags) with play i and needs no more players of any position.
    /// </summary>
    internal static bool IsLastOfItsKind<TPlay>(List<TPlay> bank, int i, Func<TPlay, IEnumerable<IPlayer>> players,
        Func<TPlay, List<string>> tags) where TPlay : class
    {
        var need = Shape(players(bank[i]));
        foreach (string tag in tags(bank[i]))
        {
            if (tag.Length == 0)
                continue;
            bool served = false;
            for (int j = 0; j < bank.Count && !served; j++)
            {
                if (j == i || !tags(bank[j]).Exists(t => t.Length > 0 && t[0] == tag[0]))
                    continue;
                var other = Shape(players(bank[j]));
                served = other.All(kv => need.TryGetValue(kv.Key, out int n) && kv.Value <= n);
            }
            if (!served)
                return true;
        }
        return false;
    }

    private static Dictionary<string, int> Shape(IEnumerable<IPlayer> players)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var p in players)
            counts[p.Type] = counts.GetValueOrDefault(p.Type) + 1;
        return counts;
    }
}
