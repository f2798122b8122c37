using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

public sealed partial class GameManager
{
    private Platform.Scenes.Entity? effectCanvas;

    /// <summary>Shows a short effect text at a world point of this field; it replaces the one before.</summary>
    public void SpawnEffect(Vector3 pos, string text)
    {
        // A field without its effect canvas (a bare test field) shows no words.
        var canvas = effectCanvas ??= Entity.FindChild(FieldNames.Canvas2);
        if (canvas is null || !Engine.Templates.Has(FieldNames.EffectText))
            return;
        foreach (var child in canvas.Children)
        {
            if (child.Name.Contains(FieldNames.EffectText, StringComparison.Ordinal))
                child.Destroy();
        }
        var e = Engine.Templates.Instantiate(FieldNames.EffectText, new Vector3(pos.x, pos.y, -9f), Transform.Rotation, canvas);
        var front = e.ChildCount > 0 ? e.GetChild(0).GetComponent<Text>() : null;
        if (front is not null)
        {
            if (text.Contains("good", StringComparison.Ordinal))
                front.Color = GameUtility.ColorAverage(Color.green, Color.white, 0.5f);
            else if (text.Contains("bad", StringComparison.Ordinal))
                front.Color = GameUtility.ColorAverage(Color.red, Color.white, 0.5f);
            front.Content = text;
        }
        if (e.GetComponent<Text>() is { } own)
            own.Content = text;
    }
}
