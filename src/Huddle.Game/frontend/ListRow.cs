using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The one list row the screens' lists use (roster rows, pick panels): a dark bar, its "Glow"
/// (clear until the row is lit) and its label "Text".
/// </summary>
public static class ListRow
{
    public const string GlowName = "Glow";
    public const string TextName = "Text";

    private static readonly Color Bar = new(0.12f, 0.15f, 0.21f, 1f);

    public static Image Build(Entity parent, string name, string label, float width = 520f, float height = 44f, int fontSize = 24) =>
        Dress(UiFactory.CreateRect(parent, name).Entity, label, width, height, fontSize);

    /// <summary>Makes a row of an object that has no parts yet (the root of a stored template).</summary>
    public static Image Dress(Entity root, string label, float width = 520f, float height = 44f, int fontSize = 24)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(width, height);
        var row = root.AddComponent(new Image { Color = Bar });
        row.Entity.AddComponent(new LayoutElement { PreferredHeight = height, PreferredWidth = width });
        var glow = UiFactory.CreateImage(row.Entity, GlowName, Color.clear);
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch();
        glow.RectTransform.OffsetMin = new Vector2(0f, 0f);
        glow.RectTransform.OffsetMax = new Vector2(-width + 6f, 0f);
        UiFactory.CreateFillingText(row.Entity, TextName, label, fontSize, Color.white, TextAnchor.MiddleLeft, 16f);
        return row;
    }
}
