using Huddle.Game.AI;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// What the canvas elements of a match field glide by: the point of the action along the field,
/// and one glide step of an object's x toward a target.
/// </summary>
public static class FieldGlide
{
    /// <summary>
    /// Over the field's ball and its tokens: the mean x when they are fewer than 10 (between
    /// plays, kicks), else the middle of their spread (a full play).
    /// </summary>
    public static float ActionAnchor(Entity field)
    {
        float sum = 0f, min = float.MaxValue, max = float.MinValue;
        int count = 0;
        void Add(float x)
        {
            sum += x;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
            count++;
        }
        if (field.FindChild(FieldNames.Ball) is { } ball)
            Add(ball.Transform.Position.x);
        foreach (string unitName in (ReadOnlySpan<string>)[FieldNames.Offense, FieldNames.Defense])
        {
            if (field.FindChild(unitName) is not { } unit)
                continue;
            bool offense = unitName == FieldNames.Offense;
            foreach (var token in unit.Children)
            {
                if (offense ? TokenNames.IsOffense(token.Name) : TokenNames.IsDefense(token.Name))
                    Add(token.Transform.Position.x);
            }
        }
        if (count == 0)
            return field.Transform.Position.x;
        return count < 10 ? sum / count : (min + max) * 0.5f;
    }

    /// <summary>Moves the x of <paramref name="t"/> toward <paramref name="targetX"/> by clamp01(rate × dt) of the gap.</summary>
    public static void Toward(Transform t, float targetX, float rate, float dt)
    {
        var p = t.Position;
        t.Position = new Vector3(p.x + (targetX - p.x) * Mathx.Clamp01(rate * dt), p.y, p.z);
    }
}
