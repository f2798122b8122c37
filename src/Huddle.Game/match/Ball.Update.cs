/*
 * Runs the football of a field once per frame, turning its position and the clock into calls on
 * the field controller for incompletions, out of bounds and touchdowns. A kicked ball takes a
 * branch of its own and skips all the play checks. Otherwise the holder, the snap and the pitch
 * are settled first, then the sprite's height, and the rulings come last, so they see this frame's
 * holder. The ball's own transform stays on the ground path while only the sprite group rises. The
 * flight times and the starting side of the line must have been set by the throw and set-up code
 * beforehand.
 */
using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// The ball's frame: the kicked ball, the name tag and tip, the snap and pitch, the pass's
// height, and the checks for the line, the sidelines, the landing and the end zones.
public sealed partial class Ball : IUpdate
{
    public const string NameTagName = "BallCarrierNameTag";

    /// <summary>
    /// Half the field's width plus three quarters of a yard, in yards; it is scaled to world units
    /// where it is compared.
    /// </summary>
    private static readonly float SidelineYards = GameUtility.fieldWidth * 0.5f + 0.75f;

    // A play has been live since the ball was last put out of sight.
    private bool hidePending;

    public void Update()
    {
        var gm = Manager;
        if (gm.fieldGoalInProgress)
        {
            KickedBall(gm);
            return;
        }
        // Clearing the flight time in each frame without a kick makes the next kick start from
        // zero.
        fgTime = 0f;
        if (Stuff is { } stuffNow)
            stuffNow.Transform.LocalRotation = 0f;
        // The state at the start of the frame; the later checks read gm.playInProgress again,
        // because a ruling made in between may have ended the play.
        bool live = gm.playInProgress;
        UpdateNameTag(live);
        UpdatePos();
        if (acrossLOS)
            JukeTip(gm);
        var c = GameManager.Transform.Position;
        if (gm.gameOver)
        {
            rb.Velocity = Vector2.zero;
            Transform.Position = new Vector3(c.x, c.y, 0f);
            Entity.DeactivateChildren();
            return;
        }
        if (!snapDone)
            TakeSnap(gm);
        if (pitchInProgress && player is null && live)
            TakePitch(gm);
        PassHeight();
        if (Stuff?.FindChild(TrailName) is { } trail)
            trail.SetActive(player is null && live);
        if (live)
        {
            hidePending = true;
        }
        else
        {
            rb.Velocity = Vector2.zero;
            // Waits for a zoom on the ball to end, then moves the ball once per play rather than
            // every frame.
            if (hidePending && !Zooming)
            {
                // Out of sight until the next play puts it on its spot.
                var p = Transform.Position;
                Transform.Position = new Vector3(p.x, 1000f, p.z);
                hidePending = false;
            }
        }
        var pos = Transform.Position;
        // With the line at x 10 and the ball set up at 8 the side is 1; once the ball reaches 12
        // it is -1, which differs from lOSSide and counts as across.
        float side = Side(LineX - pos.x);
        if (!acrossLOS && side != lOSSide && live)
            acrossLOS = true;
        if (live && OutOfField(pos, c))
        {
            rb.Velocity = Vector2.zero;
            if (player is null)
            {
                gm.Incompletion();
            }
            else
            {
                // The yards are read from the ball's position and its holder, so they are credited
                // before the play is ended.
                CreditYards(gm);
                gm.OutOfBounds();
            }
        }
        // A score needs a holder more than 50 yards from the field's centre along x: the offense
        // beyond the line, the defense on the side where the ball started.
        if (player is not null && gm.playInProgress && MathF.Abs(pos.x - c.x) > 50f * GameUtility.oneYard)
        {
            var unit = player.Parent;
            if (side != lOSSide && unit == gm.offense)
            {
                CreditTouchdown(gm);
                gm.TouchdownOffense();
            }
            if (side == lOSSide && unit == gm.defense && gm.playInProgress)
                gm.TouchdownDefense();
        }
        float now = Now;
        // airTime comes before landingTime, so a pass stops counting as in the air shortly before
        // it can be ruled incomplete.
        if (gm.playInProgress && now > airTime)
            inAir = false;
        // Set-up pushes landingTime far ahead, so a loose ball before any throw is not ruled down
        // here.
        if (player is null && gm.playInProgress && now > landingTime)
        {
            rb.Velocity = Vector2.zero;
            gm.Incompletion();
        }
        if (now > landingTime || player is not null)
            DestroyMarkers();
        if (player is not null)
            FollowHolder();
    }

    /// <summary>
    /// Lifts and spins only the sprite: after 0.5 seconds it is 0.75 units up and, with direction
    /// 1, turned to 360 degrees.
    /// </summary>
    private void KickedBall(GameManager gm)
    {
        if (Stuff is null)
            return;
        var t = Stuff.Transform;
        var p = Transform.Position;
        if (gm.fieldGoalBallInAir)
        {
            fgTime += Time.DeltaTime;
            t.Position = new Vector3(p.x, p.y + 1.5f * fgTime, p.z);
            t.LocalRotation = gm.direction * 540f * fgTime + 90f;
            SetStuffOrder(6);
        }
        else
        {
            t.Position = p;
            t.LocalRotation = 90f;
            SetStuffOrder(1);
        }
    }

    private void UpdateNameTag(bool live)
    {
        if (!live || player is null)
        {
            DestroyNameTag();
            return;
        }
        // The name is written only on creation; a frame without a holder destroys the tag, so the
        // next holder gets a fresh one.
        if (nameTag is null || !nameTag.IsAlive)
        {
            if (GameManager.FindChild(FieldNames.Canvas2) is not { } canvas)
                return;
            nameTag = Engine.Templates.Instantiate(BallTemplates.NameTag, player.Transform.Position, Transform.Rotation, canvas);
            nameTag.Name = NameTagName;
            if (nameTag.ChildCount > 0 && nameTag.GetChild(0).GetComponent<Text>() is { } text)
                text.Content = HolderName(player);
        }
        else
        {
            nameTag.Transform.Position = player.Transform.Position;
        }
    }

    // The tag drops the first three characters of the player's name.
    private static string HolderName(Entity holder)
    {
        if (!TokenNames.IsToken(holder.Name) || holder.GetComponent<PositionIntelligence>() is not { } ai)
            return " ";
        string name = ai.Rated.Name;
        // "J. Smith" shows as "Smith"; a name of three characters or fewer shows nothing.
        return name.Length > 3 ? name[3..] : "";
    }

    private void JukeTip(GameManager gm)
    {
        // Once shown, the tip is left alone by this method; otherwise it is hidden a single time.
        if (setUpJukeTip)
            return;
        var tip = GameManager.Find(FieldNames.TipText);
        if (player is not null && player.Parent == gm.offense && !gm.oTeam.isComputer && gm.oTeam.League.jukeTips >= 1f)
        {
            SetTipTexts(tip, "Swipe to Juke");
            tip?.SetActive(true);
            setUpJukeTip = true;
            tipTextGone = true;
        }
        else if (!tipTextGone)
        {
            tip?.SetActive(false);
            tipTextGone = true;
        }
    }

    private static void SetTipTexts(Entity? tip, string text)
    {
        if (tip is null)
            return;
        foreach (string name in (ReadOnlySpan<string>)["Text", "Text (1)"])
        {
            if (tip.FindChild(name)?.GetComponent<Text>() is { } t)
                t.Content = text;
        }
    }

    private void TakeSnap(GameManager gm)
    {
        if (player is not null && player.Name == "qb")
        {
            snapDone = true;
            return;
        }
        var qb = gm.currentQB;
        // Multiplying by direction makes "behind" mean the same both ways: the snap is taken once
        // the ball has travelled back past the quarterback.
        if (player is null && qb is not null && qb.IsAlive && Transform.Position.x * gm.direction < qb.Transform.Position.x * gm.direction)
        {
            Player = qb;
            snapDone = true;
        }
    }

    private void TakePitch(GameManager gm)
    {
        if (runningback is null || !runningback.Entity.IsAlive)
            return;
        float x = Transform.Position.x;
        float rbX = runningback.Position.x;
        // The ball must be behind the runner and still moving away from him along x. With
        // direction 1, the runner at -5, the ball at -5.2 and a speed of -4, the product is 0.8,
        // so he takes it.
        if (rb.Velocity.x * (x - rbX) > 0f && x * gm.direction < rbX * gm.direction)
        {
            Player = runningback.Entity;
            pitchInProgress = false;
        }
    }

    private void PassHeight()
    {
        if (player is null && thrown && Now < throwTime && Stuff is not null)
        {
            var pos = Transform.Position;
            float travelled = Vector2.Distance(startPos, pos);
            float h = ArcShape(travelled, airDistance);
            var t = Stuff.Transform;
            // Over an airDistance of 20 the sprite is 4 units up at the middle and 1.5 times its
            // size; the scale never falls below 1.
            t.Position = new Vector3(pos.x, pos.y + h * airDistance / 5f, pos.z);
            float s = MathF.Max(0.5f * h + 1f, 1f);
            t.LocalScale = new Vector3(s, s, 1f);
            SetStuffOrder(6);
        }
        else if (!diving && !Zooming)
        {
            ResetStuff();
        }
    }

    /// <summary>
    /// Measured from the field's centre, with the sideline check shifted by the out-of-bounds
    /// offset; the 60 yards along x leave 10 beyond the scoring distance.
    /// </summary>
    private static bool OutOfField(Vector3 pos, Vector3 c) =>
        MathF.Abs(pos.y - c.y - GameUtility.OOBOffset()) > SidelineYards * GameUtility.oneYard
        || MathF.Abs(pos.x - c.x) > 60f * GameUtility.oneYard;
}
