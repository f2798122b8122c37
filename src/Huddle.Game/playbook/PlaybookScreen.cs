using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// A screen that shows the playbook panel on its own, for the driver: a canvas, the object
/// "Code" with a stand-in host and the panel, and a newly founded league whose team 0 is the
/// user's, as the first draft leaves it. The home screen mounts the same panel in the game.
/// </summary>
public static class PlaybookScreen
{
    public const string ScreenName = "PlaybookPanel";

    public static void Register(Engine engine) => engine.Screens.Register(ScreenName, Build);

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, PlaybookNames.Canvas);
        var code = scene.CreateEntity(PlaybookNames.Code);
        code.AddComponent<Host>();
        var playbook = code.AddComponent<Playbook>();
        PlaybookLayout.Build(canvas.Entity, playbook);
    }

    /// <summary>The stand-in for the home screen: it founds the league and starts the panel as the home screen's start-up does.</summary>
    private sealed class Host : Component, IPlaybookHost
    {
        // What the user takes in the stand-in for the first draft: the best prospect of each.
        private static readonly string[] Draftees = ["qb", "ol", "ol", "wr", "wr", "rb", "dl", "db", "db"];

        private League? founded;
        private Team? user;

        public League league => founded ?? throw new InvalidOperationException("No league yet.");

        public Team userTeam => user ?? throw new InvalidOperationException("No league yet.");

        public bool needToSave { get; set; }

        public Entity? tutorialPopUp => null;

        public void UpdateInfoBar()
        {
        }

        protected override void Start()
        {
            var main = new Main { nam = "Huddlers", primaryColor = League.Colors["navy"], secondaryColor = League.Colors["tan"] };
            main.NewGame("medium");
            founded = main.league!;
            user = main.userTeam!;
            FirstDraft(founded, user);
            var playbook = GetComponent<Playbook>()!;
            playbook.askedToAutoFill = false;
            playbook.Startt();
        }

        /// <summary>The first draft in short: the new year, the user's picks, then the draft's end opens week 1.</summary>
        private static void FirstDraft(League league, Team user)
        {
            league.Year++;
            league.GenerateDraftClass();
            foreach (string type in Draftees)
            {
                var best = league.draftClass.Where(p => p.Type == type).MaxBy(p => p.Overall);
                if (best is null)
                    continue;
                league.draftClass.Remove(best);
                user.AddPlayer(best);
            }
            league.EndDraft();
        }
    }
}
