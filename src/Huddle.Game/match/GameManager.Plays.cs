/*
 * Turns the state between plays into a field ready for the snap. SetUpPlays is the entry and is
 * called repeatedly: it returns early for the halftime switch, the overtime switch or a missing
 * user choice, and each of these leads back to it later through a timer, the coin flip or the play
 * panel. Once nothing is pending it places the ball, chooses both plays and builds a token with
 * its intelligence for each player that can be filled. Freshness lives in each team's multiplier
 * maps, which are read while building, lowered afterwards for user teams and refilled by
 * ResetPlayMultipliers.
 */
using Huddle.Game.AI;
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// The hub between one play and the next snap.
public sealed partial class GameManager
{
    public const string PlayerTemplate = "Player";
    public const string DefenderCircleTemplate = "DefenderCircle";
    public const string ReceiverCircleTemplate = "ReceiverCircle";

    /// <summary>
    /// World units per yard; distances here are computed in yards and multiplied by this.
    /// </summary>
    private static float Yard => GameUtility.oneYard;

    /// <summary>Makes the halftime and overtime switches, waits for the user's choice and builds both units.</summary>
    public void SetUpPlays()
    {
        swipeCoolDown = 0f;
        // A field without a fixture (or whose fixture is over) sets nothing up.
        if (gameOver || game is null)
            return;
        // The secondHalfNow flag lets the switch happen once, although the quarter stays 3 for
        // many set-ups.
        if (quarter == 3 && !secondHalfNow)
        {
            HalftimeSwitch();
            return;
        }
        if (overTime && !overTimeNow)
        {
            OvertimeSwitch();
            return;
        }
        // Only a computer offense kicks by this decision, and not during a two-point try.
        bool kick = oTeam.isComputer && !twoPointConversionInProgress && TimeToKickFieldGoal();
        // A kick needs no play from either side, so it skips the wait for a user defense.
        // Otherwise a missing choice opens the panel and ends this call; SelectPlay stores the
        // choice and calls again.
        if (!kick && (!oTeam.isComputer && chosenOPlay is null || !dTeam.isComputer && chosenDPlay is null))
        {
            chosenOPlay = null;
            chosenDPlay = null;
            EnablePlaySelect();
            return;
        }

        var los = LineOfScrimmage.Position;
        var ballT = ball.Transform;
        // The ball starts one yard behind the line as the offense sees it: with direction 1 and
        // the line at 10 yards it lies at 9, with direction -1 at 11. Its z is kept.
        ballT.Position = new Vector3(los.x - Yard * direction, los.y + GameUtility.OOBOffset(), ballT.Position.z);
        ball.GetComponent<Ball>()?.SetUp();
        // A new list for each set-up, filled by BuildOffense; tokens of the last play must not
        // remain as targets.
        elligibleReceivers = new List<Entity>();

        var oPlay = ChooseOffensivePlay(kick, los.x);
        // Null means there is no offensive play to build, as when ChooseOffensivePlay has started
        // a kick, so no units are created here.
        if (oPlay is null)
            return;
        // Found before either unit is built, because players on both sides are given the
        // quarterback.
        var qbPlayer = QuarterbackOf(oPlay);
        BuildOffense(oPlay, qbPlayer);
        var dPlay = ChooseDefensivePlay();
        BuildDefense(dPlay, qbPlayer);

        // Wear is counted after the units are built, so a play runs at 3 the first time and at 2
        // the next. Computer teams are left out and stay at 3.
        if (!oTeam.isComputer && oTeam.OPlayMultipliers.ContainsKey(oPlay))
            oTeam.OPlayMultipliers[oPlay] -= 1;
        if (!dTeam.isComputer && dPlay is not null && dTeam.DPlayMultipliers.ContainsKey(dPlay))
            dTeam.DPlayMultipliers[dPlay] -= 1;
        // Clearing the choices makes the next SetUpPlays open the panel instead of repeating this
        // play.
        chosenOPlay = null;
        chosenDPlay = null;
        setUp = true;
        // CountPlay credits the run and its yards to these two when the play ends.
        currentOPlay = oPlay;
        currentDPlay = dPlay;
        ShowTipsAndTutorials(oPlay);
    }

    private void HalftimeSwitch()
    {
        // Set before the timer is started, so the SetUpPlays it triggers passes the halftime test.
        secondHalfNow = true;
        down = 1;
        // Direction and teams come from stored second-half values and are not swapped, so it does
        // not matter who had the ball when the second quarter ended.
        direction = secondHalfDirection;
        TurnUnits();
        ShowBanner(FieldNames.Announcement, GameUtility.AnnouncementTime(), secondHalfReceiver, "HALFTIME");
        Invoke(nameof(SetUpPlays), 3f);
        // Teams, freshness and line are all in place before the delayed SetUpPlays reads them
        // three seconds later.
        oTeam = secondHalfReceiver;
        dTeam = secondHalfDefender;
        ResetPlayMultipliers();
        MoveLineToOwn25();
    }

    private void OvertimeSwitch()
    {
        overTimeNow = true;
        down = 1;
        // The draw picks the provisional offense together with its direction: home always attacks
        // towards positive x here, away towards negative x.
        if (Rng.Shared.Value < 0.5f)
            (oTeam, dTeam, direction) = (game.Home!, game.Away!, 1);
        else
            (oTeam, dTeam, direction) = (game.Away!, game.Home!, -1);
        ShowBanner(FieldNames.Announcement, GameUtility.AnnouncementTime(), game.Home!, "OVERTIME");
        // The method to continue with is stored by name before the flip is scheduled; SetUpPlays
        // is not invoked directly on this path.
        methodAfterCoin = nameof(FinishOvertimeSetup);
        Invoke(nameof(DoCoinFlip), 3f);
    }

    /// <summary>
    /// If the entity or its Celebration is missing, no banner shows and the switch carries on.
    /// </summary>
    private void ShowBanner(string path, float time, Team team, string text) =>
        Entity.Find(path)?.GetComponent<Celebration>()?.Show(time, team, text);

    /// <summary>
    /// The plays a team can run now: a computer team needs enough players of every position, the
    /// user's team the play's own players on its roster.
    /// </summary>
    public static List<OPlay> Playable(Team team) =>
        team.OffensivePlays.FindAll(p => OPlay.IsValid(p, team.players, team.isComputer));

    /// <summary>
    /// The flag is not read; it only tells this overload from the offensive one, since C# cannot
    /// overload on return type alone. Passing false gives the same list.
    /// </summary>
    public static List<DPlay> Playable(Team team, bool defense) =>
        team.DefensivePlays.FindAll(p => DPlay.IsValid(p, team.players, team.isComputer));

    // A play the roster cannot man is never drawn; only when no play is left is the whole list used.
    private static List<T> DrawPool<T>(List<T> playable, List<T> all) => playable.Count > 0 ? playable : all;

    /// <summary>
    /// A computer side's draw pool: its playbook, or the shared bank when its playbook is empty, so
    /// the field always goes on; a play it cannot fully man keeps its empty slots empty.
    /// </summary>
    private static List<T> ComputerPool<T>(List<T> playbookPool, List<T> bank, Predicate<T> canMan) =>
        playbookPool.Count > 0 ? playbookPool : DrawPool(bank.FindAll(canMan), bank);

    /// <summary>
    /// Returns the play to build, or null when a kick takes its place. A user's choice is returned
    /// as it stands; a computer draws at random, except on fourth down, when it takes its best
    /// average.
    /// </summary>
    private OPlay? ChooseOffensivePlay(bool kick, float losX)
    {
        var pool = DrawPool(Playable(oTeam), oTeam.OffensivePlays);
        if (oTeam.isComputer)
            pool = ComputerPool(pool, Team.oPlayBank, p => OPlay.IsValid(p, oTeam.players, true));
        // Requested before the user check, so the shared generator is used on either path; moving
        // it would shift the random results that follow.
        int index = Rng.Shared.Range(0, pool.Count);
        if (!oTeam.isComputer)
            return chosenOPlay;
        // Without a single play anywhere the offence kicks rather than wait for a play that never comes.
        if (pool.Count == 0 && twoPointConversionInProgress)
        {
            twoPointConversionInProgress = false;
            DoExtraPoint();
            return null;
        }
        // An empty pool forces a kick. The conversion case returns before the fourth-down rule, so
        // a two-point try uses the random draw whatever the down says.
        if (pool.Count == 0)
            kick = true;
        else if (twoPointConversionInProgress)
            return pool[index];
        if (kick)
        {
            // Measured to a point 60 yards from the centre, 10 beyond the goal line. With the
            // centre at 0, direction 1 and the line at 30 yards, the kick is 30 yards, in world
            // units.
            SetUpFieldGoal(MathF.Abs(losX - (Transform.Position.x + 60f * Yard * direction)), 3);
            return null;
        }
        var play = pool[index];
        return down == 4 ? BestAverage(pool, play) : play;
    }

    /// <summary>The play with the best average gain, starting from the drawn one; a tie keeps the earlier choice.</summary>
    public static OPlay BestAverage(List<OPlay> plays, OPlay drawn)
    {
        var best = drawn;
        foreach (var p in plays)
        {
            // With averages 4, 6 and 6 and the first one drawn, the second play wins and the third
            // does not replace it.
            if (p.YardsPerRun > best.YardsPerRun)
                best = p;
        }
        return best;
    }

    private DPlay? ChooseDefensivePlay()
    {
        var pool = DrawPool(Playable(dTeam, true), dTeam.DefensivePlays);
        if (dTeam.isComputer)
            pool = ComputerPool(pool, Team.dPlayBank, p => DPlay.IsValid(p, dTeam.players, true));
        int index = Rng.Shared.Range(0, pool.Count);
        if (!dTeam.isComputer)
            return chosenDPlay;
        // Null is possible only when both the playbook and the bank are empty; BuildDefense then
        // adds no defenders.
        return pool.Count > 0 ? pool[index] : null;
    }

    private IPlayer? QuarterbackOf(OPlay play)
    {
        foreach (var (p, _) in play.Instructions)
        {
            // In a computer's play the listed player only marks the position, so the team's first
            // quarterback is used; a user's play names the real one. A play without a "qb" entry
            // gives null.
            if (p.Type == "qb")
                return oTeam.isComputer ? oTeam.GetQuarterback(0) : p;
        }
        return null;
    }

    /// <summary>A token's spot from its play coordinates: along the field by the attack direction, clamped to 56 yards.</summary>
    public static Vector3 TokenPosition(Vector3 los, Vector2 fieldCentre, Vector2 start, int direction, bool offense)
    {
        // Play coordinates are fractions of the field width, so a start y of -0.1 is a tenth of
        // that width behind the line.
        float a = GameUtility.fieldWidth * Yard;
        // Defenders stand one extra yard beyond the line, which keeps the two units apart when
        // both start at zero.
        float x = los.x + a * start.y * direction + (offense ? 0f : Yard * direction);
        x = Mathx.Clamp(x, fieldCentre.x - GameUtility.ClampValue(), fieldCentre.x + GameUtility.ClampValue());
        // The sideways axis turns with direction too, so a player on the attack's right stays on
        // its right when the sides change. Only x is clamped.
        float y = los.y - a * start.x * direction + (offense ? GameUtility.OOBOffset() : 0f);
        return new Vector3(x, y, 0f);
    }

    private void BuildOffense(OPlay play, IPlayer? qbPlayer)
    {
        var los = LineOfScrimmage.Position;
        var (pri, sec) = SideColors(oTeam);
        int multiplier = oTeam.OPlayMultipliers.TryGetValue(play, out int m) ? m : 3;
        var counters = new Dictionary<string, int>();
        Entity? qbToken = null;
        foreach (var (player, instructions) in play.Instructions)
        {
            string type = player.Type;
            counters.TryGetValue(type, out int count);
            // Counts entries per position, so a computer's first "wr" gets depth 0 and the second
            // depth 1. The count also rises for a slot that stays empty.
            counters[type] = count + 1;
            var who = oTeam.isComputer ? DepthPlayer(oTeam, type, count) : player;
            if (who is null)
                continue;
            var token = Token(offense, TokenPosition(los, Transform.Position, instructions.StartPos, direction, true), pri, sec, direction == 1);
            // Eligibility is looked up by the play's own player, not by who fills the slot, since
            // for a computer team those differ.
            if (play.ElligibleReceivers.Contains(player))
                elligibleReceivers.Add(token);
            if (!oTeam.isComputer)
                Ring(token, offense);
            token.Name = type;
            PositionIntelligence intelligence = type switch
            {
                "qb" => token.AddComponent<QBIntelligence>(),
                "wr" => token.AddComponent<WRIntelligence>(),
                "rb" => token.AddComponent<RBIntelligence>(),
                _ => token.AddComponent<OLIntelligence>(),
            };
            // Fields must be filled before SetUp is called on the intelligence below.
            Fill(intelligence, who, instructions, multiplier, pri, sec, qbPlayer, play.PlayType == "run");
            if (type == "qb")
                qbToken = token;
            intelligence.SetUp();
        }
        // Assigned even when null, so a play without a quarterback does not keep the token of the
        // last one.
        currentQB = qbToken;
        // Rings wait until the loop is done, because the quarterback's token may be built after
        // some receivers. Only a user's pass play gets them.
        if (!oTeam.isComputer && play.PlayType.StartsWith('p') && qbToken is not null)
        {
            var qb = qbToken.GetComponent<QBIntelligence>();
            foreach (var receiver in elligibleReceivers)
                ReceiverRing(receiver, qb, false);
            ReceiverRing(qbToken, qb, true);
        }
    }

    private void BuildDefense(DPlay? play, IPlayer? qbPlayer)
    {
        if (play is null)
            return;
        var los = LineOfScrimmage.Position;
        var (pri, sec) = SideColors(dTeam);
        int multiplier = dTeam.DPlayMultipliers.TryGetValue(play, out int m) ? m : 3;
        var counters = new Dictionary<string, int>();
        foreach (var (player, instructions) in play.Instructions)
        {
            string type = player.Type;
            counters.TryGetValue(type, out int count);
            counters[type] = count + 1;
            var who = dTeam.isComputer ? DepthPlayer(dTeam, type, count) : player;
            if (who is null)
                continue;
            var token = Token(defense, TokenPosition(los, Transform.Position, instructions.StartPos, direction, false), pri, sec, direction == -1);
            if (!dTeam.isComputer)
                Ring(token, defense);
            token.Name = type;
            // Any type other than "dl" becomes a defensive back, and Fill then casts the player to
            // DefensiveBack.
            PositionIntelligence intelligence = type == "dl" ? token.AddComponent<DLIntelligence>() : token.AddComponent<DBIntelligence>();
            Fill(intelligence, who, instructions, multiplier, pri, sec, qbPlayer, false);
            intelligence.SetUp();
        }
    }

    /// <summary>
    /// An unknown position gives null, and both builders leave the slot empty on null.
    /// </summary>
    private static IPlayer? DepthPlayer(Team team, string type, int index) => type switch
    {
        "qb" => team.GetQuarterback(index),
        "wr" => team.GetWideReceiver(index),
        "rb" => team.GetRunningback(index),
        "ol" => team.GetOLineman(index),
        "dl" => team.GetDLineman(index),
        "db" => team.GetDefensiveBack(index),
        _ => null,
    };

    /// <summary>
    /// Copies shared values first, then those of the side, then those of the exact position.
    /// Instructions come as object because the two sides use different types; a player whose class
    /// does not fit the position throws an invalid cast.
    /// </summary>
    private static void Fill(PositionIntelligence intelligence, IPlayer who, object instructions, int multiplier, Color pri, Color sec, IPlayer? qbPlayer, bool runPlay)
    {
        intelligence.multiplier = multiplier;
        intelligence.primary = pri;
        intelligence.secondary = sec;
        // Stays null when the play has no quarterback; the null-forgiving mark only quiets the
        // compiler.
        var qb = (qbPlayer as Quarterback)!;
        if (intelligence is OffenseIntelligence o)
            o.instructions = (OInstructions)instructions;
        if (intelligence is DefenderIntelligence d)
            (d.instructions, d.quarterback) = ((DInstructions)instructions, qb);
        switch (intelligence)
        {
            case QBIntelligence q:
                (q.player, q.runPlay) = ((Quarterback)who, runPlay);
                break;
            case WRIntelligence w:
                (w.player, w.quarterback) = ((WideReceiver)who, qb);
                break;
            case RBIntelligence r:
                (r.player, r.quarterback, r.runPlay) = ((Runningback)who, qb, runPlay);
                break;
            case OLIntelligence l:
                (l.player, l.quarterback) = ((OLineman)who, qb);
                break;
            case DLIntelligence dl:
                dl.player = (DLineman)who;
                break;
            case DBIntelligence db:
                db.player = (DefensiveBack)who;
                break;
        }
    }

    /// <summary>
    /// Mirror is passed as true for the side facing positive x: the offense at direction 1, the
    /// defense at -1. Only the inner Stuff entity is flipped, so the token's own scale is
    /// unchanged.
    /// </summary>
    private Entity Token(Entity unit, Vector3 at, Color pri, Color sec, bool mirror)
    {
        var token = Engine.Templates.Instantiate(PlayerTemplate, at, Transform.Rotation, unit);
        if (token.FindChild(FieldNames.Stuff) is { } stuff)
        {
            Paint(stuff.FindChild("Body1"), pri);
            Paint(stuff.FindChild("Body2"), pri);
            Paint(stuff.FindChild("Helmet"), sec);
            if (mirror)
                stuff.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        return token;
    }

    /// <summary>
    /// Marks a user's player on either side of the ball. The ring is a child of the unit, not of
    /// the token, so the target field is what links them.
    /// </summary>
    private void Ring(Entity token, Entity unit)
    {
        var ring = Engine.Templates.Instantiate(DefenderCircleTemplate, token.Transform.Position, Transform.Rotation, unit);
        if (ring.GetComponent<DefenderCircle>() is { } c)
        {
            c.gameManager = this;
            c.target = token;
        }
    }

    private void ReceiverRing(Entity target, QBIntelligence? qb, bool dynamic)
    {
        // Created at the manager's position, unlike Ring, which starts on its token; the target is
        // handed to the component.
        var ring = Engine.Templates.Instantiate(ReceiverCircleTemplate, Transform.Position, Transform.Rotation, offense);
        if (ring.GetComponent<ReceiverCircle>() is { } c)
        {
            c.gameManager = this;
            c.target = target;
            c.qb = qb;
            c.dynamic = dynamic;
        }
    }

    private void ShowTipsAndTutorials(OPlay play)
    {
        var league = game.Home?.League;
        // Shown only to a user on defense; swipeTips is read from the home team's league,
        // whichever side the user plays.
        if (!dTeam.isComputer && league is not null && league.swipeTips >= 1f)
        {
            SetTip("Swipe Players to Change Direction");
            Entity.Find(FieldNames.TipText)?.SetActive(true);
        }
        var tutorials = Scene.Find(Main.ObjectName)?.GetComponent<TutorialHandler>();
        if (tutorials is null)
            return;
        // The user's offense is tested first, so the defensive lesson appears only against a
        // computer offense. The play type is judged by its first letter.
        if (!oTeam.isComputer && play.PlayType.StartsWith('p'))
            tutorials.ExecuteTutorial("Pass", tutorialPopUp);
        else if (!oTeam.isComputer && play.PlayType.StartsWith('r'))
            tutorials.ExecuteTutorial("Run", tutorialPopUp);
        else if (oTeam.isComputer && !dTeam.isComputer)
            tutorials.ExecuteTutorial("DefensivePlay", tutorialPopUp);
    }

    private void SetTip(string text)
    {
        // The tip is drawn by two texts, a shadow and a front, which must carry the same words.
        foreach (string path in (ReadOnlySpan<string>)[FieldNames.TipTextShadow, FieldNames.TipTextFront])
        {
            if (Entity.Find(path)?.GetComponent<Text>() is { } t)
                t.Content = text;
        }
    }

    /// <summary>Every play of both teams becomes fresh again, and the panel starts at the first play.</summary>
    public void ResetPlayMultipliers()
    {
        currentPSIndex = 0;
        // Both teams are refilled, not only the one gaining the ball; without a fixture the loop
        // finds no team and only the panel index is reset.
        foreach (var team in (ReadOnlySpan<Team?>)[game?.Home, game?.Away])
        {
            if (team is null)
                continue;
            team.OPlayMultipliers = new Platform.Core.OrderedMap<OPlay, int>();
            // TryAdd accepts a play listed twice in the playbook, which then shares one freshness
            // value.
            foreach (var p in team.OffensivePlays)
                team.OPlayMultipliers.TryAdd(p, 3);
            team.DPlayMultipliers = new Platform.Core.OrderedMap<DPlay, int>();
            foreach (var p in team.DefensivePlays)
                team.DPlayMultipliers.TryAdd(p, 3);
        }
    }
}
