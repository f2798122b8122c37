using System.Collections;
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// The user's gestures on the field. Presses arrive as the UI's pointer events, so a press on a
// button or a pop-up never reaches the field: only a press on the field's own tap area, a token
// or a ring does.
public sealed partial class GameManager : IPointerDownHandler
{
    public const string SwipeCheckName = "SwipeCheck";
    public const string RubCheckName = "RubCheck";

    private const float PickYards = 5f;
    private const float SwipeWindow = 1f;
    private const float RubReachYards = 5f;
    private const float RubStrokeYards = 1f;
    private const float RubSeconds = 0.5f;

    private Camera? mainCamera;

    /// <summary>A press on the field (its tap area or anything on it that does not take the press itself).</summary>
    public void OnPointerDown(PointerEventData eventData) => FieldPressed();

    /// <summary>
    /// The press handling of the field: it starts watching this field when none is watched and, in
    /// the user's live play on the watched field, restarts the swipe and rub checks.
    /// </summary>
    public void FieldPressed()
    {
        // A press on a field nobody watches only starts watching it.
        bool gesture = userGame && IsWatched && playInProgress;
        cameraControl?.NewField(Entity);
        if (!gesture)
            return;
        StopSequence(SwipeCheckName);
        if (swipeCoolDown <= 0f)
            StartSequence(SwipeCheckName, SwipeCheck());
        StartSequence(RubCheckName, RubCheck());
    }

    /// <summary>The pointer's world point through the main camera.</summary>
    public Vector2 PointerWorld()
    {
        if (mainCamera is null || !mainCamera.IsAlive)
            mainCamera = Camera.Main(Scene);
        return mainCamera?.ScreenToWorld(Input.PointerPosition) ?? Vector2.zero;
    }

    // Picks the token the touch will steer, then waits up to a second for the release.
    private IEnumerator SwipeCheck()
    {
        var downPos = PointerWorld();
        Entity? playerToSwipe = null;
        notThrownYet = false;
        var theBall = BallOf;
        if (!dTeam.isComputer)
            playerToSwipe = Nearest(defense, TokenNames.IsDefense, downPos, PickYards, strict: true) ?? LastControlled(defense, TokenNames.IsDefense, false);
        if (!oTeam.isComputer)
        {
            if ((theBall.thrown || theBall.acrossLOS) && !theBall.inAir)
                playerToSwipe = Nearest(offense, TokenNames.IsOffense, downPos, PickYards, strict: true) ?? playerToSwipe;
            notThrownYet = currentOPlay is { } play && play.PlayType.Contains("as") && theBall.Player is { Name: "qb" } && !theBall.acrossLOS;
            playerToSwipe ??= LastControlled(offense, TokenNames.IsOffense, notThrownYet);
            if (notThrownYet)
                playerToSwipe = currentQB;
        }
        yield return null;
        float checkTime = SwipeWindow;
        while (true)
        {
            if (playerToSwipe is null || !playInProgress)
                yield break;
            checkTime -= Time.DeltaTime;
            if (Input.PrimaryUp)
            {
                checkTime = 0f;
                Swipe(playerToSwipe.Transform, downPos);
            }
            yield return null;
            if (checkTime <= 0f)
                yield break;
        }
    }

    // Follows the pointer over the user's nearest knocked-down token; every stroke of more than a
    // yard that turns back (or ends in the release) gets him up half a second sooner.
    private IEnumerator RubCheck()
    {
        var downPos = PointerWorld();
        var prevPos = downPos;
        Entity? playerToRub;
        if (dTeam.isComputer)
        {
            if (oTeam.isComputer)
                yield break;
            playerToRub = Nearest(offense, TokenNames.IsOffense, downPos, float.MaxValue, strict: false, knockedDown: true);
        }
        else
        {
            playerToRub = Nearest(defense, TokenNames.IsDefense, downPos, float.MaxValue, strict: false, knockedDown: true);
        }
        if (playerToRub is null || Vector2.Distance(playerToRub.Transform.Position, downPos) > RubReachYards * GameUtility.oneYard)
            yield break;
        float stroke = RubStrokeYards * GameUtility.oneYard;
        while (true)
        {
            // The token goes with the field's reset; a rub held across it just ends.
            if (Gone(playerToRub))
                yield break;
            if (Input.PrimaryUp)
            {
                if (Vector2.Distance(prevPos, downPos) > stroke)
                    ReducePancakeTime(playerToRub.Transform, RubSeconds);
                yield break;
            }
            if (!PlayerIsPancaked(playerToRub.Transform))
                yield break;
            var c = PointerWorld();
            float s = Vector2.Distance(prevPos, downPos);
            if (s <= Vector2.Distance(c, downPos))
            {
                prevPos = c;
            }
            else if (s > stroke)
            {
                downPos = prevPos = c;
                ReducePancakeTime(playerToRub.Transform, RubSeconds);
            }
            yield return null;
        }
    }

    // The nearest token of the unit (the earlier child on a tie) that is or is not knocked down,
    // within the reach (strictly closer, or at most as far).
    private static Entity? Nearest(Entity unit, Func<string, bool> isToken, Vector2 point, float reachYards, bool strict, bool knockedDown = false)
    {
        Entity? best = null;
        float bestDistance = float.MaxValue;
        foreach (var token in unit.Children)
        {
            if (Gone(token) || !isToken(token.Name) || Intelligence(token) is not { } ai || ai.pancaked != knockedDown)
                continue;
            float d = Vector2.Distance(token.Transform.Position, point);
            if (d < bestDistance)
            {
                best = token;
                bestDistance = d;
            }
        }
        if (best is null || reachYards == float.MaxValue)
            return best;
        float reach = reachYards * GameUtility.oneYard;
        return strict ? (bestDistance < reach ? best : null) : (bestDistance <= reach ? best : null);
    }

    // The last standing token under the user's control; the quarterback also whenever the swipe must go to him.
    private static Entity? LastControlled(Entity unit, Func<string, bool> isToken, bool quarterbackAnyway)
    {
        Entity? last = null;
        foreach (var token in unit.Children)
        {
            if (Gone(token) || !isToken(token.Name) || Intelligence(token) is not { } ai)
                continue;
            bool standingControlled = !ai.pancaked && ai.controlled;
            if (standingControlled || (quarterbackAnyway && token.Name == "qb"))
                last = token;
        }
        return last;
    }
}
