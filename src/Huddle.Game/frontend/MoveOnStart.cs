using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>Slides its object vertically from <see cref="start"/> to <see cref="end"/>, easing in scaled time.</summary>
public sealed class MoveOnStart : Component
{
    public const string SlideSequence = "Slide";

    public Vector3 start;
    public Vector3 end;
    public float lerpSpeed = 5f;
    public float dist = 0.1f;

    /// <summary>Starts the slide from the top; a slide under way starts over.</summary>
    public void StartMove() => StartSequence(SlideSequence, Slide());

    private IEnumerator Slide()
    {
        SetLocalY(start.y);
        while (true)
        {
            float y = Transform.LocalPosition.y;
            // The end is tested on the local y the slide moves, so a parent that is moved or
            // scaled cannot leave the slide easing for ever.
            if (MathF.Abs(y - end.y) < dist)
            {
                SetLocalY(end.y);
                yield break;
            }
            SetLocalY(Mathx.Lerp(y, end.y, lerpSpeed * Time.DeltaTime));
            yield return null;
        }
    }

    private void SetLocalY(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.x, y, p.z);
    }
}
