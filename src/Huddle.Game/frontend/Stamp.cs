using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The stamp over a player pop-up: 1.5 s after <see cref="DoStamp"/> every child whose name
/// begins with the stamp word lands, tilted, with a bump, its "Cover" fading away.
/// </summary>
public sealed class Stamp : Component
{
    public const string CoverName = "Cover";
    public const float Delay = 1.5f;
    private const float MaxTilt = 10f;

    public string stampType = "";

    public void DoStamp(string type)
    {
        stampType = type;
        Invoke(nameof(Land), Delay);
    }

    private void Land()
    {
        foreach (var child in Entity.Children)
        {
            if (!child.Name.StartsWith(stampType, StringComparison.Ordinal))
                continue;
            SoundControl.Find(Scene)?.PlayBump();
            child.Transform.LocalRotation = Rng.Presentation.Range(-MaxTilt, MaxTilt);
            child.SetActive(true);
            var cover = child.FindChild(CoverName);
            if (cover?.GetComponent<Image>() is { } image && cover.GetComponent<ColorChange>() is { } fade)
            {
                var c = image.Color;
                fade.ChangeColor(new Color(c.r, c.g, c.b, 0f));
            }
        }
    }
}
