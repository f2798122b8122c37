using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// Where the game screen's tutorial pages find what they name on the watched field: the user's
/// players, or the user's kick (kicker, ball and the arrow's sweep), as rectangles in the
/// tutorial pop-up's units.
/// </summary>
public static class MatchTutorialTargets
{
    /// <summary>World units added round each point, about a token's radius.</summary>
    public const float Pad = 0.25f;

    /// <summary>How far the aiming arrow swings to either side of the kick line, in world units at its tip.</summary>
    private static readonly float ArrowSweep = GameManager.ArrowLength * MathF.Sin(35f * Mathx.Deg2Rad);

    /// <summary>Hands the pop-up its look-up on the field the camera watches.</summary>
    public static void Attach(Entity popUp, Camera camera, CameraControl control) =>
        popUp.AddComponent(new TutorialTargets { locate = target => Locate(camera, control, target) });

    public static Rect? Locate(Camera camera, CameraControl control, string target)
    {
        if (control.currentField?.GetComponent<GameManager>() is not { } gm)
            return null;
        var points = target switch
        {
            TutorialTargets.UserPlayers => UserPlayers(gm),
            TutorialTargets.Kick => Kick(gm),
            _ => [],
        };
        return Around(camera, points);
    }

    /// <summary>The rectangle in pop-up units round world points, each padded; null without points.</summary>
    public static Rect? Around(Camera camera, IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0 || camera.ScreenWidth <= 0 || camera.ScreenHeight <= 0)
            return null;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        float perUnitX = TutorialPopUp.UnitsWide / camera.ScreenWidth, perUnitY = TutorialPopUp.UnitsHigh / camera.ScreenHeight;
        float pad = Pad * camera.PixelsPerUnit;
        foreach (var p in points)
        {
            var s = camera.WorldToScreen(p);
            float x = (s.x - camera.ScreenWidth / 2f) * perUnitX, y = (s.y - camera.ScreenHeight / 2f) * perUnitY;
            xMin = MathF.Min(xMin, x - pad * perUnitX);
            xMax = MathF.Max(xMax, x + pad * perUnitX);
            yMin = MathF.Min(yMin, y - pad * perUnitY);
            yMax = MathF.Max(yMax, y + pad * perUnitY);
        }
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    // The tokens of the user's unit: the offence when the user has the ball, else the defence.
    private static List<Vector3> UserPlayers(GameManager gm)
    {
        bool offense = gm.oTeam is { isComputer: false };
        if (!offense && gm.dTeam is not { isComputer: false })
            return [];
        var unit = offense ? gm.offense : gm.defense;
        return unit is null ? [] : CameraControl.UnitTokens(unit, offense).Select(t => t.Transform.Position).ToList();
    }

    private static List<Vector3> Kick(GameManager gm)
    {
        if (gm.oTeam is not { isComputer: false } || gm.offense?.FindChild(FieldGoalUnits.Unit) is not { } unit || gm.ball is null)
            return [];
        var ball = gm.ball.Transform.Position;
        var tip = ball + new Vector3(gm.direction * GameManager.ArrowLength, 0f, 0f);
        var points = new List<Vector3>
        {
            ball,
            tip + new Vector3(0f, ArrowSweep, 0f),
            tip - new Vector3(0f, ArrowSweep, 0f),
        };
        if (unit.FindChild(FieldGoalUnits.Kicker) is { } kicker)
            points.Add(kicker.Transform.Position);
        return points;
    }
}
