using Huddle.Platform.Core;

namespace Huddle.Game.AI;

// What the defensive lineman does differently from the back: he pursues a runner at once and
// runs straight at his man.
public sealed partial class DLIntelligence
{
    protected override bool PursuesRunCarrier => true;

    protected override bool AimsAtSlowHolder => true;

    protected override Vector2 FarFromMan(Vector2 man, Vector2 manVelocity) => man;
}
