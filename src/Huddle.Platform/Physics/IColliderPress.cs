namespace Huddle.Platform.Physics;

/// <summary>
/// Called on the components of the entity whose collider is under the pointer when the primary
/// button goes down (once per press, after the frame's late callbacks).
/// </summary>
public interface IColliderPress
{
    void OnColliderPress();
}
