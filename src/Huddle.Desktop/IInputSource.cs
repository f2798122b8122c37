using Huddle.Platform.Input;

namespace Huddle.Desktop;

/// <summary>Where a frame's input comes from: the real mouse and keyboard, or a driver's script.</summary>
public interface IInputSource
{
    /// <summary>The input since the last frame, with positions in engine canvas pixels (y up).</summary>
    InputFrame Read(Letterbox letterbox);
}
