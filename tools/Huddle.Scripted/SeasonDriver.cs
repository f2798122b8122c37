using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Resources;

namespace Huddle.Scripted;

/// <summary>
/// Plays whole league years headless for tests and benchmarks: fixture results are written
/// straight into the games (seeded random scores and statistics), the league's week and
/// playoff steps are called as the game day calls them, then the off-season runs as the
/// free-agency and draft screens drive it, with every team drafting by the computer's rule.
/// The user's team takes simple automatic decisions where the user would choose.
/// </summary>
public sealed partial class SeasonDriver
{
    private readonly Rng rng;

    public SeasonDriver(int seed = 1) => rng = new Rng(seed);

    /// <summary>Runs after every game day's hand-over (regular weeks and playoff rounds).</summary>
    public event Action<League>? AfterWeek;

    /// <summary>Runs after the draft has ended and the new season stands at week 1.</summary>
    public event Action<League>? AfterDraft;

    /// <summary>Breaches the driver saw while steps ran (the computer's cap discipline in free agency).</summary>
    public List<string> Violations { get; } = new();

    /// <summary>
    /// A new game as the title menu starts one: a founded league whose team 0 is the user's,
    /// weakened or strengthened by the difficulty, then its first draft. The league is left at
    /// week 1 of year 1.
    /// </summary>
    public League NewGame(string difficulty = "medium")
    {
        var league = Found(difficulty);
        RunDraft(league);
        return league;
    }

    /// <summary>The founding alone, as the set-up hands it to the holder: year 0, week 0, no draft yet.</summary>
    public static League Found(string difficulty = "medium")
    {
        // The holder founds the game; on no scene it opens no screen, so the caller runs the draft.
        var main = new Main { nam = "Huddlers", primaryColor = League.Colors["navy"], secondaryColor = League.Colors["tan"] };
        main.NewGame(difficulty);
        return main.league!;
    }

    /// <summary>One whole year from week 1: the season, the playoffs, the off-season and the draft.</summary>
    public void PlayYear(League league)
    {
        PlaySeason(league);
        // The champion screen hands over to the off-season home screen before free agency.
        OpenHome(league);
        RunFreeAgency(league);
        RunDraft(league);
    }

    /// <summary>Every game day from the current week to the final.</summary>
    public void PlaySeason(League league)
    {
        do
            PlayGameDay(league);
        while (!league.offseason);
    }

    /// <summary>The user's team as the holder of the game finds it: team 0 of a new game.</summary>
    public static Team UserTeam(League league) => league.teams.Find(t => !t.isComputer) ?? league.teams[0];

    /// <summary>
    /// What the home screen does as it opens: the shared play bank is built once per run, the
    /// computer teams refresh their playbooks and, in the first year, the user gets a first playbook.
    /// </summary>
    public static void OpenHome(League league)
    {
        // The home screen saves each time it opens, and a save trims the free agents.
        SaveManager.TrimFreeAgents(league);
        var user = UserTeam(league);
        if (Team.oPlayBank.Count == 0)
        {
            var templates = new Team
            {
                Name = "Default",
                League = new League { Year = 0 },
                players = new(),
                pendingPlayers = new(),
                draftPicks = new(),
                Schedule = new(),
                Stats = new StatsTracker("team"),
            };
            Team.oPlayBank = PlayBankReader.ReadOffense(TextResources.Load(PlayBankReader.OffenseResource), templates);
            Team.dPlayBank = PlayBankReader.ReadDefense(TextResources.Load(PlayBankReader.DefenseResource), templates);
            foreach (var play in league.addedOPlays)
            {
                play.UpdateInstructions(user);
                Team.oPlayBank.Add(play);
            }
            foreach (var play in league.addedDPlays)
            {
                play.UpdateInstructions(user);
                Team.dPlayBank.Add(play);
            }
        }
        foreach (var team in league.teams)
        {
            if (team.isComputer)
                team.UpdatePlays();
        }
        if (league.Year == 1 && user.OffensivePlays.Count == 0 && user.DefensivePlays.Count == 0)
            user.GeneratePlaybookForPlayer(3);
    }
}
