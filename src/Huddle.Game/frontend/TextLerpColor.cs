using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Takes the colour of <see cref="target"/> and eases its text's alpha to the target's; off, the text shows opaque.</summary>
public sealed class TextLerpColor : Component, IUpdate
{
    public Color target = Color.clear;
    public float lerpSpeed = 0.5f;
    public bool fill = true;

    private Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    public void Update()
    {
        if (text is null)
            return;
        float a = fill ? Mathx.Lerp(text.Color.a, target.a, lerpSpeed * Time.DeltaTime) : 1f;
        text.Color = new Color(target.r, target.g, target.b, a);
    }
}
