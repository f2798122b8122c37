using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Hub;

/// <summary>
/// A founded league of sixteen ranked teams (standing i is the team named "Team i" in the
/// test's eyes: its wins decide it), taken through the playoffs as far as the caller asks,
/// and one of the screens after the season opened on it and run through its opening frame.
/// The screens they lead to are bare, so a test follows a press up to the load.
/// </summary>
internal sealed class PostseasonRig : IDisposable
{
    public PostseasonRig(League league, string screen, int seed = 1)
    {
        Saves = new SaveRig(seed, title: true);
        League = league;
        Saves.Main.league = league;
        Saves.Main.userTeam = league.teams[0];
        Saves.Main.userTeamID = 0;
        Engine.Screens.Open(screen);
        Frame();
    }

    public SaveRig Saves { get; }

    public Engine Engine => Saves.Engine;

    public League League { get; }

    public T Screen<T>() where T : PostseasonScreen => PostseasonScreen.Find<T>(Engine.Scene)!;

    public string? Loading => Engine.Screens.Loading?.Name;

    public void Frame() => Engine.Step(1f / 60f);

    public void Seconds(float s)
    {
        for (int i = 0; i < (int)MathF.Round(s * 60f); i++)
            Frame();
    }

    public void Press()
    {
        Engine.Input.Feed(new InputFrame { PointerPosition = new Vector2(960f, 540f), PrimaryPressed = true, PrimaryHeld = true });
        Frame();
    }

    public void Dispose() => Saves.Dispose();

    /// <summary>
    /// A league whose final standings run from its team 15 (best) down to team 0, so no seed
    /// matches a team's index; the games of each round go as <paramref name="result"/> says
    /// (home points, away points), by default the home side by a touchdown.
    /// </summary>
    public static League Playoffs(PlayoffStage stage, Func<int, (int Home, int Away)>? result = null, int seed = 1)
    {
        GameStatics.Reset(seed);
        var league = new League(1) { difficulty = "medium" };
        league.teams[0].isComputer = false;
        league.SetRealNamesAndColors();
        league.GenerateSchedule();
        league.Year = 1;
        for (int i = 0; i < 16; i++)
            league.teams[i].Stats.StatsSeason["Wins"] = i;
        league.Week = 9;
        league.EndRegularSeason();
        result ??= _ => (21, 14);
        if (stage >= PlayoffStage.QuarterfinalsPlayed)
        {
            Decide(league, 0, 4, result);
            league.EndQuarterfinals();
            league.Week++;
        }
        if (stage >= PlayoffStage.SemifinalsPlayed)
        {
            Decide(league, 4, 6, result);
            league.EndSemifinals();
            league.Week++;
        }
        if (stage >= PlayoffStage.FinalPlayed)
        {
            Decide(league, 6, 7, result);
            league.EndFinals();
            league.Week++;
        }
        return league;
    }

    private static void Decide(League league, int from, int to, Func<int, (int Home, int Away)> result)
    {
        for (int i = from; i < to; i++)
        {
            var g = league.playoffGames[i];
            (g.HomeScore, g.AwayScore) = result(i);
            g.HasBeenPlayed = true;
        }
    }

    /// <summary>The team at a final standing, 1 the best.</summary>
    public static Team Seed(League league, int seed) => league.GetFinalStandings()[seed - 1];
}
