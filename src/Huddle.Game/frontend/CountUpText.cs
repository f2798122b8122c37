using System.Globalization;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Counts its text towards <see cref="target"/>, showing the value rounded to the nearest whole number.</summary>
public sealed class CountUpText : Component, IUpdate
{
    public float target;
    public float current;
    public Text? text;
    public float lerpSpeed = 3f;

    protected override void Awake() => text ??= GetComponent<Text>();

    public void Update()
    {
        current = Mathx.Lerp(current, target, Time.DeltaTime * lerpSpeed);
        if (text is not null)
            text.Content = ((int)(current + 0.5f)).ToString(CultureInfo.InvariantCulture);
    }
}
