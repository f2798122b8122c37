using System.Collections;
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// The field's frame, the snap, and the moves the user's touches and the intelligences ask for
// during a live play.
public sealed partial class GameManager : IUpdate
{
    /// <summary>Seconds a carrier's juke or dive by swipe keeps the next press from starting a swipe.</summary>
    public const float SwipeCoolDownTime = 1.5f;

    private static readonly Color KnockedDownColor = new(1f, 1f, 1f, 0.5f);

    // The skip button's resize belongs with the skip; step 5 of the frame calls it.
    partial void ResizeSkipButton();

    public void Update()
    {
        if (gameOver)
        {
            RefreshScoreBoard();
            Reset();
            return;
        }
        if (Input.PrimaryUp)
            ReleaseDefenders();
        if (swipeCoolDown > 0f)
            swipeCoolDown -= Time.DeltaTime;
        ResizeSkipButton();
        offense.Transform.LocalRotation = direction * 90f;
        defense.Transform.LocalRotation = direction * -90f;
        RefreshScoreBoard();
        if (clockIsRunning && clock > 0f)
        {
            clock -= Time.DeltaTime;
            if (clock < 0f)
                clock = 0f;
        }
        if (setUp && setUpTime > 0f)
            setUpTime -= Time.DeltaTime;
        if (setUp && setUpTime <= 0f)
        {
            setUp = false;
            setUpTime = 1f;
            playInProgress = true;
            StartPlay();
        }
    }

    // A bare field (the intelligences' test rigs) has no score board to write.
    private void RefreshScoreBoard()
    {
        if (homeText is not null)
            UpdateScoreBoard();
    }

    /// <summary>The snap: the clock starts (not on a try) and every token starts its play.</summary>
    public void StartPlay()
    {
        Entity.FindChild(FieldNames.Canvas2)?.DestroyChildrenNamed("NameTag");
        playInProgress = true;
        if (!twoPointConversionInProgress)
            clockIsRunning = true;
        foreach (var token in offense.Children.ToArray())
        {
            if (TokenNames.IsOffense(token.Name))
                Intelligence(token)?.StartPlay();
        }
        foreach (var token in defense.Children.ToArray())
        {
            if (TokenNames.IsDefense(token.Name))
                Intelligence(token)?.StartPlay();
        }
    }

    /// <summary>
    /// Applies a finished touch that began at <paramref name="downPos"/>: a short one takes control
    /// of the token, a long one steers it, and on the ball carrier jukes or dives.
    /// </summary>
    public void Swipe(Transform playerToSwipe, Vector2 downPos)
    {
        // A release can come after the play ended or after its token left the field.
        var token = playerToSwipe.Entity;
        if (!playInProgress || Gone(token) || Intelligence(token) is not { } ai)
            return;
        ReleaseUnit(defense, TokenNames.IsDefense);
        if (!notThrownYet)
            ReleaseUnit(offense, TokenNames.IsOffense);
        var p = PointerWorld();
        if (Vector2.Distance(downPos, p) < TouchYards(5f))
        {
            if (!notThrownYet && Vector2.Distance(playerToSwipe.Position, downPos) < TouchYards(5f))
                ai.controlled = true;
            return;
        }
        var u = (p - downPos).normalized;
        bool onOffense = token.Parent == offense;
        var team = onOffense ? oTeam : dTeam;
        var league = oTeam.League;
        var ballHolder = BallOf.Player;
        if (ballHolder == token)
        {
            int forward = onOffense ? direction : -direction;
            bool dived = false;
            if (u.x != 0f && MathF.Sign(u.x) == forward)
            {
                if (MathF.Abs(u.x) > 0.8f)
                {
                    Dive(playerToSwipe);
                    dived = true;
                }
                u = new Vector2(0f, u.y);
            }
            ai.controlled = true;
            ai.ClearRoute();
            if (!dived)
                Juke(playerToSwipe, u);
            swipeCoolDown = SwipeCoolDownTime;
            HideTip();
            league.jukeTips -= 1f;
        }
        else
        {
            ai.Swipe(u);
            ai.ClearRoute();
        }
        var (pri, sec) = SideColors(team);
        FlashToken(token, pri, sec);
        HideTip();
        league.swipeTips -= 1f;
        PlayWatchedSound("PlayWoosh");
        var particles = Engine.Templates.Instantiate(ParticleTemplates.SwipeParticles, playerToSwipe.Position,
            MathF.Atan2(p.y - downPos.y, p.x - downPos.x) * 57.29578f + 90f, token);
        // The burst follows the token but keeps its own size, not the token's small scale.
        var scale = playerToSwipe.LossyScale;
        if (scale.x > 0f && scale.y > 0f)
            particles.Transform.LocalScale = new Vector3(1f / scale.x, 1f / scale.y, 1f);
        if (particles.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.StartColor = ParticleColor.Between(pri, sec);
            if (ballHolder != token)
                ps.Play();
        }
    }

    /// <summary>The user's throw to <paramref name="target"/> (absent or the quarterback: the most open receiver); true only when a ball was thrown.</summary>
    public bool TryThrow(Entity? target)
    {
        var theBall = BallOf;
        if (currentQB is not { IsAlive: true } qbToken || qbToken.GetComponent<QBIntelligence>() is not { } qb)
            return false;
        // One tap throws once: a wind-up already under way is that throw.
        if (!qb.hasBall || theBall.acrossLOS || theBall.preparingThrow || qb.diving)
            return false;
        if (target is null || target.Name == "qb")
            target = qb.MostOpenReceiver(elligibleReceivers);
        if (target is null || !target.IsAlive || target == qbToken)
            return false;
        qb.ThrowTo(target);
        if (!theBall.preparingThrow)
            return false;
        StopSequence(SwipeCheckName);
        HideTip();
        var league = oTeam.League;
        league.throwTips -= 1f;
        if (league.throwTips < 0f)
            league.throwTips = 0f;
        return true;
    }

    /// <summary>A tap on a receiver's ring: throw to him, flash the tapped token and take the rings away.</summary>
    public void TapReceiver(Entity? target)
    {
        if (target is null || !TryThrow(target))
            return;
        PlayWatchedSound("PlayButton");
        var (pri, sec) = SideColors(oTeam);
        FlashToken(target, pri, sec);
        foreach (var ring in Scene.FindAllWithTag(ReceiverCircle.Tag))
            ring.Destroy();
    }

    /// <summary>The carrier dives, unless the quarterback is winding up a throw.</summary>
    public void Dive(Transform playerToDive)
    {
        var theBall = BallOf;
        if (theBall.preparingThrow || !playInProgress || Gone(playerToDive.Entity) || Intelligence(playerToDive.Entity) is not { } ai)
            return;
        ai.Dive();
        theBall.Dive();
    }

    /// <summary>The carrier jukes along <paramref name="direction"/>: his route is dropped and his body pushed.</summary>
    public void Juke(Transform playerToJuke, Vector2 direction)
    {
        var token = playerToJuke.Entity;
        if (Gone(token) || Intelligence(token) is not { } ai)
            return;
        ai.ClearRoute();
        ai.Juke(direction);
        float speed = ai.Rated.Speed;
        // A quarterback's strength reads as three quarters of his arm.
        float strength = ai.Rated.Strength;
        if (token.GetComponent<Body>() is { } body)
        {
            body.Velocity = Vector2.zero;
            body.AddForce(direction * GameUtility.JukePower(speed, strength) * body.Mass);
        }
        SpawnEffect(playerToJuke.Position, "juke");
    }

    /// <summary>One rub stroke: the knocked-down token gets up <paramref name="t"/> seconds sooner.</summary>
    public void ReducePancakeTime(Transform player, float t)
    {
        var token = player.Entity;
        if (!playInProgress || Gone(token) || Intelligence(token) is not { } ai)
            return;
        ai.pancakeTime -= t;
        cameraControl?.ShakeMedium();
        var userTeam = game.Home is { isComputer: false } home ? home : game.Away!;
        var (pri, sec) = SideColors(userTeam);
        var unit = token.Name.Contains('d') ? defense : offense;
        var at = player.Position + new Vector3(0f, -GameUtility.oneYard, 0f);
        for (int i = 0; i < 3; i++)
        {
            var burst = Engine.Templates.Instantiate(ParticleTemplates.PlayerCollisionParticles, at, Transform.Rotation, unit);
            if (burst.GetComponent<ParticleSystem>() is { } ps)
            {
                ps.StartColor = ParticleColor.Between(pri, sec);
                ps.Play();
            }
        }
    }

    public bool PlayerIsPancaked(Transform player) =>
        !Gone(player.Entity) && Intelligence(player.Entity) is { pancaked: true };

    /// <summary>Nobody is steered any more; the new carrier of the user's team takes control next.</summary>
    public void ResetControlledPlayers()
    {
        ReleaseUnit(defense, TokenNames.IsDefense);
        ReleaseUnit(offense, TokenNames.IsOffense);
    }

    /// <summary>
    /// The fade of a token's colours to <paramref name="pri"/> (bodies) and <paramref name="sec"/>
    /// (helmet) over 1 s, for the caller to start; it stops where it is once the token is knocked down.
    /// </summary>
    public IEnumerator LerpColors(Transform player, Color pri, Color sec) =>
        TokenLook.Fade(player.Entity, pri, sec, stopWhenKnockedDown: true);

    /// <summary>The intelligence of a token of one of the six positions; none for any other object.</summary>
    internal static PositionIntelligence? Intelligence(Entity? token) =>
        token is not null && TokenNames.IsToken(token.Name) ? token.GetComponent<PositionIntelligence>() : null;

    // The token lights up and fades back to its team's colours.
    private void FlashToken(Entity token, Color pri, Color sec)
    {
        TokenLook.SetColors(token, TokenLook.Flash(pri), TokenLook.Flash(sec));
        StartSequence(LerpColors(token.Transform, pri, sec));
    }

    private void ReleaseDefenders()
    {
        foreach (var token in defense.Children)
        {
            if (TokenNames.IsDefense(token.Name) && Intelligence(token) is { } ai)
                ai.swiped = false;
        }
        HideRings(defense);
    }

    private static void ReleaseUnit(Entity unit, Func<string, bool> isToken)
    {
        foreach (var token in unit.Children)
        {
            if (isToken(token.Name) && Intelligence(token) is { } ai)
                ai.swiped = ai.controlled = false;
        }
        HideRings(unit);
    }

    private static void HideRings(Entity unit)
    {
        foreach (var child in unit.Children)
        {
            if (child.Name.Contains(DefenderCircle.NamePart) && child.GetComponent<DefenderCircle>() is { } ring)
                ring.visible = false;
        }
    }

    /// <summary>Plays a sound of the sound player when the camera watches this field; the others run silently.</summary>
    internal void PlayWatchedSound(string operation)
    {
        if (IsWatched)
            MatchSound.Play(Scene, operation);
    }

    private void HideTip() => Entity.Find(FieldNames.TipText)?.SetActive(false);

    // Destroyed, or going at the end of this frame.
    private static bool Gone(Entity token) => !token.IsAlive || token.IsDestroying;

    private static float TouchYards(float yards) => yards * GameUtility.oneYard;
}
