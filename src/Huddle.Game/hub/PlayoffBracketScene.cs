using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

/// <summary>
/// Builds the bracket screen: four columns left to right (quarter-finals, semi-finals, final,
/// champion), each slot an empty plate whose tube fills in a team's colour and whose label
/// fades in its name, joined to the next round by thin lines; the prompt under the champion.
/// </summary>
public static class PlayoffBracketScene
{
    public const string SlotText = "Text";

    /// <summary>Both easers of a slot reach most of the way in about two seconds.</summary>
    public const float EaseSpeed = 1.5f;

    private const float ColumnWidth = 400f;
    private const float ColumnGap = 80f;
    private const float Left = 40f;
    private const float SlotHeight = 72f;
    private const float ChampionHeight = 100f;
    private const float PairSpacing = 84f;
    private const float Top = 190f;
    private const float Bottom = 1050f;
    private const float LineWidth = 4f;

    private static readonly Color PlateColor = new(1f, 1f, 1f, 0.07f);
    private static readonly Color TubeColor = new(0f, 0f, 0f, 0.45f);
    private static readonly Color LineColor = new(1f, 1f, 1f, 0.16f);

    private static readonly string[] Captions = ["QUARTER-FINALS", "SEMI-FINALS", "FINAL"];

    public static void Register(Engine engine) => engine.Screens.Register(PlayoffBracketStuff.ScreenName, Build);

    public static void Build(Scene scene)
    {
        var canvas = PostseasonScene.CameraAndCanvas(scene);
        var bracket = new PlayoffBracketStuff();
        PostseasonScene.Heading(canvas, "Title", "PLAYOFFS", 64, 36f, 96f);
        for (int c = 0; c < Captions.Length; c++)
        {
            var caption = FrontendUi.Label(canvas, "Round" + c, Captions[c], 26, TextAnchor.MiddleLeft, FrontendUi.Soft);
            caption.Style = TextStyle.Bold;
            FrontendUi.Put(caption.RectTransform, ColumnX(c) + 6f, Top - 52f, ColumnWidth, 40f);
        }

        var lines = UiFactory.CreateRect(canvas, "Lines");
        lines.Stretch();
        var centres = SlotCentres();
        for (int next = 8; next < PlayoffBracketStuff.Slots; next++)
        {
            int from = 2 * (next - 8);
            Join(lines.Entity, next, ColumnOf(from), centres[from], centres[from + 1], centres[next]);
        }

        var champion = FrontendUi.Label(canvas, "ChampionCaption", "CHAMPION", 30, TextAnchor.MiddleCenter, FrontendUi.Gold);
        champion.Style = TextStyle.Bold;
        FrontendUi.Put(champion.RectTransform, ColumnX(3), centres[PlayoffBracketStuff.ChampionSlot] - ChampionHeight / 2f - 54f, ColumnWidth, 44f);
        for (int slot = 0; slot < PlayoffBracketStuff.Slots; slot++)
            bracket.BracketText.Add(BuildSlot(canvas, slot, centres[slot]));

        bracket.tapToContinue = PostseasonScene.Prompt(canvas, ColumnX(3) + ColumnWidth / 2f, Bottom - 60f);
        bracket.loadingScreen = PostseasonScene.Overlay(canvas);
        PostseasonScene.Controller(scene, bracket);
    }

    /// <summary>The centre height of every slot from the top: pairs of quarter-finals, each later slot between the two it follows.</summary>
    public static float[] SlotCentres()
    {
        var y = new float[PlayoffBracketStuff.Slots];
        float pair = SlotHeight + PairSpacing;
        float gap = (Bottom - Top - 4 * pair) / 3f;
        for (int g = 0; g < 4; g++)
        {
            float top = Top + g * (pair + gap);
            y[2 * g] = top + SlotHeight / 2f;
            y[2 * g + 1] = top + SlotHeight / 2f + PairSpacing;
        }
        for (int next = 8; next < y.Length; next++)
        {
            int from = 2 * (next - 8);
            y[next] = (y[from] + y[from + 1]) / 2f;
        }
        return y;
    }

    /// <summary>The column of a slot: 0 the quarter-finals, 1 the semi-finals, 2 the final, 3 the champion.</summary>
    public static int ColumnOf(int slot) => slot < 8 ? 0 : slot < 12 ? 1 : slot < 14 ? 2 : 3;

    private static float ColumnX(int column) => Left + column * (ColumnWidth + ColumnGap);

    // A slot's plate and label: the label's parent holds "Tube" with its "Glow".
    private static Entity BuildSlot(Entity canvas, int slot, float centre)
    {
        bool champion = slot == PlayoffBracketStuff.ChampionSlot;
        float height = champion ? ChampionHeight : SlotHeight;
        var holder = UiFactory.CreateRect(canvas, "Slot" + slot);
        FrontendUi.Put(holder, ColumnX(ColumnOf(slot)), centre - height / 2f, ColumnWidth, height);

        var plate = UiFactory.CreateImage(holder.Entity, "Plate", PlateColor);
        plate.RaycastTarget = false;
        plate.RectTransform.Stretch();

        // The tube runs under the name, so the name keeps the dark plate behind it.
        float tubeHeight = champion ? 16f : 12f;
        var tube = UiFactory.CreateImage(holder.Entity, PlayoffBracketStuff.Tube, TubeColor);
        tube.RaycastTarget = false;
        tube.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(ColumnWidth - 24f, tubeHeight), new Vector2(0.5f, 0f));
        var glow = UiFactory.CreateImage(tube.Entity, PlayoffBracketStuff.Glow, Color.white);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch();
        glow.RectTransform.OffsetMin = new Vector2(2f, 2f);
        glow.RectTransform.OffsetMax = new Vector2(-2f, -2f);
        glow.Type = ImageType.Filled;
        glow.FillMethod = FillMethod.Horizontal;
        glow.FillAmount = 0f;
        glow.Entity.AddComponent(new FillImageToTarget { lerpSpeed = EaseSpeed });

        var label = UiFactory.CreateText(holder.Entity, SlotText, "", champion ? 44 : 30, Color.clear, champion ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(18f, tubeHeight + 10f);
        label.RectTransform.OffsetMax = new Vector2(-18f, 0f);
        label.Style = TextStyle.Bold;
        label.RichText = false;
        label.Wrap = false;
        label.Entity.AddComponent(new TextLerpColor { lerpSpeed = EaseSpeed });
        return label.Entity;
    }

    // The elbow from two slots of a round to the slot of the next round they lead to.
    private static void Join(Entity lines, int next, int column, float y1, float y2, float yNext)
    {
        float right = ColumnX(column) + ColumnWidth;
        float mid = right + ColumnGap / 2f;
        Line(lines, "Join" + next + "a", right, y1 - LineWidth / 2f, ColumnGap / 2f, LineWidth);
        Line(lines, "Join" + next + "b", right, y2 - LineWidth / 2f, ColumnGap / 2f, LineWidth);
        Line(lines, "Join" + next + "c", mid - LineWidth / 2f, y1 - LineWidth / 2f, LineWidth, y2 - y1 + LineWidth);
        Line(lines, "Join" + next + "d", mid, yNext - LineWidth / 2f, ColumnGap / 2f, LineWidth);
    }

    private static void Line(Entity parent, string name, float x, float y, float w, float h)
    {
        var line = UiFactory.CreateImage(parent, name, LineColor);
        line.RaycastTarget = false;
        FrontendUi.Put(line.RectTransform, x, y, w, h);
    }
}
