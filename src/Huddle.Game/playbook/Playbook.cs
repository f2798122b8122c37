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
public sealed partial class Playbook : Component, IUpdate
{
    /// <summary>The most children a token's "Route Dots" may hold while a route is drawn: 59 dots and the end marker.</summary>
    public static int maxRouteLength = 60;

    // Scene parts, set by the panel's layout.
    public Entity PlaybookUI = null!;
    public Entity NewPlayMenu = null!;
    public Entity PassButton = null!;
    public Entity RunButton = null!;
    public Entity DefensePlayButton = null!;
    public Entity playPanelPos = null!;
    public Entity autoFillMenu = null!;
    public Entity DrawRoutesButton = null!;
    public Entity SetManButton = null!;
    public Entity SetZoneButton = null!;
    public Entity SetElligibleButton = null!;
    public Entity SetRBButton = null!;
    public Entity SaveButton = null!;
    public Entity DeleteButton = null!;
    public Entity offenseTab = null!;
    public Entity defenseTab = null!;
    public Entity LineOfScrimmage = null!;
    public Entity losAdjuster = null!;

    /// <summary>Spacing of route dots in layout units; the tokens scale it to the screen.</summary>
    public float distanceBetweenDots = 5f;

    // State.
    public League league = null!;
    public Team userTeam = null!;
    public League defaultLeague = null!;
    public Team defaultTeam = null!;
    public List<OPlay> defaultOPlays = new();
    public List<DPlay> defaultDPlays = new();
    public List<IPlayer> PlayersInPlay = new();
    public List<IPlayer> ElligibleReceivers = new();
    public string EditMode = PlaybookNames.Move;
    public string playType = "pass";
    public string playType2 = "pass";
    public Color selected = Color.white;
    public Color deselected = new(0f, 0f, 0f, 0f);
    public int maxPlays = 20;
    public int indexOfOriginal = -1;
    public bool playTabOffense = true;
    public float scaledX = GameUtility.ScreenMultiplier();
    public OPlay? selectedImportO;
    public DPlay? selectedImportD;
    public bool askedToAutoFill;
    public OPlay? tempOPlaylop;
    public DPlay? tempDPlaylop;
    public string tempTypeupl = "";

    private CanvasScaler? scaler;
    private Entity? canvas;
    private Entity? board;
    private DesignerBoard? designerBoard;
    private Entity? playersContent;
    private Entity? playsContent;

    /// <summary>The designer board, "PlayEditor"/"Panel" of the panel.</summary>
    public Entity Board => board ??= PlaybookUI.Find(PlaybookNames.BoardPath) ?? throw new InvalidOperationException("The playbook panel has no board.");

    internal DesignerBoard Overlaps => designerBoard ??= Board.GetComponent<DesignerBoard>() ?? throw new InvalidOperationException("The board has no overlap tracker.");

    internal Entity PlayersContent => playersContent ??= PlaybookUI.Find(PlaybookNames.PlayersContent) ?? throw new InvalidOperationException("The playbook panel has no roster list.");

    internal Entity PlaysContent => playsContent ??= PlaybookUI.Find(PlaybookNames.PlaysContent) ?? throw new InvalidOperationException("The playbook panel has no play list.");

    /// <summary>The host beside the panel, when there is one.</summary>
    internal IPlaybookHost? Host => GetComponent<IPlaybookHost>();

    /// <summary>The object "Canvas" the panel lives on (player cards go there).</summary>
    internal Entity? Canvas => canvas is { IsAlive: true } ? canvas : canvas = Scene.Find(PlaybookNames.Canvas);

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

    public void Update()
    {
        scaledX = CurrentScaledX();
        if (Released(Input) && Canvas is { } c)
            c.DestroyChildrenNamed(PlaybookNames.RosterCardName);
    }

    /// <summary>True when some token on the board is the centre.</summary>
    public bool HasCenter()
    {
        foreach (var child in Board.Children)
        {
            if (child.Name.StartsWith(PlaybookNames.PlayerCircle, StringComparison.Ordinal)
                && child.GetComponent<PlayerCircle>() is { center: true })
                return true;
        }
        return false;
    }

    internal float CurrentScaledX() => ScaledX(Engine.ScreenWidth, Engine.ScreenHeight, ReferenceWidth());

    /// <summary>The reference width of the scaler of "Canvas" (the screen's width without one).</summary>
    internal float ReferenceWidth()
    {
        if (scaler is not { IsAlive: true })
            scaler = Canvas?.GetComponent<CanvasScaler>();
        return scaler is { ReferenceResolution.x: > 0f } s ? s.ReferenceResolution.x : Engine.ScreenWidth;
    }

    /// <summary>Play units to world units on the board: the board's layout width × its scale × the screen factor.</summary>
    public float PlayUnit()
    {
        var rt = RectTransform.Of(Board);
        return rt.Width * Board.Transform.LocalScale.x * scaledX;
    }
}
