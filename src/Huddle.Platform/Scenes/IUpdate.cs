namespace Huddle.Platform.Scenes;

/// <summary>A component that wants a call every frame, after the fixed steps.</summary>
public interface IUpdate
{
    void Update();
}
