using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>
/// The small diagram of a play in a play-list row or an import cell: one image per player at
/// its start, its route dots at half size, eligible players blue, zone and man defenders in
/// their colours with the zone's ellipse. Positions are in the row's own units: a play unit is
/// the diagram's line across and <c>unit.y</c> along.
/// </summary>
internal static class PlayDiagram
{
    public static readonly Color Eligible = new(0f, 0.5f, 1f, 1f);
    public static readonly Color ZoneColor = new(0.5f, 0f, 1f, 1f);
    public static readonly Color ManColor = new(1f, 0.5f, 0f, 1f);
    public static readonly Color Missing = new(1f, 0f, 0f, 1f);
    public static readonly Color Grey = new(0.75f, 0.75f, 0.75f, 1f);

    private const float DotScale = 0.5f;
    private const float OtherDotScale = 0.8f;

    /// <summary>An offensive player's image; grey, smaller dots for players who are not thrown to.</summary>
    public static void Offense(Entity image, Entity los, Vector2 unit, OInstructions instructions, bool eligible)
    {
        Place(image, los, unit, instructions.StartPos, instructions.Route, eligible ? DotScale : DotScale * OtherDotScale, eligible ? null : Grey);
        Paint(image, eligible ? Eligible : Color.white);
    }

    /// <summary>A defender's image, with the zone's ellipse for a zone defender.</summary>
    public static void Defense(Entity image, Entity los, Vector2 unit, DInstructions instructions)
    {
        var route = Place(image, los, unit, instructions.StartPos, instructions.Route, DotScale, null);
        switch (instructions.CoverageType)
        {
            case "zone":
                Paint(image, ZoneColor);
                var zone = image.Scene.Engine.Templates.Instantiate(PlaybookNames.Zone, image);
                if (zone.GetComponent<Zone>() is { } behaviour)
                    zone.RemoveComponent(behaviour);
                var rt = RectTransform.Of(zone);
                rt.SizeDelta = new Vector2(unit.x * instructions.ZoneSize.x, unit.y * instructions.ZoneSize.y);
                var end = route.Count > 0 ? route[^1] : Vector2.zero;
                zone.Transform.LocalPosition = new Vector3(unit.x * end.x, unit.y * end.y, 0f);
                zone.SetAsFirstSibling();
                break;
            case "man":
                Paint(image, ManColor);
                break;
            default:
                Paint(image, Color.white);
                break;
        }
    }

    /// <summary>Colours an image's "Glow" and "White".</summary>
    public static void Paint(Entity image, Color color)
    {
        if (image.FindChild(PlaybookNames.Glow)?.GetComponent<Image>() is { } glow)
            glow.Color = color;
        if (image.FindChild(PlaybookNames.White)?.GetComponent<Image>() is { } white)
            white.Color = color;
    }

    private static List<Vector2> Place(Entity image, Entity los, Vector2 unit, Vector2 start, List<Vector2> route, float dotScale, Color? dotColor)
    {
        image.SetActive(true);
        var line = los.Transform.LocalPosition;
        var p = image.Transform.LocalPosition;
        image.Transform.LocalPosition = new Vector3(line.x + unit.x * start.x, line.y + unit.y * start.y, p.z);
        var templates = image.Scene.Engine.Templates;
        foreach (var point in route)
        {
            var dot = templates.Instantiate(PlaybookNames.RouteDot, image);
            dot.Transform.LocalPosition = new Vector3(unit.x * point.x, unit.y * point.y, 0f);
            dot.Transform.LocalScale = new Vector3(dotScale, dotScale, 1f);
            dot.SetAsFirstSibling();
            if (dotColor is { } c)
                Paint(dot, c);
        }
        return route;
    }
}
