using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The game day, on the object "GameStuff" of the screen "Game": it gives every match field one
/// fixture, watches the user's, shows the skip buttons once the user is done, and hands the
/// finished week back to the league.
/// </summary>
public sealed partial class GameStuff : Component, IUpdate
{
    public const string ObjectName = "GameStuff";

    public int weekIndex;
    public League league = null!;
    public Team userTeam = null!;
    public List<Entity> fields = new();
    public Entity? loadingScreen;
    public Entity? summary;
    public bool gamesDone;
    public bool summaryDone;
    public float summaryTime;
    public float summaryTapBuffer = 1f;
    public bool userGameDone;
    public bool userWon;
    public int coinReward = 1;
    public List<Model.Game> games = new();
    public bool doingTrades;
    public int step;
    public float totalSteps = 32f;

    protected override void Start()
    {
        games = new List<Model.Game>();
        MatchSound.Play(Scene, "PlayGameTheme");
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>();
        league = main?.league ?? throw new InvalidOperationException("The game day needs a league in play.");
        userTeam = main.userTeam!;
        weekIndex = league.Week - 1;
        var camera = Scene.Find(CameraRig.RigName)?.GetComponent<CameraControl>();
        var sum = Vector3.zero;
        int used = 0;
        for (int i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            var fixture = FixtureFor(league, weekIndex, i);
            if (fixture is null)
            {
                field.SetActive(false);
                continue;
            }
            var gm = field.GetComponent<GameManager>()!;
            gm.game = fixture;
            games.Add(fixture);
            gm.SetUp();
            if (fixture.Contains(userTeam) && camera is not null)
            {
                camera.currentField = field;
                var rig = camera.Transform;
                rig.Position = new Vector3(field.Transform.Position.x, field.Transform.Position.y, rig.Position.z);
            }
            PaintField(field, fixture.Home!);
            sum += field.Transform.Position;
            used++;
        }
        if (camera is not null && used > 0)
            camera.zoomedOutPosition = new Vector3(sum.x / used, sum.y / used, -10f);
        CheckUserGameDone();
    }

    /// <summary>
    /// The fixture of field i: fixture i of the week in the regular season; in the playoffs the
    /// playoff game i while it is unplayed, else none (the field is not used).
    /// </summary>
    public static Model.Game? FixtureFor(League league, int weekIndex, int i)
    {
        if (league.playoffs)
            return i < league.playoffGames.Count && !league.playoffGames[i].HasBeenPlayed ? league.playoffGames[i] : null;
        var week = league.schedule[weekIndex];
        return i < week.Count ? week[i] : null;
    }

    // The tube lines glow in the home team's second colour, the end zones carry its first and its name.
    private static void PaintField(Entity field, Team home)
    {
        if (field.Find(FieldNames.TubeLines) is { } tubes)
        {
            foreach (var tube in tubes.Children)
            {
                if (tube.FindChild(FieldNames.TubeGlow) is not { } glow)
                    continue;
                GameManager.Paint(glow, home.secondary);
                var p = glow.Transform.Position;
                glow.Transform.Position = new Vector3(p.x, p.y, 4.6f);
            }
        }
        GameManager.Paint(field.Find(FieldNames.Endzone), home.primary);
        GameManager.Paint(field.Find(FieldNames.Endzone1), home.primary);
        if (field.Find(FieldNames.ZoneNamesPath) is { } names)
        {
            foreach (var child in names.Children)
            {
                if (child.GetComponent<Text>() is { } t)
                {
                    t.Content = (home.Name ?? "").Trim().ToUpperInvariant();
                    t.FontSize = ZoneNameSize(t.Content.Length);
                    t.Color = home.secondary;
                }
            }
        }
    }

    /// <summary>Font size that fits a name of that length across an end zone.</summary>
    public static int ZoneNameSize(int length) => Math.Clamp((int)(900f / (0.72f * Math.Max(length, 1))), 40, 150);

    public void Update()
    {
        if (!summaryDone || Time.Time <= summaryTime + summaryTapBuffer)
            return;
        if (summary?.FindChild(SummaryPanel.TapToContinue) is { ActiveSelf: false } tap)
            tap.SetActive(true);
        if (Input.PrimaryDown)
            End();
    }

    /// <summary>Notes whether the user's fixture is over and won.</summary>
    public void CheckUserGameDone()
    {
        if (userGameDone)
            return;
        if (league.playoffs)
        {
            bool inPlayoffs = false;
            foreach (var g in league.playoffGames)
            {
                if (!g.Contains(userTeam))
                    continue;
                inPlayoffs = true;
                NoteUserGame(g);
            }
            if (!inPlayoffs)
                userGameDone = true;
        }
        else if (league.schedule[weekIndex].FirstOrDefault(g => g.Contains(userTeam)) is { } mine)
        {
            NoteUserGame(mine);
        }
        if (userGameDone)
            Scene.Find(CameraRig.RigName)?.GetComponent<CameraControl>()?.ZoomOut(false);
        UpdateSkipButtons();
    }

    private void NoteUserGame(Model.Game g)
    {
        userGameDone = g.HasBeenPlayed;
        bool home = ReferenceEquals(g.Home, userTeam);
        userWon = home ? g.AwayScore < g.HomeScore : g.HomeScore < g.AwayScore;
    }

    /// <summary>Shows the skip button on every other unfinished field once the user is done.</summary>
    public void UpdateSkipButtons()
    {
        if (!userGameDone)
            return;
        foreach (var field in fields)
        {
            if (!field.ActiveSelf || field.GetComponent<GameManager>() is not { } gm || gm.game is null)
                continue;
            if (!gm.game.Contains(userTeam) && !gm.game.HasBeenPlayed)
                gm.EnableSkip();
            else
                gm.DisableSkip();
        }
    }

    /// <summary>Schedules the summary once every fixture of the day has ended; only the first such call does.</summary>
    public void CheckAllGamesDone()
    {
        CheckUserGameDone();
        var day = league.playoffs ? league.playoffGames : league.schedule[weekIndex];
        if (gamesDone || day.Any(g => !g.HasBeenPlayed))
            return;
        gamesDone = true;
        Invoke(nameof(EnableSummary), 3f);
    }
}
