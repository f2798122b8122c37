/*
 * Creates the play-choosing UI of one field and wires it to that field's GameManager. Build makes
 * the entities, binds their presses to the manager's methods and stores the cards, arrows, kick
 * button and panel in the manager's fields. The panel is left hidden, with the "Type" and "Stats"
 * texts empty and the markers stacked at the diagram's centre, to be filled in by name later.
 * RegisterTemplates works apart from this: it registers the route dot and zone on the engine, and
 * Build itself instantiates neither.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// Builds a field's play-select panel: a header, three play cards, the arrows that page through
/// the playbook and the field-goal button. A card holds its glows "NeonSquareGlow" and
/// "NeonSquareWhite", the texts "Type" and "Stats" and a "Diagram" with the line marker "LOS"
/// and one token marker per player ("Circle1" on, each with "Circle (1)" and "Circle (2)").
/// </summary>
public static class PlaySelectPanel
{
    public const string Diagram = "Diagram";
    public const string Los = "LOS";
    /// <summary>
    /// A marker's name is this prefix plus a number from 1, giving "Circle1" to "Circle5"; the
    /// discs inside it, "Circle (1)" and "Circle (2)", differ by the space and brackets.
    /// </summary>
    public const string MarkerPrefix = "Circle";
    public const int Markers = 5;
    public const string RouteDotTemplate = "RouteDot";
    public const string ZoneTemplate = "Zone";

    public static readonly Vector2 CardSize = new(400f, 500f);
    public static readonly Vector2 DiagramSize = new(380f, 400f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Plate = new(0.06f, 0.07f, 0.1f, 0.95f);
    private static readonly Color Turf = new(0.13f, 0.4f, 0.17f, 1f);

    /// <summary>
    /// Needs gm.playSelectButtons to have indices 0 to 2 already, since the loop assigns by index.
    /// </summary>
    public static void Build(Entity canvas, GameManager gm)
    {
        var panel = UiFactory.CreateRect(canvas, "PlaySelect", new Vector2(1700f, 800f));
        panel.Place(Centre, new Vector2(0f, 30f), new Vector2(1700f, 800f));
        panel.Entity.AddComponent<PlaySelect>();

        var header = Framed(panel.Entity, "Header", "LongRectangleGlow", null, new Vector2(0f, 340f), new Vector2(900f, 90f));
        Text(header, "Text", "CHOOSE YOUR PLAY", Vector2.zero, new Vector2(880f, 80f), 50, true);

        for (int i = 0; i < 3; i++)
        {
            // Steps of 450 put the 400-wide cards at x -450, 0 and 450, leaving 50 between plates
            // and 34 between glows.
            var card = Framed(panel.Entity, "Play" + (i + 1), "NeonSquareGlow", "NeonSquareWhite", new Vector2((i - 1) * 450f, -20f), CardSize);
            // The two captions meet at x 0 and together span the diagram's 380; their lower edge
            // at 218 - 25 = 193 clears the diagram's top at -25 + 200 = 175.
            Text(card, "Type", "", new Vector2(-95f, 218f), new Vector2(190f, 50f), 36, true);
            Text(card, "Stats", "", new Vector2(95f, 218f), new Vector2(190f, 50f), 32, false);
            var diagram = UiFactory.CreateImage(card, Diagram, Turf, DiagramSize);
            // The diagram and its parts ignore the pointer, so a press on them still reaches the
            // card's button.
            diagram.RaycastTarget = false;
            diagram.RectTransform.Place(Centre, new Vector2(0f, -25f), DiagramSize);
            var los = UiFactory.CreateImage(diagram.Entity, Los, new Color(1f, 1f, 1f, 0.7f), new Vector2(DiagramSize.x, 4f));
            los.RaycastTarget = false;
            los.RectTransform.Place(Centre, Vector2.zero, new Vector2(DiagramSize.x, 4f));
            for (int m = 1; m <= Markers; m++)
                Marker(diagram.Entity, MarkerPrefix + m);
            var button = card.AddComponent<Button>();
            button.TargetGraphic = card.GetComponent<Image>();
            // The switch is evaluated here, once per card, so the listener is a fixed method and
            // does not capture i; the last arm serves i = 2.
            button.OnClick.AddListener(i switch { 0 => gm.SelectPlay1, 1 => gm.SelectPlay2, _ => gm.SelectPlay3 });
            gm.playSelectButtons[i] = card;
        }

        gm.leftArrow = Arrow(panel.Entity, "LeftArrow", -800f, "<", gm.LeftArrow);
        gm.rightArrow = Arrow(panel.Entity, "RightArrow", 800f, ">", gm.RightArrow);
        // Wider than the try's buttons: its longer label keeps a margin on both sides.
        gm.fgButton = FieldTemplate.MenuButton(panel.Entity, "FGButton", "KICK FIELD GOAL", 0f, gm.FieldGoalButton, -360f, 460f).Entity;
        gm.playSelect = panel.Entity;
        // Hidden last; gm.playSelect, set just above, is the reference for showing it again.
        panel.Entity.SetActive(false);
    }

    /// <summary>The preview templates: a route dot and a zone, both UI images.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        engine.Templates.Register(RouteDotTemplate, root =>
        {
            RectTransform.Of(root).SizeDelta = new Vector2(26f, 26f);
            Disc(root, "Glow", new Color(1f, 1f, 1f, 0.55f), 26f);
            Disc(root, "White", Color.white, 12f);
        });
        engine.Templates.Register(ZoneTemplate, root =>
        {
            // The image sits on the root itself, and no size is set here, unlike the route dot.
            var image = root.AddComponent(new Image { Color = new Color(0.5f, 0f, 1f, 0.35f), RaycastTarget = false });
            image.SetSprite(SpriteNames.Circle);
        });
    }

    /// <summary>
    /// The 20-wide disc is added second and lies over the 34-wide one, leaving a rim of 7; both
    /// start white, so the rim shows only once their colours differ.
    /// </summary>
    private static void Marker(Entity diagram, string name)
    {
        var marker = UiFactory.CreateRect(diagram, name, new Vector2(34f, 34f));
        marker.Place(Centre, Vector2.zero, new Vector2(34f, 34f));
        Disc(marker.Entity, "Circle (1)", Color.white, 34f);
        Disc(marker.Entity, "Circle (2)", Color.white, 20f);
    }

    private static void Disc(Entity parent, string name, Color color, float size)
    {
        var disc = UiFactory.CreateImage(parent, name, color, new Vector2(size, size));
        disc.SetSprite(SpriteNames.Circle);
        disc.RaycastTarget = false;
        disc.RectTransform.Place(Centre, Vector2.zero, new Vector2(size, size));
    }

    // An element with a glow frame (and an optional inner frame) behind a dark plate; returns the element.
    private static Entity Framed(Entity parent, string name, string glowName, string? innerName, Vector2 position, Vector2 size)
    {
        // The holder is invisible and serves as the element's extent; on a card it is also the
        // button's target graphic.
        var holder = UiFactory.CreateImage(parent, name, Color.clear, size);
        holder.RectTransform.Place(Centre, position, size);
        // Frames go in back to front, so the order matters: the glow stands out 8 on each side,
        // the inner frame 2, and the plate covers the middle. A card gets 416 by 516, 404 by 504
        // and 400 by 500.
        Frame(holder.Entity, glowName, size + new Vector2(16f, 16f), Color.white);
        if (innerName is not null)
            Frame(holder.Entity, innerName, size + new Vector2(4f, 4f), Color.white);
        Frame(holder.Entity, "Plate", size, Plate);
        return holder.Entity;
    }

    private static void Frame(Entity holder, string name, Vector2 size, Color color)
    {
        var image = UiFactory.CreateImage(holder, name, color, size);
        image.RaycastTarget = false;
        image.RectTransform.Place(Centre, Vector2.zero, size);
    }

    private static Entity Arrow(Entity panel, string name, float x, string glyph, Action action)
    {
        var size = new Vector2(110f, 200f);
        var holder = UiFactory.CreateImage(panel, name, Color.clear, size);
        holder.RectTransform.Place(Centre, new Vector2(x, -20f), size);
        Frame(holder.Entity, "Glow", size, Color.white);
        // Here the glow fills the holder and the plate is inset by 6 on each side, so the rim
        // stays within the pressable 110 by 200.
        Frame(holder.Entity, "Plate", size - new Vector2(12f, 12f), Plate);
        Text(holder.Entity, "GlowArrow", glyph, Vector2.zero, size, 110, true);
        var button = holder.Entity.AddComponent<Button>();
        button.TargetGraphic = holder;
        button.OnClick.AddListener(action);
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
