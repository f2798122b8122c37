namespace Huddle.Platform.UI;

/// <summary>Stacks the children from the top down, in child order.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
