namespace Huddle.Platform.Physics;

/// <summary>Takes the overlap events of one <see cref="OverlapShape"/>.</summary>
public interface IOverlapReceiver
{
    void OnOverlap(ContactPhase phase, bool isTrigger, OverlapShape self, OverlapShape other);
}
