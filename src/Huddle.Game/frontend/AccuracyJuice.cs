/*
 * Sets the shop entry's name, price, sprite, tint and description in the constructor; it holds no
 * effect logic itself.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

public sealed class AccuracyJuice : ShopItem
{
    public AccuracyJuice()
    {
        name = "Accuracy Juice";
        price = 5;
        spriteName = "AccuracyJuice";
        imageColor = new Color(0.5f, 1f, 0.5f, 1f);
        desc = "Single, instant-use juice that will give the QB who drinks it perfect accuracy for his next game.";
    }
}
