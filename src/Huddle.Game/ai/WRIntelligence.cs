using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>The intelligence of a wide receiver token ("wr").</summary>
public sealed partial class WRIntelligence : ReceiverIntelligence
{
    public WideReceiver player = null!;

    public override IPlayer Rated => player;
}
