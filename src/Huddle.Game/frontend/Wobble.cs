using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A second of squash and stretch about scale 1 that dies down, ending at exactly (1, 1).</summary>
public sealed class Wobble : Component
{
    public const string WobbleSequence = "Wobble";
    private const float Duration = 1f;

    public Vector2 target;
    public Vector2 speeds;
    public Vector2 start;
    public float dif;

    public void StartWobble()
    {
        start = new Vector2(1f, 1f);
        target = new Vector2(1.1f, 0.9f);
        dif = 0.1f;
        speeds = new Vector2(14f + Rng.Presentation.Value, 14f + Rng.Presentation.Value);
        StartSequence(WobbleSequence, Shake());
    }

    private IEnumerator Shake()
    {
        float left = Duration;
        while (true)
        {
            float dt = Time.DeltaTime;
            left -= dt;
            float a = dif * left / Duration;
            float k = 1f - (1f - left / Duration) * (1f - left / Duration);
            var s = Transform.LocalScale;
            target.x = Turn(s.x, start.x, a, target.x);
            target.y = Turn(s.y, start.y, a, target.y);
            float x = Mathx.Lerp(s.x, target.x, k * speeds.x * dt);
            float y = Mathx.Lerp(s.y, target.y, k * speeds.y * dt);
            Transform.LocalScale = new Vector3(x, y, 1f);
            // Once the second is out the easing is spent and the scale could only stand where it
            // is; the wobble ends there, at rest.
            if (left <= 0f)
            {
                Transform.LocalScale = new Vector3(start.x, start.y, 1f);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Past the band's edge on one side, aim at the other edge.</summary>
    private static float Turn(float s, float centre, float a, float aim) =>
        s > centre + a ? centre - a : s < centre - a ? centre + a : aim;
}
