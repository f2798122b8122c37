using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>The intelligence of a runningback token ("rb"): a receiver on pass plays, the runner on run plays.</summary>
public sealed partial class RBIntelligence : ReceiverIntelligence
{
    public Runningback player = null!;

    /// <summary>The offensive play is a run.</summary>
    public bool runPlay;

    public override IPlayer Rated => player;
}
