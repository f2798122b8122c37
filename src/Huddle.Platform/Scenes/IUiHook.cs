namespace Huddle.Platform.Scenes;

/// <summary>
/// The UI service's place in the frame: after structural changes are committed, it lays out the
/// widgets and routes this frame's pointer and keyboard input to them.
/// </summary>
public interface IUiHook
{
    void LayoutAndInput();
}
