namespace Huddle.Game.AI;

/// <summary>What a ball carrier's touch with an opponent comes to.</summary>
public enum CarrierContact
{
    StiffArm,
    Truck,
    Tackle,
}
