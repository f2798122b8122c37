using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Resources;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The shared play bank of the run (<see cref="Team.oPlayBank"/>, <see cref="Team.dPlayBank"/>):
/// filled once per run from the built-in text resources, plus the learned plays of the league
/// in play. When another league comes into play later in the run, the learned plays of the one
/// before leave the bank and the new league's join it, so no play linked to another league's
/// players reaches this league's computer teams or its save.
/// </summary>
public static class PlayBank
{
    // The league whose learned plays the bank holds; its lists grow as it learns, so they always name them all.
    private static League? learnedFrom;

    /// <summary>
    /// Fills the bank when it is empty (reading the resources into <paramref name="defaultTeam"/>'s
    /// template players, the newest play first) or reuses it; returns the default lists, the plays
    /// the import menu offers, which the default team's play lists hold too.
    /// </summary>
    public static (List<OPlay> Offense, List<DPlay> Defense) Prepare(League league, Team userTeam, Team defaultTeam)
    {
        if (Team.oPlayBank is not { Count: > 0 })
        {
            var defaultOPlays = new List<OPlay>();
            var defaultDPlays = new List<DPlay>();
            var offense = PlayBankReader.ReadOffense(TextResources.Load(PlayBankReader.OffenseResource), defaultTeam);
            var defense = PlayBankReader.ReadDefense(TextResources.Load(PlayBankReader.DefenseResource), defaultTeam);
            defaultOPlays.AddRange(offense);
            (defaultTeam.OffensivePlays ??= new()).AddRange(offense);
            defaultDPlays.AddRange(defense);
            (defaultTeam.DefensivePlays ??= new()).AddRange(defense);
            Team.oPlayBank = defaultOPlays;
            Team.dPlayBank = defaultDPlays;
            learnedFrom = null;
            AddLearned(league, userTeam);
            return (defaultOPlays, defaultDPlays);
        }
        defaultTeam.OffensivePlays = Team.oPlayBank;
        defaultTeam.DefensivePlays = Team.dPlayBank;
        if (!ReferenceEquals(learnedFrom, league))
        {
            RemoveLearned(learnedFrom);
            AddLearned(league, userTeam);
        }
        return (Team.oPlayBank, Team.dPlayBank);
    }

    /// <summary>The league whose learned plays are in the bank, if any (for tests).</summary>
    internal static League? LearnedFrom => learnedFrom;

    private static void AddLearned(League league, Team userTeam)
    {
        foreach (var play in league.addedOPlays)
        {
            Team.oPlayBank.Add(play);
            play.UpdateInstructions(userTeam);
        }
        foreach (var play in league.addedDPlays)
        {
            Team.dPlayBank.Add(play);
            play.UpdateInstructions(userTeam);
        }
        learnedFrom = league;
    }

    private static void RemoveLearned(League? old)
    {
        if (old is null)
            return;
        foreach (var play in old.addedOPlays)
            Team.oPlayBank.RemoveAll(p => ReferenceEquals(p, play));
        foreach (var play in old.addedDPlays)
            Team.dPlayBank.RemoveAll(p => ReferenceEquals(p, play));
        learnedFrom = null;
    }
}
