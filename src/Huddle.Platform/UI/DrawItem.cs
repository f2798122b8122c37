namespace Huddle.Platform.UI;

/// <summary>
/// One graphic in the frame's draw list: how its local space maps to screen pixels (y up) and
/// the screen rectangle it is clipped to (<see cref="Clipped"/> false: no clip).
/// </summary>
public readonly record struct DrawItem(Graphic Graphic, Affine2 ToScreen, Rect LocalRect, bool Clipped, Rect Clip, Canvas Canvas);
