/*
 * Fills the shop entry's display fields and price in the constructor; the arm boost exists here
 * only as description text.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

public sealed class ArmJuice : ShopItem
{
    public ArmJuice()
    {
        name = "Arm Juice";
        price = 5;
        spriteName = "ArmJuice";
        imageColor = new Color(0.75f, 0.5f, 1f, 1f);
        desc = "Single, instant-use juice that will give the QB who drinks it super arm strength for his next game.";
    }
}
