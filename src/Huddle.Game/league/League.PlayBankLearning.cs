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
        TrimBank(Team.oPlayBank, addedOPlays, addedO, p => p.timesRun, p => p.YardsPerRun);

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
        TrimBank(Team.dPlayBank, addedDPlays, addedD, p => p.timesRun, p => -p.YardsPerRun);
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
    /// run at least ten times, the one of lowest merit goes; with none such, the oldest goes.
    /// </summary>
    private static void TrimBank<TPlay>(List<TPlay> bank, List<TPlay> learned, int added, Func<TPlay, int> runs,
        Func<TPlay, float> merit) where TPlay : class
    {
        while (bank.Count > Team.maxPlayBankSize)
        {
            int worst = 0;
            bool found = false;
            float worstMerit = 0f;
            for (int i = 0; i < bank.Count - added; i++)
            {
                if (runs(bank[i]) < TrimmableRuns)
                    continue;
                float m = merit(bank[i]);
                if (!found || m < worstMerit)
                {
                    worst = i;
                    worstMerit = m;
                    found = true;
                }
            }
            var removed = bank[worst];
            int at = learned.FindIndex(p => ReferenceEquals(p, removed));
            if (at >= 0)
                learned.RemoveAt(at);
            bank.RemoveAt(worst);
        }
    }
}
