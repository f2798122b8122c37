using Huddle.Platform.Core;

namespace Huddle.Game.Frontend;

/// <summary>A thing the coin shop sells; each juice sets its own fields. The name's beginning selects the juice's rules.</summary>
public class ShopItem
{
    protected string name = "Missing";
    protected string desc = "";
    protected string spriteName = "QuestionMark";
    protected int price = 1;
    protected Color imageColor = Color.white;

    public string Name => name;

    public string Desc => desc;

    /// <summary>The picture, loaded from "ItemSprites/" + this.</summary>
    public string SpriteName => spriteName;

    public int Price => price;

    /// <summary>The tint of the picture and of the player's card after a purchase.</summary>
    public Color ImageColor => imageColor;
}
