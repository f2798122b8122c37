using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Eases its image's fill towards <see cref="target"/>; with <see cref="fill"/> off the image shows full.</summary>
public sealed class FillImageToTarget : Component, IUpdate
{
    public float target;
    public float lerpSpeed = 0.5f;
    public bool fill = true;

    private Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    public void Update()
    {
        if (image is not null)
            image.FillAmount = fill ? Mathx.Lerp(image.FillAmount, target, lerpSpeed * Time.DeltaTime) : 1f;
    }
}
