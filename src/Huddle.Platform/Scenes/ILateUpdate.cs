namespace Huddle.Platform.Scenes;

/// <summary>A component that wants a call every frame after all per-frame updates, sequences and delayed calls.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
