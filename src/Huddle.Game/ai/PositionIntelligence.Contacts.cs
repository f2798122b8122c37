using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

/// <summary>
/// The contact step: on every physics step two tokens touch, the blocking contest between a
/// blocker and a defender, then the ball carrier's break-tackle roll or the tackle.
/// </summary>
public abstract partial class PositionIntelligence : ICollisionHandler
{
    /// <summary>The first physics step two tokens touch.</summary>
    public virtual void OnCollisionEnter(ContactInfo contact) => ContactStep(contact, true);

    /// <summary>Every later step they still touch.</summary>
    public virtual void OnCollisionStay(ContactInfo contact) => ContactStep(contact, false);

    private void ContactStep(ContactInfo contact, bool first)
    {
        if (gameManager is null || !contact.OtherEntity.IsAlive)
            return;
        var other = contact.OtherEntity;
        // Receivers and runningbacks fight blocks on the first touch, and afterwards only while
        // someone other than the quarterback holds the ball.
        bool receiver = this is ReceiverIntelligence;
        if (!receiver || first || HolderIsNotQuarterback())
            BlockContact(contact);
        if (receiver && other.Parent?.Name == IntelligenceNames.Defense && Manager.playInProgress)
            PlayContactParticles(other.Transform.Position);
        if (this is QBIntelligence)
            hasBall = BallState.Player == Entity;
        if (canBreakTackle && hasBall && other.Parent?.Name == OpposingUnit)
            BreakTackle(other);
    }

    private string OpposingUnit => IsOffense ? IntelligenceNames.Defense : IntelligenceNames.Offense;

    private bool HolderIsNotQuarterback() => BallState.Player is { } holder && holder.Name != IntelligenceNames.Quarterback;

    private static bool IsDefenderName(string name) => name is IntelligenceNames.DefensiveLineman or IntelligenceNames.DefensiveBack;

    private static bool IsOffenseName(string name) =>
        name is IntelligenceNames.Quarterback or IntelligenceNames.Receiver or IntelligenceNames.Runningback or IntelligenceNames.Lineman;

    /// <summary>
    /// One blocking contest, run by the offensive token for both; a defender only shows the
    /// contact particles. A carrier never blocks.
    /// </summary>
    public void BlockContact(ContactInfo contact)
    {
        if (hasBall)
            return;
        var other = contact.OtherEntity;
        if (!IsOffense)
        {
            if (other.Parent?.Name == IntelligenceNames.Offense && Manager.playInProgress)
                PlayContactParticles(other.Transform.Position);
            return;
        }
        if (other.Parent?.Name != IntelligenceNames.Defense)
            return;
        Shake(small: true);
        if (!IsDefenderName(other.Name) || IntelligenceOf(other) is not { } defender || defender.Rated is null)
            return;
        float r = Rng.Shared.Value;
        float r2 = Rng.Shared.Value;
        var result = BlockingContest.Resolve(Rated, defender.Rated, Manager.currentOPlay?.PlayType, r, r2);
        bool offenseWins = result is BlockResult.BlockerWins or BlockResult.BlockerPancakes;
        if (this is OLIntelligence)
            CountBlock(offenseWins, result == BlockResult.BlockerPancakes);
        foreach (var side in new[] { defender, this })
            side.ForEachAnimator(a => a.SetTrigger("Block"));
        var otherBody = contact.OtherBody ?? other.GetComponent<Body>();
        if (offenseWins)
        {
            if (otherBody is not null)
                otherBody.Velocity = Vector2.zero;
            if (result == BlockResult.BlockerPancakes)
            {
                defender.Pancake(Transform.Position);
                Shake(small: false);
                Sound(s => s.PlayPancake());
            }
            else
            {
                Sound(s => s.PlayBump());
            }
            Vector2 awayFromMe = ((Vector3)(other.Transform.Position - Transform.Position)).normalized;
            Vector2 awayFromBall = ((Vector3)(other.Transform.Position - BallWorld)).normalized;
            var push = GameUtility.OPushBack(awayFromMe, awayFromBall, Rated.Strength, defender.Rated.Size, Rated.Hands, defender.Rated.Hands);
            otherBody?.AddForce(push);
        }
        else
        {
            Velocity = Vector2.zero;
            if (result == BlockResult.DefenderPancakes)
            {
                Pancake(other.Transform.Position);
                Shake(small: false);
                Sound(s => s.PlayPancake());
            }
            else
            {
                Sound(s => s.PlayBump());
            }
            var push = GameUtility.DPushBack(BallWorld, other.Transform.Position, Transform.Position,
                defender.Rated.Strength, Rated.Size, defender.Rated.Hands, Rated.Hands);
            if (rb is not null)
                rb.AddForce(push * rb.Mass);
        }
        if (Manager.playInProgress)
            PlayContactParticles(other.Transform.Position);
    }

    /// <summary>Only the offensive lineman keeps statistics of his blocks, one per contest.</summary>
    private void CountBlock(bool won, bool pancake)
    {
        var stats = Rated.Stats;
        TackleRules.Add(stats, won ? "BlockWins" : "BlockLosses", 1);
        if (pancake)
            TackleRules.Add(stats, "Pancakes", 1);
    }

    private void BreakTackle(Entity other)
    {
        bool opponent = IsOffense ? IsDefenderName(other.Name) : IsOffenseName(other.Name);
        if (!opponent || IntelligenceOf(other) is not { } tackler || tackler.Rated is null)
            return;
        var outcome = TackleRules.Roll(Rng.Shared.Value, Rated, tackler.Rated);
        if (outcome == CarrierContact.Tackle)
        {
            float gain = TackleRules.Gain(Transform.Position.x, LineOfScrimmageX, Direction);
            if (CreditTackle(gain, tackler) is { } text)
                Manager.SpawnEffect(Transform.Position, text);
            Manager.Tackle();
            canBreakTackle = false;
            return;
        }
        Shake(small: outcome == CarrierContact.StiffArm);
        if (other.GetComponent<Body>() is { } body)
        {
            body.Velocity = Vector2.zero;
            Vector2 away = ((Vector3)(other.Transform.Position - Transform.Position)).normalized;
            body.AddForce(away * GameUtility.ConvertedStrength(Rated.Strength + 50f));
        }
        if (outcome == CarrierContact.Truck)
        {
            tackler.Pancake(Transform.Position);
            Manager.SpawnEffect(Transform.Position, "truck");
            Sound(s => s.PlayPancake());
        }
        else
        {
            Manager.SpawnEffect(Transform.Position, "stiff arm");
            Sound(s => s.PlayBump());
        }
        canBreakTackle = false;
        Invoke(nameof(EnableBreakTackle), GameUtility.BreakTackleCD());
    }

    /// <summary>
    /// Credits a tackle of this carrier and gives the text to show. Once the play is dead (a
    /// touch after the whistle, out of bounds, a score or a dive's end) nothing is credited.
    /// </summary>
    private string? CreditTackle(float gain, PositionIntelligence tackler)
    {
        var manager = Manager;
        var ballState = BallState;
        bool passCaught = this is ReceiverIntelligence { passCaught: true };
        bool runPlay = manager.currentOPlay?.PlayType == "run";
        var facts = new TackleFacts(Name, gain, passCaught, runPlay, ballState.acrossLOS, manager.playInProgress);
        StatsTracker? passer = this switch
        {
            QBIntelligence q => q.player.Stats,
            ReceiverIntelligence r => r.quarterback?.Stats,
            _ => null,
        };
        string? text = TackleRules.CreditTackle(facts, Rated.Stats, passer, tackler.Rated.Stats);
        if (facts.PlayLive && this is QBIntelligence qb && TackleRules.IsSack(Name, ballState.acrossLOS) && qb.player.Team is { isComputer: false } team)
            team.League.throwTips += 0.33334f;
        return text;
    }

    /// <summary>x of the field's line of scrimmage.</summary>
    protected float LineOfScrimmageX => (lineOfScrimmage ??= gameManager?.FindChild(IntelligenceNames.LineOfScrimmage))?.Transform.Position.x ?? FieldCentre.x;

    // Looked up once per field: the line moves but is never rebuilt.
    private Entity? lineOfScrimmage;

    private Vector3 BallWorld => ball?.Transform.Position ?? Transform.Position;

    private void PlayContactParticles(Vector3 otherPos)
    {
        Vector3 pos = Transform.Position;
        Vector2 toward = ((Vector2)(otherPos - pos)).normalized * 0.1f;
        PlayCollisionParticles(new Vector3(pos.x + toward.x, pos.y + toward.y, -9f));
    }

    /// <summary>A short burst in the team's colours at <paramref name="at"/>, under the token's unit.</summary>
    protected void PlayCollisionParticles(Vector3 at)
    {
        var templates = Engine.Templates;
        if (!templates.Has(IntelligenceNames.CollisionParticles))
            return;
        var burst = templates.Instantiate(IntelligenceNames.CollisionParticles, at, Transform.Rotation, Entity.Parent);
        if (burst.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.StartColor = ParticleColor.Between(primary, secondary);
            ps.Play();
        }
    }

    /// <summary>A camera shake, only on the watched field.</summary>
    protected void Shake(bool small)
    {
        if (!Watched)
            return;
        if (small)
            cameraControl!.ShakeSmall();
        else
            cameraControl!.ShakeMedium();
    }

    /// <summary>A sound effect of the sound player, only on the watched field.</summary>
    protected void Sound(Action<SoundControl> play)
    {
        if (Watched && SoundControl.Find(Scene) is { } sound)
            play(sound);
    }
}
