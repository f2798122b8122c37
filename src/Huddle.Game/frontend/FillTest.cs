using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Fills its image with what the other image leaves empty.</summary>
public sealed class FillTest : Component, IUpdate
{
    public Image? image;
    public Image? otherImage;

    public void Update()
    {
        if (image is not null && otherImage is not null)
            image.FillAmount = 1f - otherImage.FillAmount;
    }
}
