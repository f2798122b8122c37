using BenchmarkDotNet.Attributes;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Bench;

/// <summary>One UI frame over the statistics panel's worst case: a scroll list of 400 rows, each an image with a text.</summary>
[MemoryDiagnoser]
public class UiScrollListBench
{
    private UiSystem ui = null!;
    private ScrollRect scroll = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new Engine { ScreenWidth = 1920, ScreenHeight = 1080 };
        ui = UiSystem.Of(engine);
        var canvas = UiFactory.CreateCanvas(engine.Scene).Entity;
        scroll = UiFactory.CreateScrollView(canvas, "Scroll View");
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1200f, 800f));
        for (int i = 0; i < 400; i++)
        {
            var row = UiFactory.CreateImage(scroll.Content!.Entity, "Row" + i, Color.white, new Vector2(0f, 40f));
            UiFactory.CreateFillingText(row.Entity, "Text", "<color=#FFC400>#" + (i + 1) + "</color> Player " + i + "  QB  1200 yds  12 TD", 22, Color.white, TextAnchor.MiddleLeft);
        }
        engine.Step(1f / 60f);
    }

    [Benchmark]
    public Entity? LayoutAndHitTest()
    {
        // Scroll a little each frame so clamping and culling see moving content.
        scroll.VerticalNormalizedPosition = (frame++ % 100) / 100f;
        ui.Layout();
        return ui.Raycast(new Vector2(960f, 540f));
    }
}
