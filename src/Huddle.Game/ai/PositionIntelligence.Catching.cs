using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>The play being run is a run play.</summary>
    protected bool IsRunPlay => Manager.currentOPlay?.PlayType == "run";

    /// <summary>
    /// The ball is this token's to try for: handed to it (a pitch or a hand-off), or free, down and
    /// within reach.
    /// </summary>
    protected bool BallWithinGrasp(out bool handed)
    {
        handed = BallState.Player == Entity;
        if (handed)
            return true;
        return BallState.Player is null && !BallState.inAir
            && Vector2.Distance(ball!.Transform.Position, Position) < possessionDistance;
    }

    /// <summary>A clean catch: the token holds the ball; a catcher of the user's team becomes the one steered.</summary>
    protected void CatchBall()
    {
        if (Watched)
            cameraControl!.ShakeMedium();
        BallState.Player = Entity;
        if (!IsComputer)
        {
            Manager.ResetControlledPlayers();
            controlled = true;
        }
        hasBall = true;
        Manager.SpawnEffect(Transform.Position, "catch");
        Sound(s => s.PlayCatch());
        CreditCatch();
    }

    /// <summary>The ball slips away and bounces on, free.</summary>
    protected void DropBall()
    {
        if (Watched)
            cameraControl!.ShakeMedium();
        Manager.SpawnEffect(Transform.Position, "drop");
        CreditDrop();
        BallState.Drop();
        CollisionBurst();
    }

    /// <summary>The statistics and effects of a catch, by position.</summary>
    protected virtual void CreditCatch() { }

    /// <summary>The statistics of a drop, by position.</summary>
    protected virtual void CreditDrop() { }

    /// <summary>The catch roll: below the token's hands holds the ball.</summary>
    protected static bool RollHolds(float hands) => Rng.Shared.Value < hands;

    /// <summary>Adds one to a statistic of the current game.</summary>
    protected static void AddGameStat(IPlayer player, string key)
    {
        var game = player.Stats.StatsGame;
        game.TryGetValue(key, out int value);
        game[key] = value + 1;
    }

    /// <summary>A burst of particles in the team's colours where the token stands.</summary>
    protected void CollisionBurst()
    {
        var templates = Engine.Templates;
        if (!templates.Has(IntelligenceNames.CollisionParticles))
            return;
        var burst = templates.Instantiate(IntelligenceNames.CollisionParticles, Transform.Position, Transform.Rotation, Entity.Parent);
        if (burst.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.StartColor = ParticleColor.Between(primary, secondary);
            ps.Play();
        }
    }
}
