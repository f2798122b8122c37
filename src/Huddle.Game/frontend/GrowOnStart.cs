/*
 * Runs a two-phase scale animation as a named sequence, which begins only when StartGrow is
 * called. Grow steps the scale linearly past its resting size and then back at half speed, with
 * Apart deciding when each phase ends.
 */
using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>Grows its object from a twentieth of <see cref="target"/> past it and settles on <see cref="target2"/>.</summary>
public sealed class GrowOnStart : Component
{
    public const string GrowSequence = "Grow";

    public Vector2 target = new(1.2f, 1.2f);
    public Vector2 target2 = new(1f, 1f);
    public float lerpSpeed = 1f;

    public void StartGrow() => StartSequence(GrowSequence, Grow());

    private IEnumerator Grow()
    {
        SetScale(target.x * 0.05f, target.y * 0.05f);
        yield return null;
        // With the defaults the scale climbs from 0.06 to about 1.15 at 1 per second; lerpSpeed
        // must be positive for the loop to end.
        while (Apart(target, 0.05f))
        {
            Step(target, lerpSpeed * Time.DeltaTime);
            yield return null;
        }
        while (Apart(target2, 0.01f))
        {
            Step(target2, lerpSpeed * 0.5f * Time.DeltaTime);
            yield return null;
        }
        // Removes the remainder of up to 0.01 that the loop's tolerance leaves.
        SetScale(target2.x, target2.y);
    }

    private bool Apart(Vector2 aim, float by)
    {
        var s = Transform.LocalScale;
        return MathF.Abs(s.x - aim.x) > by || MathF.Abs(s.y - aim.y) > by;
    }

    private void Step(Vector2 aim, float most)
    {
        var s = Transform.LocalScale;
        SetScale(Mathx.MoveTowards(s.x, aim.x, most), Mathx.MoveTowards(s.y, aim.y, most));
    }

    private void SetScale(float x, float y) => Transform.LocalScale = new Vector3(x, y, 1f);
}
