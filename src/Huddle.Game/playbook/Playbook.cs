using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The controller of the playbook panel, on the host screen's object "Code" beside the host
/// (<see cref="IPlaybookHost"/>): the designer board, its roster list, play list and edit
/// buttons. The host calls <see cref="Startt"/> on every start of its screen and
/// <see cref="ResetToDefault"/> whenever the panel is shown.
/// </summary>
public sealed partial class Playbook : BoardEditor, IUpdate
{
    /// <summary>The most children a token's "Route Dots" may hold while a route is drawn: 59 dots and the end marker.</summary>
    public static int maxRouteLength = 60;

    // Scene parts, set by the panel's layout.
    public Entity playPanelPos = null!;
    public Entity autoFillMenu = null!;
    public Entity SaveButton = null!;
    public Entity DeleteButton = null!;
    public Entity losAdjuster = null!;

    // State.
    public League league = null!;
    public Team userTeam = null!;
    public League defaultLeague = null!;
    public Team defaultTeam = null!;
    public List<OPlay> defaultOPlays = new();
    public List<DPlay> defaultDPlays = new();
    public string playType2 = "pass";
    public Color selected = Color.white;
    public Color deselected = new(0f, 0f, 0f, 0f);
    public int maxPlays = 20;
    public OPlay? selectedImportO;
    public DPlay? selectedImportD;
    public bool askedToAutoFill;
    public OPlay? tempOPlaylop;
    public DPlay? tempDPlaylop;
    public string tempTypeupl = "";

    /// <summary>The host beside the panel, when there is one.</summary>
    internal IPlaybookHost? Host => GetComponent<IPlaybookHost>();

    /// <summary>The playbook panel of the scene's object "Code", or null.</summary>
    public static Playbook? Find(Scene scene) => scene.Find(PlaybookNames.Code)?.GetComponent<Playbook>();

    /// <summary>
    /// The pointer was let go: a release this frame, or no button held at all (a press and a
    /// release inside one frame, or a release the frame never reported). Only asked while a drag
    /// is under way, so a drag never outlives the button.
    /// </summary>
    public static bool Released(InputState input) => input.PrimaryUp || !input.PrimaryHeld;

    /// <summary>
    /// The screen factor: 2.4 × screen width ÷ the layout's reference width; on screens wider
    /// than 16:9 the width of a 16:9 screen of the same height stands in.
    /// </summary>
    public static float ScaledX(float screenWidth, float screenHeight, float referenceWidth)
    {
        float m = GameUtility.ScreenMultiplier();
        if (screenWidth / screenHeight > 1.7777778f)
            return m * (screenHeight * 16f / 9f) / referenceWidth;
        return m * screenWidth / referenceWidth;
    }

    public override void UpdatePlayersList(string type) => StartRosterList(type);

    public void Update()
    {
        scaledX = CurrentScaledX();
        if (Released(Input) && Canvas is { } c)
            c.DestroyChildrenNamed(PlaybookNames.RosterCardName);
    }

    internal float CurrentScaledX() => ScaledX(Engine.ScreenWidth, Engine.ScreenHeight, ReferenceWidth());
}
