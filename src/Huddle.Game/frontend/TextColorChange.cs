using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A marker some texts carry; it does nothing.</summary>
public sealed class TextColorChange : Component
{
}
