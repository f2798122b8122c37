/*
 * Supplies a juice's name, price, picture, tint and description by overwriting the base class's
 * defaults when it is constructed.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

public sealed class StrengthJuice : ShopItem
{
    public StrengthJuice()
    {
        name = "Strength Juice";
        price = 5;
        spriteName = "StrengthJuice";
        imageColor = new Color(1f, 0.5f, 0.5f, 1f);
        desc = "Single, instant-use juice that will give the player who drinks it super strength for his next game.";
    }
}
