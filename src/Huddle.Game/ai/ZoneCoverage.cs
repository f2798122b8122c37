using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.AI;

/// <summary>
/// Where a zone defender stands: half a zone deeper than the deeper of its zone centre and its
/// deepest threat, at the threats' depth-weighted mean y.
/// </summary>
public static class ZoneCoverage
{
    /// <summary>Keeps a zone of no depth from dividing by zero, as every ratio of the game does.</summary>
    public const float Tiny = 0.000001f;

    /// <summary>
    /// pos lies inside the ellipse centred on (h, k) with half-axis a across the field (y) and b
    /// along it (x). A zone without width or depth holds no point.
    /// </summary>
    public static bool IsInEllipse(float h, float k, float a, float b, Vector2 pos)
    {
        if (pos.y < k - a || pos.y > k + a || pos.x < h - b || pos.x > h + b)
            return false;
        if (!(a > 0f) || !(b > 0f))
            return false;
        float dx = pos.x - h;
        float w = MathF.Sqrt(a * a * (1f - dx * dx / (b * b)));
        return k - w < pos.y && pos.y < k + w;
    }

    /// <summary>The deep rectangle: from the zone centre back to the end line the defense defends.</summary>
    public static bool IsInDeepRectangle(Vector2 zonePos, float halfWidth, float endLineX, Vector2 pos)
    {
        float left = MathF.Min(zonePos.x, endLineX);
        float right = MathF.Max(zonePos.x, endLineX);
        return pos.x >= left && pos.x < right && pos.y >= zonePos.y - halfWidth && pos.y < zonePos.y + halfWidth;
    }

    /// <summary>
    /// The zone defender's target. Offense children are (position, is a player token); a token
    /// counts inside the deep rectangle or the ellipse, anything else inside the ellipse only,
    /// and only beyond the line of scrimmage.
    /// </summary>
    public static Vector2 Target(Vector2 zonePos, Vector2 halfSize, ReadOnlySpan<(Vector2 Position, bool IsToken)> offense,
        float lineOfScrimmageX, int direction, Vector2 fieldCentre, float defenderX)
    {
        float a = halfSize.x;
        float b = halfSize.y;
        float endLine = fieldCentre.x + 60f * GameUtility.oneYard * direction;
        float nearEdge = zonePos.x - b * direction;
        float sumY = 0f;
        float sumW = 1e-8f;
        float deepest = zonePos.x;
        int threats = 0;
        foreach (var (p, isToken) in offense)
        {
            if (!(p.x * direction > lineOfScrimmageX * direction))
                continue;
            bool inside = (isToken && IsInDeepRectangle(zonePos, a, endLine, p)) || IsInEllipse(zonePos.x, zonePos.y, a, b, p);
            if (!inside)
                continue;
            float share = MathF.Max(0f, (p.x - nearEdge) * direction) / (2f * b + Tiny);
            float w = share * share;
            sumY += p.y * w;
            sumW += w;
            if (p.x * direction > deepest * direction)
                deepest = p.x;
            threats++;
        }
        Vector2 target = threats > 0 ? new Vector2(deepest, sumY / sumW) : zonePos;
        if (MathF.Abs(defenderX - fieldCentre.x) > 50f * GameUtility.oneYard)
            target.x += GameUtility.oneYard;
        else
            target.x += b * direction;
        return target;
    }
}
