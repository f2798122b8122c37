using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A marker some number pop-ups carry; it does nothing.</summary>
public sealed class NumberPopUp : Component
{
}
