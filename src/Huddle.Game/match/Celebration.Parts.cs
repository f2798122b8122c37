using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

public sealed partial class Celebration
{
    /// <summary>Scale of the text as a banner appears; it grows to full size.</summary>
    public static readonly Vector3 StartScale = new(0.3f, 0.3f, 1f);

    /// <summary>
    /// Builds a banner's parts under <paramref name="banner"/>: the two texts (a light shadow
    /// behind the text in the club's main colour), the start and end scales of the text, and the
    /// two fireworks.
    /// </summary>
    public static void BuildParts(Entity banner, Vector2 size, int fontSize)
    {
        var holder = UiFactory.CreateRect(banner, TouchdownText, size);
        holder.Place(new Vector2(0.5f, 0.5f), Vector2.zero, size);
        foreach (var (name, offset) in (ReadOnlySpan<(string, Vector2)>)[(BackText, new Vector2(5f, -5f)), (FrontText, Vector2.zero)])
        {
            var text = UiFactory.CreateText(holder.Entity, name, "", fontSize, Color.white, TextAnchor.MiddleCenter, size);
            text.RectTransform.Place(new Vector2(0.5f, 0.5f), offset, size);
            text.Style = TextStyle.Bold;
        }
        banner.CreateChild(StartPart).Transform.LocalScale = StartScale;
        banner.CreateChild(EndPart).Transform.LocalScale = Vector3.one;
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[(Particles, -1f), (Particles2, 1f)])
        {
            var burst = banner.CreateChild(name);
            burst.Transform.LocalPosition = new Vector3(side * 0.3f * size.x, 0f, 0f);
            ParticleTemplates.Configure(burst.AddComponent<ParticleSystem>(), ParticleTemplates.Fireworks);
        }
        banner.GetComponent<Celebration>()?.Forget();
    }

    // Parts built after a first look are found again.
    private void Forget() => looked = false;
}
