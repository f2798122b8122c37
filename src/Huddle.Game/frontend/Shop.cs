using Huddle.Game.Hub;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The coin shop on its home-screen panel: three item slots over the six juices with arrows to
/// page, and the purchase: the balance and the roster checked, a player chosen, the juice flag
/// set, the coins taken, the league saved, the player's card shown in the juice's colour.
/// Split by role: the slots and paging here, the purchase in the other part.
/// </summary>
public sealed partial class Shop : Component, IPointerDownHandler
{
    public const string InfoName = "Info";
    public const string ItemNameName = "Name";
    public const string PriceName = "Price";
    public const string ItemImageName = "ItemImage";
    public const string BoxName = "Box";
    public const string TextName = "Text";
    public const string DropdownName = "Dropdown";
    public const string CardName = "PlayerCardPopUp";
    public const string SpriteFolder = "ItemSprites/";

    public const int VisibleSlots = 3;

    // Scene parts, set by the panel's builder.
    public List<Entity> itemSlots = new();
    public Entity leftButton = null!;
    public Entity rightButton = null!;
    public Entity unableToBuy = null!;
    public Entity buySettings = null!;
    public Entity playerCard = null!;

    public List<ShopItem> shopItems = new();
    public int currentIndex;
    public List<Model.IPlayer> playerList = new();
    public string selectedItemName = "";
    public int selectedItemIndex;
    public bool showingPC;

    private Home? home;

    private Home? Home => home ??= Home.Find(Scene);

    private static SoundControl? Sound(Scene scene) => SoundControl.Find(scene);

    // The panel's first opening on this visit of the home screen.
    protected override void Awake()
    {
        shopItems = [new SpeedJuice(), new SizeJuice(), new StrengthJuice(), new HandsJuice(), new ArmJuice(), new AccuracyJuice()];
        currentIndex = 0;
        leftButton.SetActive(false);
        rightButton.SetActive(true);
        UpdateItemSlots();
        playerList = new List<Model.IPlayer>();
        RemovePopUps();
    }

    /// <summary>Pages one item to the left.</summary>
    public void LeftButton()
    {
        Sound(Scene)?.PlayButton();
        if (currentIndex <= 0)
            return;
        currentIndex--;
        rightButton.SetActive(true);
        if (currentIndex == 0)
            leftButton.SetActive(false);
        UpdateItemSlots();
    }

    /// <summary>Pages one item to the right.</summary>
    public void RightButton()
    {
        Sound(Scene)?.PlayButton();
        if (currentIndex + VisibleSlots >= shopItems.Count)
            return;
        currentIndex++;
        leftButton.SetActive(true);
        if (currentIndex + VisibleSlots == shopItems.Count)
            rightButton.SetActive(false);
        UpdateItemSlots();
    }

    /// <summary>Refills the three slots from <see cref="currentIndex"/>.</summary>
    public void UpdateItemSlots()
    {
        for (int s = 0; s < VisibleSlots; s++)
            FillSlot(s, currentIndex + s);
    }

    /// <summary>Shows item <paramref name="itemIndex"/> in slot <paramref name="slotIndex"/>; past the last item the slot keeps what it shows.</summary>
    public void FillSlot(int slotIndex, int itemIndex)
    {
        if (itemIndex >= shopItems.Count || slotIndex >= itemSlots.Count)
            return;
        var item = shopItems[itemIndex];
        var info = itemSlots[slotIndex].FindChild(InfoName);
        if (info is null)
            return;
        SetText(info.FindChild(ItemNameName), item.Name);
        SetText(info.FindChild(PriceName), item.Price + "x");
        if (info.FindChild(ItemImageName)?.GetComponent<Image>() is { } image)
        {
            image.SetSprite(SpriteFolder + item.SpriteName);
            image.Color = item.ImageColor;
        }
    }

    /// <summary>While the card shows, a press anywhere closes it; the card's cover takes the press, so nothing beneath gets it.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!showingPC)
            return;
        Sound(Scene)?.PlayButton();
        RemovePopUps();
    }

    private static void SetText(Entity? e, string content)
    {
        if (e?.GetComponent<Text>() is { } t)
            t.Content = content;
    }

    private static void Tint(Entity? e, Color c)
    {
        if (e?.GetComponent<Image>() is { } image)
            image.Color = c;
    }
}
