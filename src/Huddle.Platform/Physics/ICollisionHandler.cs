namespace Huddle.Platform.Physics;

/// <summary>
/// Contact callbacks between two solid colliders, run on the components of both entities after
/// each physics step: enter on the first touching step only, stay on every later one, exit on
/// the first step apart. Implement only the ones needed.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(ContactInfo contact) { }

    void OnCollisionStay(ContactInfo contact) { }

    void OnCollisionExit(ContactInfo contact) { }
}
