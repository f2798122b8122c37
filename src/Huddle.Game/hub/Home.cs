using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Playbooks;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Hub;

/// <summary>
/// The home screen's controller on the object "Code", beside the playbook panel's
/// <see cref="Playbook"/>. A fresh one comes with each load of "Home" and runs the opening once;
/// the panel buttons call <see cref="Reset(Entity)"/>, the next-game button <see cref="NextGame"/>.
/// Split by role: the opening, the panels and the next game, the top bar and the autosave.
/// </summary>
public sealed partial class Home : Component, IUpdate, IPlaybookHost
{
    // Scene parts, set by the screen's builder.
    public Entity loadingScreen = null!;
    public Entity infoBar = null!;
    public Entity continueButton = null!;
    public Entity nextGamePreview = null!;
    public Entity newsAndReminders = null!;
    public Entity saving = null!;
    public Entity homeScreen = null!;
    public Entity rosters = null!;
    public Entity standings = null!;
    public Entity stats = null!;
    public Entity playbook = null!;
    public Entity schedule = null!;
    public Entity settings = null!;
    public Entity playbookButton = null!;
    public Entity errorPopUp = null!;
    public Entity tutorialPopUp { get; set; } = null!;
    public Entity shop = null!;

    public List<Entity> PrimaryGlows = new();
    public List<Entity> SecondaryGlows = new();

    public bool updatedStandingsPanel;
    public float pcPopUpTime;
    public string tempFilterurpp = "";
    public List<Entity> rosterPanels = new();

    public League league { get; set; } = null!;

    public Team userTeam { get; set; } = null!;

    public bool needToSave { get; set; }

    /// <summary>The controller on the scene's "Code", or null.</summary>
    public static Home? Find(Scene scene) => scene.Find(HomeNames.Code)?.GetComponent<Home>();

    private Playbook? Editor => GetComponent<Playbook>();

    private TutorialHandler? Tutorials => TutorialHandler.Find(Scene);

    private SoundControl? Sound => SoundControl.Find(Scene);
}
