using Huddle.Platform.Core;

namespace Huddle.Platform.UI;

/// <summary>A stretch of text in one style. <see cref="Color"/> is null where the text's own colour applies.</summary>
public readonly record struct TextRun(string Text, Color? Color, TextStyle Style);
