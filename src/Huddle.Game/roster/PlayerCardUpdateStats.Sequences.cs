/*
 * Steps the four sequences that StartStatUpdate launches side by side, each resuming once per
 * frame after it has redrawn the card through UpdateText. Two move the shown numbers toward the
 * player's values, two fade the tints to targetColor. Each clears its own flag and calls
 * CheckDone, which closes the update only once all four flags are down.
 */
using System.Collections;
using Huddle.Platform.Core;

namespace Huddle.Game.Roster;

public sealed partial class PlayerCardUpdateStats
{
    private IEnumerator FadeStatColors()
    {
        // Cleared on the first step, not at the end, so CheckDone waits for the number sequences
        // while this fade may still be running.
        fading1 = false;
        float t = 0f;
        while (true)
        {
            if (t >= colorChangeDuration)
            {
                for (int i = 0; i < colors.Count; i++)
                    colors[i] = targetColor;
                CheckDone();
                yield break;
            }
            t += Time.DeltaTime;
            // The last step can pass the duration and turn w slightly negative, as with t = 3.03
            // giving -0.01; Tag clamps the channels, and the next pass sets the exact target.
            float w = 1f - t / colorChangeDuration;
            for (int i = 0; i < colors.Count; i++)
                colors[i] = Blend(startColors[i], w);
            UpdateText();
            yield return null;
        }
    }

    private IEnumerator FadeOverallColor()
    {
        fading2 = false;
        float t = 0f;
        while (true)
        {
            if (t >= colorChangeDuration)
            {
                overallColor = targetColor;
                CheckDone();
                yield break;
            }
            t += Time.DeltaTime;
            overallColor = Blend(overallStartColor, 1f - t / colorChangeDuration);
            UpdateText();
            yield return null;
        }
    }

    private IEnumerator ChangeNumbers()
    {
        while (true)
        {
            if (NumbersCloseEnough(numbers, numberTargets))
            {
                for (int i = 0; i < numbers.Count; i++)
                    numbers[i] = numberTargets[i];
                changing1 = false;
                CheckDone();
                yield break;
            }
            // Closes a share of the remaining gap, 4% for a 0.02 s frame; the cap at 1 keeps a
            // frame over 0.5 s from overshooting.
            float k = MathF.Min(1f, numberChangeSpeed * Time.DeltaTime);
            for (int i = 0; i < numbers.Count; i++)
                numbers[i] += (numberTargets[i] - numbers[i]) * k;
            UpdateText();
            yield return null;
        }
    }

    private IEnumerator ChangeOverall()
    {
        while (true)
        {
            // Read anew each frame, so a changed Overall is followed; without a player the gap is
            // zero and the sequence ends at once.
            float target = player?.Overall ?? overall;
            if (NumberCloseEnough(overall, target))
            {
                overall = target;
                changing2 = false;
                CheckDone();
                yield break;
            }
            overall += (target - overall) * MathF.Min(1f, numberChangeSpeed * Time.DeltaTime);
            UpdateText();
            yield return null;
        }
    }

    /// <summary>w of the start tint and the rest of the target, channel by channel, opaque.</summary>
    private Color Blend(Color from, float w) =>
        new(w * from.r + (1f - w) * targetColor.r, w * from.g + (1f - w) * targetColor.g, w * from.b + (1f - w) * targetColor.b, 1f);
}
