using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// What the designer board's tokens and ellipses need of the screen that edits plays on it (the
/// playbook panel, the authoring tool), on the object "Code": the board and its line, the edit
/// mode, the players on the board and the screen factor, and the geometry between board and play.
/// </summary>
public abstract class BoardEditor : Component
{
    // Scene parts, set by the screen's layout.
    public Entity PlaybookUI = null!;
    public Entity NewPlayMenu = null!;
    public Entity PassButton = null!;
    public Entity RunButton = null!;
    public Entity DefensePlayButton = null!;
    public Entity DrawRoutesButton = null!;
    public Entity SetManButton = null!;
    public Entity SetZoneButton = null!;
    public Entity SetElligibleButton = null!;
    public Entity SetRBButton = null!;
    public Entity offenseTab = null!;
    public Entity defenseTab = null!;
    public Entity LineOfScrimmage = null!;

    /// <summary>Spacing of route dots in layout units; the tokens scale it to the screen.</summary>
    public float distanceBetweenDots = 5f;

    public List<IPlayer> PlayersInPlay = new();
    public List<IPlayer> ElligibleReceivers = new();
    public string EditMode = PlaybookNames.Move;
    public string playType = "pass";
    public int indexOfOriginal = -1;
    public bool playTabOffense = true;
    public float scaledX = GameUtility.ScreenMultiplier();

    private CanvasScaler? scaler;
    private Entity? canvas;
    private Entity? board;
    private DesignerBoard? designerBoard;
    private Entity? playersContent;
    private Entity? playsContent;

    /// <summary>The designer board, "PlayEditor"/"Panel" of the screen's root panel.</summary>
    public Entity Board => board ??= PlaybookUI.Find(PlaybookNames.BoardPath) ?? throw new InvalidOperationException("The editor has no board.");

    internal DesignerBoard Overlaps => designerBoard ??= Board.GetComponent<DesignerBoard>() ?? throw new InvalidOperationException("The board has no overlap tracker.");

    internal Entity PlayersContent => playersContent ??= PlaybookUI.Find(PlaybookNames.PlayersContent) ?? throw new InvalidOperationException("The editor has no roster list.");

    internal Entity PlaysContent => playsContent ??= PlaybookUI.Find(PlaybookNames.PlaysContent) ?? throw new InvalidOperationException("The editor has no play list.");

    /// <summary>The object "Canvas" the editor lives on.</summary>
    internal Entity? Canvas => canvas is { IsAlive: true } ? canvas : canvas = Scene.Find(PlaybookNames.Canvas);

    /// <summary>The play editor of the scene's object "Code", or null.</summary>
    public static BoardEditor? FindEditor(Scene scene) => scene.Find(PlaybookNames.Code)?.GetComponent<BoardEditor>();

    /// <summary>Rebuilds the roster list for "offense" or "defense" (a token joined or left the board).</summary>
    public abstract void UpdatePlayersList(string type);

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

    /// <summary>The tokens on the board, in board order.</summary>
    internal IEnumerable<T> TokensOnBoard<T>() where T : BoardToken
    {
        foreach (var child in Board.Children.ToArray())
        {
            if (!child.IsDestroying && child.Name.StartsWith(PlaybookNames.PlayerCircle, StringComparison.Ordinal)
                && child.GetComponent<T>() is { } token)
                yield return token;
        }
    }

    /// <summary>True when some token on the board is the centre.</summary>
    public bool HasCenter() => TokensOnBoard<BoardToken>().Any(t => t.center);

    /// <summary>Destroys every token and ellipse on the board, keeping its line, ellipse layer and decor.</summary>
    protected void ClearBoard()
    {
        foreach (var child in Board.Children)
        {
            if (child.Name is not (PlaybookNames.LineOfScrimmage or PlaybookNames.Zones or PlaybookNames.Glow))
                child.Destroy();
        }
        Board.FindChild(PlaybookNames.Zones)?.DestroyChildren();
    }

    /// <summary>A token's instructions as the board shows them: the route type by its end marker ("" without one).</summary>
    internal OInstructions ReadOffense(BoardToken token)
    {
        var (start, route) = token.ReadPlacement(LineOfScrimmage.Transform.Position, PlayUnit());
        string routeType = "";
        foreach (var child in token.RouteDots.Children)
        {
            if (child.IsDestroying)
                continue;
            if (child.Name == PlaybookNames.Arrow)
                routeType = "continuous";
            else if (child.Name == PlaybookNames.Stop)
                routeType = "stop";
        }
        return new OInstructions(route, routeType, start);
    }

    /// <summary>A defender's instructions: zone with the ellipse's size, else man, else following the ball.</summary>
    internal DInstructions ReadDefense(BoardToken token)
    {
        float s = PlayUnit();
        var (start, route) = token.ReadPlacement(LineOfScrimmage.Transform.Position, s);
        if (token.zone && token.zoneCircle is { IsAlive: true } zone)
        {
            var rt = RectTransform.Of(zone.Entity);
            var scale = zone.Transform.LossyScale;
            // The ellipse's own size on the screen over the play unit: the inverse of the load on any screen.
            var size = BoardGeometry.Keep(new Vector2(rt.Width * scale.x / s, rt.Height * scale.y / s), zone.loadedSize);
            return new DInstructions(route, "zone", size, start);
        }
        return new DInstructions(route, token.man ? "man" : "follow ball", start);
    }

    /// <summary>A loaded defender's coverage: a zone with its ellipse at the play's size, or man.</summary>
    private protected void ApplyCoverage(BoardToken token, DInstructions instructions)
    {
        if (instructions.CoverageType == "man")
        {
            token.ToggleMan();
            return;
        }
        if (instructions.CoverageType != "zone")
            return;
        token.ToggleZone();
        if (token.zoneCircle is not { } zone)
            return;
        float s = PlayUnit();
        var size = instructions.ZoneSize;
        RectTransform.Of(zone.Entity).SizeDelta = new Vector2(s * size.x, s * size.y);
        zone.loadedSize = size;
    }

    /// <summary>A loaded play's receiver or runner: his switch, and the list holds him once even where the switch is refused.</summary>
    private protected void MarkListed(BoardToken token)
    {
        if (playType == "pass")
            token.ToggleElligible();
        else
            token.ToggleRunningback();
        if (!ElligibleReceivers.Contains(token.Player))
            ElligibleReceivers.Add(token.Player);
    }

    /// <summary>Shows the role buttons of the play's side: man and zone, or receivers for a pass and the runner for a run.</summary>
    private protected void ShowRoleButtons(bool defense)
    {
        if (defense)
        {
            SetManButton.SetActive(true);
            SetZoneButton.SetActive(true);
        }
        else
        {
            (playType == "pass" ? SetElligibleButton : SetRBButton).SetActive(true);
        }
    }

    /// <summary>Takes the edited play out of its side's list; the board then edits a new play.</summary>
    private protected void RemoveEdited(System.Collections.IList offense, System.Collections.IList defense)
    {
        if (indexOfOriginal == -1)
            return;
        var list = playType == PlaybookNames.Defense ? defense : offense;
        if (indexOfOriginal < list.Count)
            list.RemoveAt(indexOfOriginal);
        indexOfOriginal = -1;
    }

    /// <summary>Shows the reason on the panel's "Error Panel" for its time.</summary>
    internal void ShowError(string reason) => ShowTimedPanel(PlaybookNames.ErrorPanel, reason);

    internal void ShowTimedPanel(string panelName, string reason)
    {
        var panel = PlaybookUI.FindChild(panelName);
        if (panel is null)
            return;
        if (panel.FindChild(PlaybookNames.Reason)?.GetComponent<Text>() is { } text)
            text.Content = reason;
        if (panel.GetComponent<Frontend.ErrorPanel>() is { } error)
            error.Activate();
        else
            panel.SetActive(true);
    }
}
