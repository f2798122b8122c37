using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.PlayBankGen;

/// <summary>Plays are drawn here in yards from the ball; the bank stores play units (field widths).</summary>
internal static class Yards
{
    public static Vector2 ToPlayUnits(float x, float y) => new(x / GameUtility.fieldWidth, y / GameUtility.fieldWidth);

    public static float ToPlayUnits(float yards) => yards / GameUtility.fieldWidth;
}
