/*
 * Builds the shop's entity tree in code and wires it to one Shop component. Build creates the Shop
 * first, because the button callbacks bind to its methods, then adds the slots, arrows and
 * pop-ups, stores them in Shop's fields and attaches the component last. The helpers name many
 * child entities with Shop's own constants, so those names are shared between the two classes and
 * must change together. The pop-ups are built inactive, and the item names, prices and pop-up
 * messages start empty.
 */
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// Lays out the coin shop in its panel: three item slots (name, picture, price, buy button)
/// between the paging arrows, and the three pop-ups over the panel: the refusal, the chooser
/// and the player's card. Puts <see cref="Shop"/> on the panel.
/// </summary>
public static class ShopPanel
{
    private const float SlotWidth = 400f;
    private const float SlotHeight = 660f;
    private const float SlotTop = 110f;
    /// <summary>
    /// Sizes the card's box and also scales the card inside it; one value for both keeps them
    /// matched.
    /// </summary>
    private const float CardScale = 4f;

    private static readonly Color SlotColor = new(0.12f, 0.16f, 0.23f, 1f);
    private static readonly Color BuyColor = new(0.15f, 0.62f, 0.3f, 1f);
    private static readonly Color CoverColor = new(0f, 0f, 0f, 0.6f);
    private static readonly Color BoxColor = new(0.1f, 0.12f, 0.17f, 0.98f);
    private static readonly Color RefusalFrame = new(0.85f, 0.2f, 0.18f, 1f);

    /// <summary>Fills the panel (of the wide panel size) and returns it.</summary>
    public static Entity Build(Entity panel)
    {
        var shop = new Shop();
        // The width is read from SizeDelta, so the panel must have its size before Build is
        // called.
        var size = RectTransform.Of(panel).SizeDelta;
        float w = size.x;
        // Keeps 130 units at each side for the arrows and splits what the slots leave into two
        // gaps: a width of 1660 gives (1660 - 260 - 1200) / 2 = 100, so slots start at 130, 630
        // and 1130 and the last ends at 1530. The 3 and the 2 are fixed here and must agree with
        // Shop.VisibleSlots.
        float gap = (w - 2f * 130f - 3f * SlotWidth) / 2f;
        for (int i = 0; i < Shop.VisibleSlots; i++)
            shop.itemSlots.Add(Slot(panel, shop, i, 130f + i * (SlotWidth + gap)));
        var left = FrontendUi.Button(panel, "LeftButton", "<", shop.LeftButton, FrontendUi.QuietButton, 56);
        // Centred on the slots' height: 110 + 330 - 60 = 380, so the arrow covers 380 to 500. It
        // ends at x 114, 16 units short of the first slot.
        FrontendUi.Put(FrontendUi.Rect(left), 24f, SlotTop + SlotHeight / 2f - 60f, 90f, 120f);
        var right = FrontendUi.Button(panel, "RightButton", ">", shop.RightButton, FrontendUi.QuietButton, 56);
        FrontendUi.Put(FrontendUi.Rect(right), w - 114f, SlotTop + SlotHeight / 2f - 60f, 90f, 120f);
        shop.leftButton = left.Entity;
        shop.rightButton = right.Entity;
        var hint = FrontendUi.Label(panel, "Hint", "Each juice lasts for one game.", 30, TextAnchor.MiddleCenter, FrontendUi.Soft);
        hint.Style = TextStyle.Italic;
        FrontendUi.Put(hint.RectTransform, 0f, SlotTop + SlotHeight + 40f, w, 60f);

        shop.unableToBuy = Refusal(panel, shop);
        shop.buySettings = Chooser(panel, shop);
        shop.playerCard = CardPopUp(panel);
        // Attached only now, so the component joins the panel with its slots, arrows and pop-ups
        // already set.
        panel.AddComponent(shop);
        return panel;
    }

    private static Entity Slot(Entity panel, Shop shop, int index, float x)
    {
        var slot = UiFactory.CreateImage(panel, "ItemSlot" + index, SlotColor);
        slot.RaycastTarget = false;
        FrontendUi.Put(slot.RectTransform, x, SlotTop, SlotWidth, SlotHeight);
        // Groups the name, picture and price under one parent, apart from the Buy button, which
        // hangs on the slot itself.
        var info = UiFactory.CreateRect(slot.Entity, Shop.InfoName);
        info.Stretch();
        var name = FrontendUi.Label(info.Entity, Shop.ItemNameName, "", 44, TextAnchor.MiddleCenter);
        name.Style = TextStyle.Bold;
        FrontendUi.Put(name.RectTransform, 10f, 20f, SlotWidth - 20f, 70f);
        var image = UiFactory.CreateImage(info.Entity, Shop.ItemImageName, Color.white);
        image.RaycastTarget = false;
        image.SetSprite(SpriteNames.QuestionMark);
        FrontendUi.Put(image.RectTransform, (SlotWidth - 300f) / 2f, 100f, 300f, 300f);
        var coin = UiFactory.CreateImage(info.Entity, "Coin", Color.white);
        coin.RaycastTarget = false;
        coin.SetSprite(SpriteNames.Coin);
        // Coin and price share the centre line y = 457: 425 + 32 here, 417 + 40 for the text.
        FrontendUi.Put(coin.RectTransform, SlotWidth / 2f - 90f, 425f, 64f, 64f);
        var price = FrontendUi.Label(info.Entity, Shop.PriceName, "", 52, TextAnchor.MiddleLeft, FrontendUi.Gold);
        price.Style = TextStyle.Bold;
        FrontendUi.Put(price.RectTransform, SlotWidth / 2f - 14f, 417f, 160f, 80f);
        // The lambda captures this call's own index parameter, so each button keeps its slot
        // number; a lambda over Build's loop variable would see that variable's final value.
        var buy = FrontendUi.Button(slot.Entity, "Buy", "Buy", () => shop.Buy(index), BuyColor, 40);
        FrontendUi.Put(FrontendUi.Rect(buy), 40f, SlotHeight - 130f, SlotWidth - 80f, 100f);
        return slot.Entity;
    }

    /// <summary>A cover over the panel that blocks it, with a "Box" that slides in from above.</summary>
    private static (Entity Cover, Entity Box) PopUp(Entity panel, string name, float w, float h, Color frame)
    {
        var cover = UiFactory.CreateImage(panel, name, CoverColor);
        cover.RectTransform.Stretch();
        cover.Entity.AddComponent(new Modal());
        var box = UiFactory.CreateImage(cover.Entity, Shop.BoxName, frame);
        FrontendUi.Centred(box.RectTransform, 0f, 0f, w, h);
        var face = UiFactory.CreateImage(box.Entity, "Face", BoxColor);
        face.RaycastTarget = false;
        face.RectTransform.Stretch();
        // Insets the face by 6 units on each side, so the frame colour behind it shows as a
        // border.
        face.RectTransform.OffsetMin = new Vector2(6f, 6f);
        face.RectTransform.OffsetMax = new Vector2(-6f, -6f);
        box.Entity.AddComponent(new MoveOnStart { start = new Vector3(0f, 500f, 0f), end = Vector3.zero });
        cover.Entity.SetActive(false);
        return (cover.Entity, box.Entity);
    }

    private static Entity Refusal(Entity panel, Shop shop)
    {
        var (cover, box) = PopUp(panel, "UnableToBuy", 1100f, 320f, RefusalFrame);
        var text = FrontendUi.Label(box, Shop.TextName, "", 42, TextAnchor.MiddleCenter);
        text.Wrap = true;
        FrontendUi.Put(text.RectTransform, 40f, 30f, 1020f, 150f);
        var ok = FrontendUi.Button(box, "OK", "OK", shop.RemovePopUpsButton, FrontendUi.ButtonColor, 38);
        FrontendUi.Put(FrontendUi.Rect(ok), 410f, 200f, 280f, 90f);
        return cover;
    }

    private static Entity Chooser(Entity panel, Shop shop)
    {
        var (cover, box) = PopUp(panel, "BuySettings", 1200f, 480f, FrontendUi.Gold);
        var text = FrontendUi.Label(box, Shop.TextName, "", 42, TextAnchor.MiddleCenter);
        text.Wrap = true;
        FrontendUi.Put(text.RectTransform, 40f, 30f, 1120f, 120f);
        var dropdown = UiFactory.CreateDropdown(box, Shop.DropdownName, [], itemHeight: 60f, visibleItems: 7);
        FrontendUi.Put(FrontendUi.Rect(dropdown), 200f, 175f, 800f, 80f);
        dropdown.CaptionText!.FontSize = 36;
        // The rows' font is set on the label inside the dropdown's template; the path must exist,
        // since the null-forgiving operators check nothing and a missing part would throw.
        dropdown.Template!.Entity.Find(Dropdown.ItemPath + "/" + Dropdown.ItemLabelName)!.GetComponent<Text>()!.FontSize = 32;
        var confirm = FrontendUi.Button(box, "Confirm", "Confirm", shop.ConfirmBuy, BuyColor, 38);
        FrontendUi.Put(FrontendUi.Rect(confirm), 260f, 330f, 300f, 100f);
        var cancel = FrontendUi.Button(box, "Cancel", "Cancel", shop.CancelBuy, FrontendUi.QuietButton, 38);
        FrontendUi.Put(FrontendUi.Rect(cancel), 640f, 330f, 300f, 100f);
        return cover;
    }

    private static Entity CardPopUp(Entity panel)
    {
        var cover = UiFactory.CreateImage(panel, "PlayerCard", CoverColor);
        cover.RectTransform.Stretch();
        cover.Entity.AddComponent(new Modal());
        // A bare rectangle instead of PopUp's framed box, as large as the scaled card; moving it
        // carries the card along.
        var box = UiFactory.CreateRect(cover.Entity, Shop.BoxName, PlayerCardTemplates.Size * CardScale);
        box.Entity.AddComponent(new MoveOnStart { start = new Vector3(0f, 500f, 0f), end = Vector3.zero });
        var card = panel.Scene.Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCardPopUp, box.Entity);
        card.Name = Shop.CardName;
        card.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        // A child of the cover, not of the box, so it stays in place while the card slides in.
        var hint = FrontendUi.Label(cover.Entity, "Hint", "Tap anywhere to close", 32, TextAnchor.MiddleCenter, FrontendUi.Soft);
        hint.Style = TextStyle.Italic;
        FrontendUi.Centred(hint.RectTransform, 0f, -300f, 800f, 60f);
        cover.Entity.SetActive(false);
        return cover.Entity;
    }
}
