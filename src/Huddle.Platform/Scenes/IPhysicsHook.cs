namespace Huddle.Platform.Scenes;

/// <summary>
/// The physics service's place in the fixed step: <see cref="Step"/> runs after the fixed-step
/// callbacks, then <see cref="DispatchContacts"/> delivers the contact and trigger callbacks.
/// </summary>
public interface IPhysicsHook
{
    void Step(float fixedDeltaTime);

    void DispatchContacts();
}
