/*
 * Fills the inherited shop fields in its constructor, replacing defaults such as price 1 with this
 * juice's own values.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

public sealed class SizeJuice : ShopItem
{
    public SizeJuice()
    {
        name = "Size Juice";
        price = 5;
        spriteName = "SizeJuice";
        imageColor = new Color(1f, 0.75f, 0.5f, 1f);
        desc = "Single, instant-use juice box that will make the player who drinks it huge for his next game.";
    }
}
