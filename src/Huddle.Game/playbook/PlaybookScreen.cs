using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// A screen that shows the playbook panel on its own, for the driver: a canvas, the object
/// "Code" with a stand-in host and the panel, and a newly founded league whose team 0 is the
/// user's, as the first draft leaves it. The home screen mounts the same panel in the game.
/// "PlaybookPanelAfterCut" is the same panel opened again after the user cut a receiver that a
/// play of the first playbook names, so the auto-fill offer is up.
/// </summary>
public static class PlaybookScreen
{
    public const string ScreenName = "PlaybookPanel";
    public const string AfterCutScreenName = "PlaybookPanelAfterCut";

    public static void Register(Engine engine)
    {
        engine.Screens.Register(ScreenName, Build);
        engine.Screens.Register(AfterCutScreenName, scene => Build(scene, cutReceiver: true));
    }

    public static void Build(Scene scene) => Build(scene, cutReceiver: false);

    private static void Build(Scene scene, bool cutReceiver)
    {
        var canvas = UiFactory.CreateCanvas(scene, PlaybookNames.Canvas);
        var code = scene.CreateEntity(PlaybookNames.Code);
        code.AddComponent(new Host { cutReceiver = cutReceiver });
        var playbook = code.AddComponent<Playbook>();
        PlaybookLayout.Build(canvas.Entity, playbook);
    }

    /// <summary>The stand-in for the home screen: it founds the league and starts the panel as the home screen's start-up does.</summary>
    private sealed class Host : Component, IPlaybookHost
    {
        // What the user takes in the stand-in for the first draft: the best prospect of each.
        private static readonly string[] Draftees = ["qb", "ol", "ol", "wr", "wr", "rb", "dl", "db", "db"];

        public bool cutReceiver;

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
            if (cutReceiver && CutPlayedReceiver(founded, user))
            {
                // As the home screen does after a cut: the offer is asked again when the panel opens.
                playbook.askedToAutoFill = false;
                playbook.ResetToDefault();
            }
        }

        /// <summary>Releases to free agency the first receiver an offensive play names, as a cut does.</summary>
        private static bool CutPlayedReceiver(League league, Team user)
        {
            var wr = user.OffensivePlays.SelectMany(p => p.Instructions.Keys).FirstOrDefault(p => p.Type == "wr" && user.players.Contains(p));
            if (wr is null)
                return false;
            user.RemovePlayer(wr);
            league.freeAgents.Add(wr);
            return true;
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
