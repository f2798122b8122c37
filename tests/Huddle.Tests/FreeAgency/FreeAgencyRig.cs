using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.FreeAgency;

/// <summary>
/// The free-agency screen on a save rig: a founded league in its off-season (shaped by the
/// caller first), opened on "Free Agency" and run through its opening frame. "Draft" is a bare
/// screen that counts its builds.
/// </summary>
internal sealed class FreeAgencyRig : IDisposable
{
    /// <summary>What every user's player earns unless a test says otherwise: cheap, so the cap leaves room.</summary>
    public const float Salary = 2f;

    public FreeAgencyRig(Action<League, Team>? shape = null, int seed = 1, string difficulty = "medium", Func<League>? make = null)
    {
        Saves = new SaveRig(seed, title: true);
        Engine.Screens.Register(FreeAgencyNames.NextScreen, s =>
        {
            DraftBuilds++;
            s.CreateEntity("Code");
        });
        var league = make?.Invoke();
        if (league is null)
        {
            league = new League(1) { difficulty = difficulty };
            league.teams[0].isComputer = false;
            league.SetRealNamesAndColors();
            league.Year = 1;
            league.offseason = true;
        }
        League = league;
        var user = league.teams.First(t => !t.isComputer);
        Saves.Main.league = league;
        Saves.Main.userTeam = user;
        Saves.Main.userTeamID = league.teams.IndexOf(user);
        shape?.Invoke(league, user);
        Engine.Screens.Open(FreeAgencyNames.ScreenName);
        Frame();
        Screen = Huddle.Game.Roster.FreeAgency.Find(Engine.Scene)!;
    }

    public SaveRig Saves { get; }

    public Engine Engine => Saves.Engine;

    public League League { get; }

    public Huddle.Game.Roster.FreeAgency Screen { get; }

    public Team User => Screen.userTeam;

    public int DraftBuilds { get; private set; }

    /// <summary>Every user's player young, far from retiring and under a long cheap contract.</summary>
    public static void Settled(League league, Team user)
    {
        foreach (var p in user.players)
        {
            p.Age = 25;
            p.RetiringAge = 40;
            p.Contract = new Contract(4, Salary);
        }
        user.UpdateCapSpace();
    }

    /// <summary>Settled, then the best <paramref name="retiring"/> players retire and the next <paramref name="expiring"/> see their contracts run out.</summary>
    public static Action<League, Team> With(int retiring, int expiring) => (league, user) =>
    {
        Settled(league, user);
        var best = user.players.OrderByDescending(p => p.Overall).ToList();
        foreach (var p in best.Take(retiring))
            p.Age = p.RetiringAge - 1;
        foreach (var p in best.Skip(retiring).Take(expiring))
            p.Contract = new Contract(1, Salary);
    };

    public void Frame() => Engine.Step(1f / 60f);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Frame();
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f) + 1);

    /// <summary>Frames until every strip and list has been built.</summary>
    public void Settle() => Frames(League.freeAgents.Count + User.players.Count + 20);

    /// <summary>A press and a release at a canvas point (y up), over three frames.</summary>
    public void Click(Vector2 at)
    {
        Engine.Input.Feed(new InputFrame { PointerPosition = at });
        Frame();
        Engine.Input.Feed(new InputFrame { PointerPosition = at, PrimaryHeld = true, PrimaryPressed = true });
        Frame();
        Engine.Input.Feed(new InputFrame { PointerPosition = at, PrimaryReleased = true });
        Frame();
    }

    public void Click(Entity e) => Click(Frontend.TitleRig.CentreOf(e));

    /// <summary>The cards of a step's strip, in strip order.</summary>
    public static List<PlayerCardFA> Cards(Entity step) =>
        step.Find(FreeAgencyNames.StripContent)!.Children.Where(c => c.IsAlive && !c.IsDestroying && c.Name != FreeAgencyNames.StripAnchor)
            .Select(c => c.GetComponent<PlayerCardFA>()!).ToList();

    /// <summary>The rows of a step's roster list, headings included.</summary>
    public static List<RosterPanelFA> Rows(Entity step) =>
        step.Find(FreeAgencyNames.RosterContent)!.Children.Where(c => c.IsAlive && !c.IsDestroying)
            .Select(c => c.GetComponent<RosterPanelFA>()!).ToList();

    public static string TextOf(Entity? e) => e!.GetComponent<Text>()!.Content;

    public void Dispose() => Saves.Dispose();
}
