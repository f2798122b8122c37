using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    /// <summary>The player's team is run by the computer.</summary>
    protected bool IsComputer => Rated.Team?.isComputer ?? true;

    /// <summary>The difficulty of the player's league.</summary>
    protected string? Difficulty => Rated.Team?.League.difficulty ?? Rated.League?.difficulty;

    /// <summary>The play's freshness and the difficulty scale every rating on the field alike.</summary>
    public float SkillFactor => GameUtility.SkillMultiplier(multiplier, Difficulty ?? "");

    /// <summary>
    /// Turns the player's ratings into motion and catch values. The rating getters already count a
    /// juiced rating as at least 120; the size ignores the skill factor.
    /// </summary>
    protected virtual void ConvertRatings(float k)
    {
        convertedSpeed = GameUtility.ConvertedSpeed(k * Rated.Speed);
        convertedSize = GameUtility.ConvertedSize(Rated.Size);
    }

    /// <summary>The ratings step of the set-up, on its own so it can be checked without a field.</summary>
    internal void ApplyRatings() => ConvertRatings(SkillFactor);

    /// <summary>The animators' run speed follows the token's own speed.</summary>
    internal float AnimatorSpeed => SkillFactor * Rated.Speed / 100f * 0.5f + 0.75f;

    /// <summary>
    /// A route in play units (offsets from the start spot) as field points from <paramref name="pos"/>
    /// for an offense attacking in <paramref name="direction"/>. Points 56 yards or more from the
    /// field centre along x are left out; the rest keep their order. The route itself is not changed.
    /// </summary>
    public static List<Vector3> ConvertedPositions(IEnumerable<Vector2> l, int direction, Vector3 pos, float fieldCentreX)
    {
        var result = new List<Vector3>();
        foreach (var v in l)
        {
            var p = GameUtility.ConvertedPosition(v, direction, pos);
            if (MathF.Abs(p.x - fieldCentreX) < GameUtility.ClampValue())
                result.Add(p);
        }
        return result;
    }
}
