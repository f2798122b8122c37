using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>The intelligence of a defensive lineman token ("dl").</summary>
public sealed partial class DLIntelligence : DefenderIntelligence
{
    public DLineman player = null!;

    public override IPlayer Rated => player;
}
