using Huddle.Game.Model;

namespace Huddle.Game.AI;

/// <summary>The intelligence of a defensive back token ("db").</summary>
public sealed partial class DBIntelligence : DefenderIntelligence
{
    public DefensiveBack player = null!;

    public override IPlayer Rated => player;
}
