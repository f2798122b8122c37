using BenchmarkDotNet.Attributes;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Bench;

/// <summary>
/// One frame of 60 roster cards on a canvas, each testing whether it lies on screen and
/// playing its player's rating change (re-armed whenever one ends, so every frame animates);
/// the UI layout of the frame included.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CardAnimationBench
{
    private const int Cards = 60;
    private Engine engine = null!;
    private readonly List<WideReceiver> players = new();

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        PlayerCardTemplates.RegisterAll(engine.Templates);
        var canvas = UiFactory.CreateCanvas(engine.Scene).Entity;
        for (int i = 0; i < Cards; i++)
        {
            var card = engine.Templates.Instantiate(PlayerCardTemplates.PlayerCard, canvas);
            card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-800f + 200f * (i % 9), -420f + 130f * (i / 9));
            var holder = card.AddComponent<PlayerCardR>();
            var p = new WideReceiver { Name = "Receiver " + i, Type = "wr", Age = 25, Overall = 70f, Speed = 80f, Size = 60f, Hands = 70f, Strength = 50f, Contract = new Contract(2, 5f), Stats = new StatsTracker("widereceiver") };
            Arm(p);
            PlayerCardText.Fill(card, p, CardFiller.DraftRow);
            holder.refPlayer = p;
            players.Add(p);
        }
        engine.Step(1f / 60f);
        engine.Step(1f / 60f);
    }

    [Benchmark]
    public void FrameOf60AnimatingCards()
    {
        foreach (var p in players)
        {
            if (p.StatChangesShown)
                Arm(p);
        }
        engine.Step(1f / 60f);
    }

    private static void Arm(WideReceiver p)
    {
        p.StatChanges = [3f, -2f, 0.2f, 4f];
        p.OverallChange = 5f;
        p.StatChangesShown = false;
    }
}
