using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// Builds a field's play-select panel: a header, three play cards with their diagrams, the
/// arrows that page through the playbook and the field-goal button.
/// </summary>
public static class PlaySelectPanel
{
    public const string Header = "Header";
    public const string HeaderText = "Header/Text";
    public const string CardTitle = "Plate/Title";
    public const string CardType = "Plate/Type";
    public const string CardAverage = "Plate/Average";
    public const string CardDiagram = "Plate/Diagram";
    public const string CardFreshness = "Plate/Freshness";

    public static readonly Vector2 CardSize = new(400f, 470f);
    public static readonly Vector2 DiagramSize = new(360f, 250f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Plate = new(0.06f, 0.07f, 0.1f, 0.95f);

    public static void Build(Entity canvas, GameManager gm)
    {
        var panel = UiFactory.CreateRect(canvas, "PlaySelect", new Vector2(1700f, 760f));
        panel.Place(Centre, new Vector2(0f, 20f), new Vector2(1700f, 760f));
        panel.Entity.AddComponent<PlaySelect>();

        var header = Glowing(panel.Entity, Header, "LongRectangleGlow", new Vector2(0f, 320f), new Vector2(900f, 90f));
        Text(header, "Text", "CHOOSE YOUR PLAY", Vector2.zero, new Vector2(880f, 80f), 50, true);

        for (int i = 0; i < 3; i++)
        {
            var card = Glowing(panel.Entity, "Play" + (i + 1), "NeonSquareGlow", new Vector2((i - 1) * 450f, -10f), CardSize);
            Text(card, "Title", "", new Vector2(0f, 195f), new Vector2(380f, 60f), 36, true);
            Text(card, "Type", "", new Vector2(-90f, 148f), new Vector2(190f, 40f), 28, false);
            Text(card, "Average", "", new Vector2(90f, 148f), new Vector2(190f, 40f), 28, false);
            var diagram = UiFactory.CreateImage(card, "Diagram", new Color(0.13f, 0.42f, 0.18f, 1f), DiagramSize);
            diagram.RaycastTarget = false;
            diagram.RectTransform.Place(Centre, new Vector2(0f, -20f), DiagramSize);
            Text(card, "Freshness", "", new Vector2(0f, -192f), new Vector2(380f, 50f), 30, true);
            int index = i;
            var button = card.Parent!.AddComponent<Button>();
            button.OnClick.AddListener(index switch { 0 => gm.SelectPlay1, 1 => gm.SelectPlay2, _ => gm.SelectPlay3 });
            gm.playSelectButtons[i] = card.Parent!;
        }

        gm.leftArrow = Arrow(panel.Entity, "LeftArrow", -790f, "<", gm.LeftArrow);
        gm.rightArrow = Arrow(panel.Entity, "RightArrow", 790f, ">", gm.RightArrow);
        gm.fgButton = FieldTemplate.MenuButton(panel.Entity, "FGButton", "KICK FIELD GOAL", 0f, gm.FieldGoalButton, -320f).Entity;
        gm.playSelect = panel.Entity;
        panel.Entity.SetActive(false);
    }

    // An element with a glow frame behind a dark plate; returns the plate, where its content goes.
    private static Entity Glowing(Entity parent, string name, string glowName, Vector2 position, Vector2 size, float border = 6f)
    {
        var holder = UiFactory.CreateImage(parent, name, Color.clear, size);
        holder.RectTransform.Place(Centre, position, size);
        var glow = UiFactory.CreateImage(holder.Entity, glowName, Color.white, size + new Vector2(2f * border, 2f * border));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Centre, Vector2.zero, size + new Vector2(2f * border, 2f * border));
        var plate = UiFactory.CreateImage(glow.Entity.Parent!, "Plate", Plate, size);
        plate.RaycastTarget = false;
        plate.RectTransform.Place(Centre, Vector2.zero, size);
        return plate.Entity;
    }

    private static Entity Arrow(Entity panel, string name, float x, string glyph, Action action)
    {
        var size = new Vector2(110f, 200f);
        var holder = UiFactory.CreateImage(panel, name, Color.clear, size);
        holder.RectTransform.Place(Centre, new Vector2(x, -10f), size);
        var glow = UiFactory.CreateImage(holder.Entity, "Glow", Color.white, size);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Centre, Vector2.zero, size);
        var inner = UiFactory.CreateImage(holder.Entity, "Plate", Plate, size - new Vector2(12f, 12f));
        inner.RaycastTarget = false;
        inner.RectTransform.Place(Centre, Vector2.zero, size - new Vector2(12f, 12f));
        var arrow = Text(holder.Entity, "GlowArrow", glyph, Vector2.zero, size, 110, true);
        var button = holder.Entity.AddComponent<Button>();
        button.TargetGraphic = holder;
        button.OnClick.AddListener(action);
        _ = arrow;
        return holder.Entity;
    }

    private static Text Text(Entity parent, string name, string content, Vector2 position, Vector2 size, int fontSize, bool bold)
    {
        var text = UiFactory.CreateText(parent, name, content, fontSize, Color.white, TextAnchor.MiddleCenter, size);
        text.RectTransform.Place(Centre, position, size);
        if (bold)
            text.Style = TextStyle.Bold;
        return text;
    }
}
