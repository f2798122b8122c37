/*
 * Describes one juice to the shop purely through inherited fields set at construction; it adds no
 * behaviour of its own.
 */
using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

public sealed class SpeedJuice : ShopItem
{
    public SpeedJuice()
    {
        name = "Speed Juice";
        price = 5;
        spriteName = "SpeedJuice";
        imageColor = new Color(0.5f, 1f, 1f, 1f);
        desc = "Single, instant-use juice that will give the player who drinks it super speed for his next game.";
    }
}
