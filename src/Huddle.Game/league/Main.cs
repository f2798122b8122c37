using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Leagues;

/// <summary>
/// The holder of the game in play, on the persistent object "Main": the league, the user's team
/// and its index, carried from screen to screen. It founds a new game from the new-team set-up
/// and adopts the league of a loaded save slot. Every frame it fits the screen's canvas to the
/// screen's aspect.
/// </summary>
public sealed partial class Main : Component, IUpdate
{
    public const string ObjectName = "Main";

    /// <summary>Longest team name; it is shown inside rich-text lines and names the team everywhere.</summary>
    public const int MaxNameLength = 16;

    private const int MinNameLength = 3;
    /// <summary>Playbook size of the user's team, given at a new game and again at every load.</summary>
    internal const int UserMaxPlays = 20;
    private const int RemovedUserPlayers = 3;

    /// <summary>The aspect the layouts are made for; narrower screens fit the width, wider ones the height.</summary>
    private const float LayoutAspect = 16f / 9f;

    private CanvasScaler? fittedScaler;
    private string? fittedScreen;

    public League? league;
    public Team? userTeam;
    public int userTeamID;

    /// <summary>The team name typed in the new-team set-up.</summary>
    public string nam = "";
    public Color primaryColor;
    public Color secondaryColor;

    /// <summary>Registers the persistent object "Main" with the holder and the tutorial driver.</summary>
    public static void Register(Screens screens) => screens.RegisterPersistent(ObjectName, e =>
    {
        e.AddComponent<Main>();
        e.AddComponent<TutorialHandler>();
    });

    /// <summary>Founds a new league with team 0 as the user's, shaped by the difficulty, and opens "Draft".</summary>
    public void NewGame(string diff)
    {
        userTeamID = 0;
        league = new League(1) { difficulty = diff };
        userTeam = league.teams[userTeamID];

        nam = CleanName(nam);
        if (nam.Length > 0)
            nam = nam.PadRight(MinNameLength);
        if (nam.Length >= MinNameLength)
            userTeam.Name = nam;

        userTeam.primary = primaryColor;
        userTeam.secondary = secondaryColor;
        userTeam.isComputer = false;
        userTeam.MaxPlays = UserMaxPlays;
        league.SetRealNamesAndColors();
        foreach (var team in league.teams)
            team.ResetDraftPicks();
        userTeam.RemoveRandomPlayers(RemovedUserPlayers);
        userTeam.UpdateCapSpace();

        var roster = new List<IPlayer>(userTeam.players);
        float f = diff switch
        {
            "easy" => 1.1f,
            "medium" => 1.0f,
            _ => 0.9f,
        };
        foreach (var p in roster)
        {
            p.MakeCrappy(f);
            p.Age = Rng.Shared.Range(21, 40);
        }
        foreach (var p in roster)
            p.SetContract(false);

        LoadScreen("Draft");
    }

    /// <summary>
    /// Adopts the league just read by the save manager, finds the user's team and opens "Home".
    /// Without a loaded league (no save manager, or its last load failed) it logs and does nothing.
    /// </summary>
    public void Continue()
    {
        var saves = IsAlive ? Scene.Find(SaveManager.ObjectName)?.GetComponent<SaveManager>() : null;
        if (saves?.savedData?.league is not { } loaded)
        {
            Log.Error("Continue refused: no league was loaded" + (saves?.LoadError is { } why ? " (" + why + ")" : ""));
            return;
        }
        Adopt(loaded);
        LoadScreen("Home");
    }

    /// <summary>Takes a league as the one in play; its first human team is the user's.</summary>
    internal void Adopt(League loaded)
    {
        league = loaded;
        userTeam = loaded.teams.First(t => !t.isComputer);
        userTeamID = loaded.teams.IndexOf(userTeam);
    }

    /// <summary>Fits the open screen's canvas: a narrow screen matches its width, a wide one its height.</summary>
    public void Update()
    {
        var scaler = OpenScreenScaler();
        if (scaler is null)
            return;
        float aspect = (float)Engine.ScreenWidth / Engine.ScreenHeight;
        if (scaler.MatchWidthOrHeight != 0f && aspect < LayoutAspect)
            scaler.MatchWidthOrHeight = 0f;
        if (scaler.MatchWidthOrHeight != 1f && aspect > LayoutAspect)
            scaler.MatchWidthOrHeight = 1f;
    }

    // The open screen's scaler, looked up once per screen rather than every frame.
    private CanvasScaler? OpenScreenScaler()
    {
        string? screen = Engine.Screens.ActiveName;
        if (fittedScaler is { IsAlive: true } && fittedScreen == screen)
            return fittedScaler;
        var canvas = screen == "Game"
            ? Scene.Find(CameraRig.RigName + "/" + Camera.MainCameraName + "/Canvas")
            : Scene.Find("Canvas");
        fittedScaler = canvas?.GetComponent<CanvasScaler>();
        fittedScreen = screen;
        return fittedScaler;
    }

    /// <summary>
    /// The typed name without the rich-text brackets, trimmed and cut to the longest name, so it
    /// can neither break the lines that show it nor be mistaken for markup.
    /// </summary>
    internal static string CleanName(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
            return "";
        string name = typed.Replace("<", "", StringComparison.Ordinal).Replace(">", "", StringComparison.Ordinal).Trim();
        if (name.Length > MaxNameLength)
            name = name[..MaxNameLength].TrimEnd();
        return name;
    }

    /// <summary>
    /// Opens a screen through the title's loading overlay; without one (a bare scene) through the
    /// engine's loader, where asking again for the screen being loaded does nothing.
    /// </summary>
    private void LoadScreen(string screen)
    {
        if (!IsAlive)
            return;
        if (MainMenu.Find(Scene)?.loadingScreen is { IsAlive: true } overlay)
        {
            overlay.LoadScene(screen);
            return;
        }
        var screens = Engine.Screens;
        if (screens.Loading?.Name == screen)
            return;
        screens.LoadAsync(screen);
    }
}
