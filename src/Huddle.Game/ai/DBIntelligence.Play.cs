using Huddle.Platform.Core;

namespace Huddle.Game.AI;

// What the defensive back does differently from the lineman: he keeps covering a run until the
// ball crosses the line, shows the ball he carries, counts his interceptions and closes on his
// man by the pursuit point.
public sealed partial class DBIntelligence
{
    protected override bool PursuesRunCarrier => false;

    protected override bool AimsAtSlowHolder => false;

    protected override void ShowBall()
    {
        bool holding = hasBall;
        ForEachAnimator(a => a.SetBool("HasBall", holding));
        SetChildActive(IntelligenceNames.ParticleSystem, holding);
    }

    protected override void CreditInterception()
    {
        base.CreditInterception();
        TackleRules.Add(player.Stats, "Interceptions", 1);
    }

    protected override Vector2 FarFromMan(Vector2 man, Vector2 manVelocity)
    {
        if (Pursuit.RunsBackward(manVelocity, Direction) || manPlayer is null)
            return man;
        return PursuitOf(manPlayer.Entity, Pursuit.DeepEndZone);
    }
}
