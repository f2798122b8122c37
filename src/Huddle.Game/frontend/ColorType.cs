namespace Huddle.Game.Frontend;

/// <summary>Which of its own graphics a <see cref="FollowImageAlpha"/> tints.</summary>
public enum ColorType
{
    Text = 0,
    Image = 1,
}
