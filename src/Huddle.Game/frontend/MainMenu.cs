using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The title menu on the object "Code" of the first screen: the main panel, the three save
/// slots, the new-team set-up, the settings and help pages. It hands a new team or a loaded
/// slot to the holder on "Main", which opens the next screen through this screen's overlay.
/// </summary>
public sealed partial class MainMenu : Component, IUpdate
{
    public const string ObjectName = "Code";

    /// <summary>Anchored x of the colour panel showing the first set; the second set lies at minus this.</summary>
    public const float NormalPanelX = 500f;

    /// <summary>The colour panel covers this share of the remaining way per second of frame time.</summary>
    private const float SlideRate = 6f;

    public LoadingScreen? loadingScreen;
    public Entity? menu;
    public Entity? setup;
    public Entity? saveSelect;
    public Entity? settings;
    public Entity? helpScreen;
    public Entity? secretButton;
    public Entity? normalButton;
    public RectTransform? colorPanel;
    public float colorPanelTargetX = NormalPanelX;
    public List<Color> colors = new(League.Colors.Select(c => c.Value));
    public int currentPrimary;
    public int currentSecondary;
    public Text? nameText;
    public int selectedSave;
    public string difficulty = "easy";

    /// <summary>The team-name input whose text <see cref="nameText"/> shows.</summary>
    public InputField? nameInput;

    /// <summary>The line on the slot panel that says a used slot could not be read.</summary>
    public Text? loadErrorText;

    /// <summary>The title's menu on the scene's "Code", or null.</summary>
    public static MainMenu? Find(Scene scene) => scene.Find(ObjectName)?.GetComponent<MainMenu>();

    protected override void Awake()
    {
        FindSlots();
        FindColorGroups();
    }

    protected override void Start()
    {
        MusicControl.Find(Scene)?.PlayMenuTheme();
        // The quarterback reads the key long before anyone opens the settings.
        PrefKeys.EnsureAutoScramble();
    }

    public void Update()
    {
        if (setup is not { ActiveInHierarchy: true } || colorPanel is null)
            return;
        var p = colorPanel.AnchoredPosition;
        p.x += (colorPanelTargetX - p.x) * SlideRate * Time.DeltaTime;
        colorPanel.AnchoredPosition = p;
    }

    public void Play()
    {
        Click();
        menu?.SetActive(false);
        ResetSaveButtons();
        saveSelect?.SetActive(true);
    }

    public void Cancel()
    {
        Click();
        selectedSave = 0;
        setup?.SetActive(false);
        ResetSaveButtons();
        saveSelect?.SetActive(true);
    }

    public void BackS()
    {
        Click();
        selectedSave = 0;
        settings?.SetActive(false);
        saveSelect?.SetActive(false);
        menu?.SetActive(true);
    }

    /// <summary>Opens the settings page, from the main panel or back from help.</summary>
    public void Settings()
    {
        Click();
        menu?.SetActive(false);
        helpScreen?.SetActive(false);
        settings?.SetActive(true);
    }

    public void Help()
    {
        Click();
        helpScreen?.SetActive(true);
        settings?.SetActive(false);
    }

    public void Quit()
    {
        Click();
        Engine.RequestQuit();
    }

    /// <summary>While the overlay is up a load is under way; presses that would start another are ignored.</summary>
    private bool Loading => loadingScreen is { IsAlive: true } && loadingScreen.Entity.ActiveSelf;

    private void ShowOverlay() => loadingScreen?.Entity.SetActive(true);

    private void Click() => SoundControl.Find(Scene)?.PlayButton();
}
