using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The marks a pass leaves on the field and the carrier's name tag: "XDestination" (where the
/// ball comes down), "ThrowDot" (one dot of the arc) and "NameTag" (a small text under the
/// effect canvas whose first child holds the name).
/// </summary>
public static class BallTemplates
{
    public const string XDestination = "XDestination";
    public const string ThrowDot = "ThrowDot";
    public const string NameTag = "NameTag";

    /// <summary>Registers the three templates once per engine.</summary>
    public static void Register(Templates templates)
    {
        if (templates.Has(XDestination))
            return;
        templates.Register(XDestination, root =>
        {
            // Two crossed bars.
            foreach (float angle in (ReadOnlySpan<float>)[45f, -45f])
            {
                var bar = root.CreateChild("Bar");
                bar.Transform.LocalRotation = angle;
                Sprite(bar, SpriteNames.Square, new Vector2(0.3f, 0.06f), new Color(1f, 0.95f, 0.3f, 0.95f), 2);
            }
        });
        templates.Register(ThrowDot, root => Sprite(root, SpriteNames.Circle, new Vector2(0.08f, 0.08f), new Color(1f, 1f, 1f, 0.8f), 5));
        templates.Register(NameTag, root =>
        {
            RectTransform.Of(root).SizeDelta = new Vector2(300f, 40f);
            // The name sits just below the carrier's token.
            var label = UiFactory.CreateText(root, "Text", "", 24, Color.white, TextAnchor.MiddleCenter, new Vector2(300f, 40f));
            label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(300f, 40f));
        });
    }

    private static void Sprite(Entity root, string sprite, Vector2 size, Color color, int order)
    {
        var r = root.AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.Size = size;
        r.Color = color;
        r.SortingOrder = order;
    }
}
