using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// The ring under a token of the user's unit: shown while the user steers it, following it.
public sealed partial class DefenderCircle : IUpdate
{
    /// <summary>The rings are found among a unit's children by this part of their name.</summary>
    public const string NamePart = "DefenderCircle";

    public static readonly Color ShownColor = new(0f, 0.5f, 1f, 1f);

    private List<SpriteRenderer>? sprites;

    public void Update()
    {
        var color = visible ? ShownColor : Color.clear;
        sprites ??= Entity.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var sprite in sprites)
            sprite.Color = color;
        if (target is not null && target.IsAlive)
            Transform.Position = target.Transform.Position;
        else
            Entity.Destroy();
    }
}
