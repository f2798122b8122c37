namespace Huddle.Platform.Physics;

/// <summary>
/// Contact callbacks for a pair with at least one trigger, on both entities, with the timing of
/// <see cref="ICollisionHandler"/>. Triggers report but never push.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(ContactInfo contact) { }

    void OnTriggerStay(ContactInfo contact) { }

    void OnTriggerExit(ContactInfo contact) { }
}
