namespace Huddle.Desktop;

/// <summary>
/// A stage of the draw. Passes run by ascending <see cref="Order"/>; the hierarchy pass of the
/// renderer has order 0, so a world pass (sprites by sorting order) goes below it and overlays above.
/// </summary>
public interface IRenderPass
{
    int Order { get; }

    void Draw(DrawContext context);
}
