namespace Huddle.Platform.Scenes;

/// <summary>A component that wants a call every fixed step (0.02 s of scaled time), before the physics step.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
