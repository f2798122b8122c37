/*
 * Fills in the shop item's fields; the name must keep starting with "Hands", the prefix
 * JuiceRule.For matches.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

public sealed class HandsJuice : ShopItem
{
    public HandsJuice()
    {
        name = "Hands Juice";
        price = 5;
        spriteName = "HandsJuice";
        imageColor = new Color(1f, 1f, 0.5f, 1f);
        desc = "Single, instant-use juice that will give the player who drinks it perfect hands for his next game.";
    }
}
