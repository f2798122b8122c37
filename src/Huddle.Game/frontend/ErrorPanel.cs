using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A panel shown for 3 s; each activation schedules its own hide.</summary>
public sealed class ErrorPanel : Component
{
    public const float ShowFor = 3f;

    public void Activate()
    {
        Entity.SetActive(true);
        Invoke(nameof(DeActivate), ShowFor);
    }

    public void DeActivate() => Entity.SetActive(false);
}
