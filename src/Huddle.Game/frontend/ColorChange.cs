/*
 * Runs a colour fade as a sequence: ChangeColor stores the target and starts Fade, which moves the
 * image one step per frame. Fade reads target and lerpSpeed afresh each frame, so changing either
 * steers a running fade.
 */
using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Fades its object's own image towards a colour, landing on it once every channel is within 0.05.</summary>
public sealed class ColorChange : Component
{
    public const string FadeSequence = "Fade";
    private const float Near = 0.05f;

    public Color target;
    public Image? image;
    public float lerpSpeed = 1f;

    protected override void Awake() => image ??= GetComponent<Image>();

    public void ChangeColor(Color c)
    {
        target = c;
        image ??= GetComponent<Image>();
        StartSequence(FadeSequence, Fade());
    }

    private IEnumerator Fade()
    {
        if (image is null)
            yield break;
        while (true)
        {
            var c = image.Color;
            if (MathF.Abs(c.r - target.r) <= Near && MathF.Abs(c.g - target.g) <= Near
                && MathF.Abs(c.b - target.b) <= Near && MathF.Abs(c.a - target.a) <= Near)
            {
                image.Color = target;
                yield break;
            }
            // Each step covers a fraction of the remaining gap, so steps shrink and the snap above
            // ends the fade. From 0.5 towards 1 at speed 1, a 0.1 s frame gives 0.55.
            float t = lerpSpeed * Time.DeltaTime;
            image.Color = new Color(Mathx.Lerp(c.r, target.r, t), Mathx.Lerp(c.g, target.g, t), Mathx.Lerp(c.b, target.b, t), Mathx.Lerp(c.a, target.a, t));
            yield return null;
        }
    }
}
