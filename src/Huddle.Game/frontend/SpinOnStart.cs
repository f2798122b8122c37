/*
 * Turns its object frame by frame from 180 degrees once StartSpin is called, which draws the
 * direction before starting the sequence that uses it. At the default speed of 50 the half turn
 * takes 180 / 50 = 3.6 seconds.
 */
using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A half turn either way from 180 degrees, ending exactly upright at 0 or 360.</summary>
public sealed class SpinOnStart : Component
{
    public const string SpinSequence = "Spin";

    public float rotation;
    public float target = 360f;
    public float speed = 50f;
    public int direction = 1;

    public void StartSpin()
    {
        direction = Rng.Presentation.Range(0, 2) == 0 ? -1 : 1;
        target = direction == 1 ? 360f : 0f;
        StartSequence(SpinSequence, Spin());
    }

    private IEnumerator Spin()
    {
        rotation = 180f;
        while (rotation > 0f && rotation < 360f)
        {
            rotation += speed * direction * Time.DeltaTime;
            Transform.LocalRotation = rotation;
            yield return null;
        }
        // The loop's last step can overshoot, say to 360.4, so the exact end angle is set
        // afterwards.
        Transform.LocalRotation = target;
    }
}
