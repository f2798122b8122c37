using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>The glow of a tab button: fills while its tab shows, empties otherwise.</summary>
public sealed class ButtonImageFill : Component, IUpdate
{
    private const float Rate = 3f;

    public float target;
    public Image? image;

    protected override void Awake() => image ??= GetComponent<Image>();

    public void Fill() => target = 1f;

    public void UnFill() => target = 0f;

    public void Update()
    {
        if (image is not null)
            image.FillAmount = Mathx.Lerp(image.FillAmount, target, Time.DeltaTime * Rate);
    }
}
