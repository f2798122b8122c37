using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>
/// A run of text placed in its element's rectangle: <see cref="X"/> and <see cref="Top"/> are the
/// top-left corner of the run in the element's local space (y up, so the run spans
/// <see cref="Top"/> − line height to <see cref="Top"/>).
/// </summary>
public readonly record struct PlacedRun(string Text, Color? Color, TextStyle Style, float X, float Top, float Width);
