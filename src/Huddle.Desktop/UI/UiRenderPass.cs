using Huddle.Platform.UI;

namespace Huddle.Desktop.UI;

/// <summary>
/// Draws the UI over the world: every canvas's draw list, bottom first. It also gives the UI
/// the font's text measurer, so layouts from the next frame on use real glyph widths.
/// </summary>
public sealed class UiRenderPass : IRenderPass
{
    /// <summary>Above the hierarchy pass (0), which draws the world.</summary>
    public int Order => 100;

    public void Draw(DrawContext context)
    {
        var ui = UiSystem.Of(context.Engine);
        if (ui.Measurer is not FontTextMeasurer m || m.Fonts != context.Fonts)
            ui.Measurer = new FontTextMeasurer(context.Fonts);
        UiDraw.Draw(ui.DrawList, ui.Measurer, context);
    }
}
