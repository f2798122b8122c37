/*
 * Prepares a fixture and carries it up to the first play. SetUp finds the scene objects, settles
 * the colours, draws which team has the ball first, zeroes the score, and starts the intro. From
 * there the steps hand over by method name through Invoke: intro, coin flip, a wait for FlipDone,
 * then whichever method methodAfterCoin names, which places the line of scrimmage and schedules
 * SetUpPlays. The rest is upkeep used between plays, such as Reset, the crowd sounds and freezing
 * the tokens. oTeam, dTeam and direction are shared by these steps, so they must be set before the
 * coin or the line is touched.
 */
using System.Collections;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// Set-up of a fixture up to the first play, the intro and coin chain, and the field's upkeep.
public sealed partial class GameManager
{
    /// <summary>Colour of an away colour that clashes even after paling.</summary>
    public static readonly Color ClashGrey = new(0.75f, 0.75f, 0.75f, 1f);

    /// <summary>
    /// Only children with these names are frozen by FreezeTokens; anything else under a unit is
    /// passed over.
    /// </summary>
    private static readonly string[] OffenseTokens = ["qb", "wr", "rb", "ol"];
    private static readonly string[] DefenseTokens = ["db", "dl"];

    private List<Entity>? championshipTargets;
    private Turf? turf;

    /// <summary>True while the camera watches this field.</summary>
    public bool IsWatched => cameraControl is not null && cameraControl.currentField == Entity;

    /// <summary>The final: the playoff bracket holds its last game (seven games in all).</summary>
    public static bool IsChampionship(League league) => league.playoffs && league.playoffGames.Count >= 7;

    /// <summary>Sets up the fixture in <see cref="game"/>; the game day calls it once.</summary>
    public void SetUp()
    {
        // The camera rig may be absent despite the null-forgiving mark; IsWatched tests for that
        // and then reports the field as unwatched.
        cameraControl = Scene.Find(CameraRig.RigName)?.GetComponent<CameraControl>()!;
        tutorialPopUp = Scene.Find(Camera.MainCameraName)?.Find(FieldNames.TutorialPopUp)!;
        skipButton = Entity.Find(FieldNames.SkipButton)!;
        var home = game.Home!;
        var away = game.Away!;
        var league = home.League;
        championshipGame = league is not null && IsChampionship(league);
        gameIntro.SetActive(false);

        homePrimary = home.primary;
        homeSecondary = home.secondary;
        (awayPrimary, awaySecondary) = AwayColors(homePrimary, homeSecondary, away.primary, away.secondary);
        foreach (string path in (ReadOnlySpan<string>)[FieldNames.InfoBoardGlow, FieldNames.ZoomButtonGlow, FieldNames.SkipButtonGlow])
            Paint(Entity.Find(path), homePrimary);
        Paint(SecondBoard?.FindChild(FieldNames.Glow), homePrimary);

        ResetPlayMultipliers();
        chosenOPlay = null;
        chosenDPlay = null;
        SecondBoard?.SetActive(true);
        quarterTime = GameUtility.QuarterTime;
        elligibleReceivers = new List<Entity>();

        // One draw sets team and direction together, so they always agree: with the ball the home
        // side attacks toward +x (1) and the away side toward -x (-1), in the opening and the
        // second-half values alike.
        if (Rng.Shared.Range(0, 2) == 1)
        {
            (oTeam, dTeam, direction, secondHalfDirection) = (away, home, -1, 1);
        }
        else
        {
            (oTeam, dTeam, direction, secondHalfDirection) = (home, away, 1, -1);
        }
        // The side that defends first receives after half-time, so these are the opening roles
        // swapped.
        secondHalfReceiver = dTeam;
        secondHalfDefender = oTeam;

        offense = Entity.FindChild(FieldNames.Offense)!;
        defense = Entity.FindChild(FieldNames.Defense)!;
        ball = Entity.FindChild(FieldNames.Ball)!;
        awayScore = 0;
        clock = quarterTime;
        quarter = 1;
        homeScore = 0;
        // Reset empties the offense and defense containers, so it has to follow the lookups above.
        Reset();
        userGame = !home.isComputer || !away.isComputer;
        // The boards read the scores, clock and quarter, so they are written only after those have
        // their starting values.
        UpdateScoreBoard();
        DisablePlaySelect();
        // An away side run by a user takes precedence, even when both sides are; with no user at
        // all the controls take the home colours.
        PaintUserControls(!away.isComputer ? away : home);

        turf = Entity.Find(FieldNames.Turf2)?.GetComponent<Turf>();
        turf?.StartColorFade(homeSecondary);
        foreach (var b in GoalPostBases())
            Paint(b, homePrimary);
        // FlipDone2 invokes this name once the coin is hidden, so it must be set before the flip
        // can end.
        methodAfterCoin = nameof(FinishSetup);
        if (Entity.Find(FieldNames.Coin)?.GetComponent<CoinFlip>() is { } coin)
            coin.gameManager = this;
        DoGameIntro();
        // Started last, so in a final the cycling hue takes over the glows painted in the home
        // colours above.
        if (championshipGame)
            StartSequence(nameof(ChampionshipColors));
    }

    /// <summary>
    /// The away side's colours: a colour equal to a home colour is paled, and one that still
    /// clashes after that becomes grey.
    /// </summary>
    public static (Color primary, Color secondary) AwayColors(Color homePrimary, Color homeSecondary, Color awayPrimary, Color awaySecondary)
    {
        // Each away colour is tested against both home colours, not only its counterpart.
        bool Clashes(Color c) => Same(c, homePrimary) || Same(c, homeSecondary);
        // Moves each channel halfway to white: a clashing red (1, 0, 0) becomes (1, 0.5, 0.5). A
        // colour that does not clash is returned untouched.
        Color Pale(Color c) => Clashes(c) ? new Color(c.r * 0.5f + 0.5f, c.g * 0.5f + 0.5f, c.b * 0.5f + 0.5f, 1f) : c;
        var p = Pale(awayPrimary);
        var s = Pale(awaySecondary);
        // Paling can still leave a clash: white stays white, and a paled colour may land on the
        // other home colour.
        if (Clashes(p))
            p = ClashGrey;
        if (Clashes(s))
            s = ClashGrey;
        return (p, s);
    }

    /// <summary>Two colours are the same when their squared channel differences sum below 1e-10.</summary>
    public static bool Same(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        // The limit is on the squared distance, so it equals a distance of 0.00001; a single
        // channel off by 1/255 gives about 0.000015 and counts as different. Alpha takes part too.
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>The first three characters of a team's name in upper case (all of a shorter name).</summary>
    public static string ShortName(Team? team)
    {
        string name = team?.Name ?? "";
        // The length test guards the slice, which would throw on a name shorter than three
        // characters. A missing team or name gives an empty string.
        return (name.Length > 3 ? name[..3] : name).ToUpperInvariant();
    }

    /// <summary>Colours a sprite or an image; nothing when the object is missing.</summary>
    public static void Paint(Entity? e, Color c)
    {
        // Lets callers pass the result of a lookup straight in without checking it.
        if (e is null)
            return;
        if (e.GetComponent<Graphic>() is { } g)
            g.Color = c;
        if (e.GetComponent<SpriteRenderer>() is { } s)
            s.Color = c;
    }

    /// <summary>
    /// Reached through the parent of its home text, so it is null when that text is not set.
    /// </summary>
    private Entity? SecondBoard => homeText2?.Entity.Parent;

    /// <summary>
    /// Yields null for a base that is not found; Paint ignores those and ChampionshipTargets
    /// filters them out.
    /// </summary>
    private IEnumerable<Entity?> GoalPostBases()
    {
        foreach (string path in GoalPostPaths)
        {
            var b = Entity.Find(path);
            yield return b?.FindChild("Base1");
            yield return b?.FindChild("Base2");
        }
    }

    private static readonly string[] GoalPostPaths = [FieldNames.LeftGoalPostBase, FieldNames.RightGoalPostBase];
    /// <summary>
    /// Paths relative to playSelect, read both for the user's colours and for the final's hue
    /// cycle, so a change here affects both.
    /// </summary>
    private static readonly string[] PlaySelectGlows = ["LeftArrow/Glow", "LeftArrow/GlowArrow", "RightArrow/Glow", "RightArrow/GlowArrow", "Header/LongRectangleGlow"];
    private static readonly string[] ExtraPointGlows = ["ExtraPointButton/RectangleGlow", "TwoPointConversionButton/RectangleGlow"];

    private void PaintUserControls(Team user)
    {
        foreach (string path in PlaySelectGlows)
            Paint(playSelect.Find(path), user.primary);
        // These squares are not among the championship targets, so they keep the user's secondary
        // colour in a final.
        for (int i = 1; i <= 3; i++)
            Paint(playSelect.Find("Play" + i + "/NeonSquareGlow"), user.secondary);
        Paint(playSelect.Find("FGButton/RectangleGlow"), user.primary);
        foreach (string path in ExtraPointGlows)
            Paint(extraPointMenu.Find(path), user.primary);
    }

    private void DoGameIntro()
    {
        if (IsWatched)
        {
            MatchSound.Play(Scene, "PlayWoosh");
            MatchSound.Play(Scene, "PlayCrowdCheer");
        }
        foreach (var (side, team) in (ReadOnlySpan<(string, Team)>)[("AwayHelmet", game.Away!), ("HomeHelmet", game.Home!)])
        {
            Paint(gameIntro.Find(side + "/HelmetGlow"), team.primary);
            SetText(gameIntro.Find(side + "/HelmetText"), ShortName(team), team.secondary);
            SetText(gameIntro.Find(side + "/Text"), team.Name ?? "", team.secondary);
        }
        gameIntro.SetActive(true);
        gameIntro.GetComponent<GameIntro>()?.StartIntro();
        // The chain moves on after a fixed four seconds, whether or not a GameIntro component was
        // there to start.
        Invoke(nameof(FinishGameIntro), 4f);
    }

    private static void SetText(Entity? e, string content, Color color)
    {
        if (e?.GetComponent<Text>() is { } t)
        {
            t.Content = content;
            t.Color = color;
        }
    }

    private void FinishGameIntro()
    {
        gameIntro.SetActive(false);
        Invoke(nameof(DoCoinFlip), 0.5f);
    }

    /// <summary>Shows the coin, which lands on the team that has the ball first.</summary>
    public void DoCoinFlip()
    {
        var coin = Entity.Find(FieldNames.Coin);
        coin?.SetActive(true);
        // No timer follows here: the chain rests until FlipDone is called.
        coin?.GetComponent<CoinFlip>()?.StartFlip(oTeam, dTeam);
    }

    /// <summary>The coin has landed.</summary>
    public void FlipDone() => Invoke(nameof(FlipDone2), 2f);

    private void FlipDone2()
    {
        Entity.Find(FieldNames.Coin)?.SetActive(false);
        Invoke(methodAfterCoin, 0f);
    }

    private void FinishSetup()
    {
        var los = LineOfScrimmage;
        var p = Transform.Position;
        // Own goal lies 50 yards behind the centre, so 25 yards back is the own 25: with direction
        // 1 and the centre at x = 0, the line goes to -25 yards. Unlike MoveLineToOwn25, this also
        // takes y from the field.
        los.Position = new Vector3(p.x - 25f * GameUtility.oneYard * direction, p.y, los.Position.z);
        Invoke(nameof(SetUpPlays), 0.5f);
    }

    private void FinishOvertimeSetup()
    {
        TurnUnits();
        // Only scheduled, so the multipliers and the line below are in place before SetUpPlays
        // runs.
        Invoke(nameof(SetUpPlays), 0.5f);
        ResetPlayMultipliers();
        MoveLineToOwn25();
    }

    /// <summary>Turns the unit containers to the attack direction.</summary>
    public void TurnUnits()
    {
        // The units always face opposite ways: direction 1 gives 90 and -90 degrees, direction -1
        // swaps them.
        offense.Transform.LocalRotation = 90f * direction;
        defense.Transform.LocalRotation = -90f * direction;
    }

    /// <summary>Puts the line of scrimmage on the offense's own 25-yard line (y and z kept).</summary>
    public void MoveLineToOwn25()
    {
        var los = LineOfScrimmage;
        var p = los.Position;
        los.Position = new Vector3(Transform.Position.x - 25f * GameUtility.oneYard * direction, p.y, p.z);
    }

    /// <summary>The marker whose x is the line of scrimmage.</summary>
    public Transform LineOfScrimmage => (lineOfScrimmage ??= Entity.FindChild(FieldNames.LineOfScrimmage)!).Transform;

    /// <summary>
    /// Filled on the first read of LineOfScrimmage and kept, since Reset clears only the two unit
    /// containers.
    /// </summary>
    private Entity? lineOfScrimmage;

    /// <summary>Clears the field for the next set-up: every token, ring and kick unit goes.</summary>
    public void Reset()
    {
        // Destroys the children and keeps the containers, so the offense and defense references
        // stay valid for the next play.
        offense.DestroyChildren();
        defense.DestroyChildren();
        Entity.Find(FieldNames.TipText)?.SetActive(false);
        // A fresh map, so no blocking pair carries over into the next play.
        playersBeingBlocked = new Dictionary<Transform, Transform>();
        mismatchLogged = false;
    }

    /// <summary>
    /// Reads oTeam at the moment of the call, so a closing sequence must cheer before it changes
    /// possession.
    /// </summary>
    public void OffenseCheer() => Cheer(oTeam);

    public void DefenseCheer() => Cheer(dTeam);

    private void Cheer(Team team)
    {
        // The crowd sides with the home team: an away touchdown calls OffenseCheer and is booed.
        if (IsWatched)
            MatchSound.Play(Scene, ReferenceEquals(team, game.Home) ? "PlayCrowdCheer" : "PlayCrowdBoo");
    }

    /// <summary>Freezes the token animations of both units.</summary>
    public void StopAnimations()
    {
        FreezeTokens(offense, OffenseTokens);
        FreezeTokens(defense, DefenseTokens);
    }

    private static void FreezeTokens(Entity unit, string[] names)
    {
        foreach (var token in unit.Children)
        {
            if (Array.IndexOf(names, token.Name) < 0 || token.FindChild(FieldNames.Stuff) is not { } stuff)
                continue;
            foreach (var part in stuff.Children)
            {
                // Nothing here turns the animators on again; the closing sequences call Reset
                // after the pause, which destroys these tokens.
                if (part.GetComponent<Animator>() is { } a)
                    a.Enabled = false;
            }
        }
    }

    /// <summary>The colour of the hue cycle at t seconds (one round every 6 s).</summary>
    public static Color CycleColor(float t) => t switch
    {
        < 1f => new Color(1f, t, 0f, 1f),
        < 2f => new Color(2f - t, 1f, 0f, 1f),
        < 3f => new Color(0f, 1f, t - 2f, 1f),
        < 4f => new Color(0f, 4f - t, 1f, 1f),
        < 5f => new Color(t - 4f, 0f, 1f, 1f),
        _ => new Color(1f, 0f, 6f - t, 1f),
    };

    // The final's glows run through the hue circle until the screen ends.
    private IEnumerator ChampionshipColors()
    {
        // The remainder keeps t below 6, as CycleColor needs: beyond 6 its last case would give a
        // negative blue.
        float t = Rng.Presentation.Value * 6f % 6f;
        var targets = championshipTargets ??= ChampionshipTargets();
        while (true)
        {
            // At t = 1.5, for instance, this is (0.5, 1, 0), halfway from yellow to green.
            var c = CycleColor(t);
            foreach (var e in targets)
                Paint(e, c);
            turf?.StartColorFade(c);
            // Gives up control until the next step; without it the endless loop would never
            // return.
            yield return null;
            // Wraps round smoothly: 5.9 plus 0.2 gives 0.1, not a restart at zero.
            t = (t + Time.DeltaTime) % 6f;
        }
    }

    private List<Entity> ChampionshipTargets()
    {
        var list = new List<Entity?>();
        foreach (string path in PlaySelectGlows)
            list.Add(playSelect.Find(path));
        foreach (string path in (ReadOnlySpan<string>)[FieldNames.InfoBoardGlow, FieldNames.ZoomButtonGlow, FieldNames.SkipButtonGlow])
            list.Add(Entity.Find(path));
        foreach (string path in ExtraPointGlows)
            list.Add(extraPointMenu.Find(path));
        list.Add(playSelect.Find("FGButton/RectangleGlow"));
        list.Add(SecondBoard?.FindChild(FieldNames.Glow));
        list.AddRange(GoalPostBases());
        if (Entity.Find(FieldNames.Components) is { } components)
        {
            foreach (var child in components.Children)
            {
                if (child.Name.StartsWith(FieldNames.EndzonePrefix, StringComparison.Ordinal))
                    list.Add(child);
            }
            if (components.FindChild("TubeLines") is { } tubes)
            {
                foreach (var tube in tubes.Children)
                    list.Add(tube.FindChild(FieldNames.TubeGlow));
            }
        }
        // Missing objects are dropped once here, so the cached list holds only objects that were
        // found when the cycle began.
        return list.Where(e => e is not null).Select(e => e!).ToList();
    }
}
