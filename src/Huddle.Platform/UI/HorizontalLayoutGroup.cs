namespace Huddle.Platform.UI;

/// <summary>Lines the children up from the left, in child order.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}
