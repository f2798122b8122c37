using Huddle.Game.Match;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// A summary glow: its fill pulses between about 0.4 and 0.6 until it is settled, then eases to
/// <see cref="target"/>. Settling tells the game day that its summary may be dismissed.
/// </summary>
public sealed class GlowFill : Component, IUpdate
{
    public const string GameStuffName = "GameStuff";

    public float target = 0.5f;
    public float tempTarget = 0.65f;
    public bool settle;
    public Image? image;
    public float lerpSpeed = 5f;

    protected override void Awake() => image ??= GetComponent<Image>();

    /// <summary>Settles in the next frame.</summary>
    public void Settle() => Invoke(nameof(SettleNow), 0f);

    public void Update()
    {
        if (image is null)
            return;
        float f = image.FillAmount;
        if (!settle)
        {
            if (f > 0.6f)
                tempTarget = 0.35f;
            else if (f < 0.4f)
                tempTarget = 0.65f;
        }
        image.FillAmount = Mathx.Lerp(f, settle ? target : tempTarget, lerpSpeed * Time.DeltaTime);
    }

    private void SettleNow()
    {
        settle = true;
        if (Scene.Find(GameStuffName)?.GetComponent<GameStuff>() is { } day)
            day.summaryDone = true;
    }
}
