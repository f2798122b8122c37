using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Copies a button image's alpha onto its own text or image whenever it differs from the alpha the button started with.</summary>
public sealed class FollowImageAlpha : Component, IUpdate
{
    public Image? copyImage;
    public ColorType colorType;
    public Text? text;
    public Image? image;
    public float prevAlpha;

    protected override void Start()
    {
        if (colorType == ColorType.Image)
            image = GetComponent<Image>();
        else
            text = GetComponent<Text>();
        prevAlpha = copyImage?.Color.a ?? 1f;
    }

    public void Update()
    {
        if (copyImage is null)
            return;
        float a = copyImage.Color.a;
        if (a == prevAlpha)
            return;
        Graphic? own = colorType == ColorType.Image ? image : text;
        if (own is not null)
        {
            var c = own.Color;
            own.Color = new Color(c.r, c.g, c.b, a);
        }
    }
}
