/*
 * Plays through the juice shop on the home screen: paging the item slots, opening the chooser,
 * paying, and showing the player's card or a refusal. Buy takes a slot's position and either
 * refuses or opens the chooser through BuySettingsPopUp; ConfirmBuy then applies the juice to the
 * player selected there, takes five coins and saves. Coins live in the preferences and juices on
 * the roster's players, so the tests check both, and use the slot's save file to tell whether a
 * save took place.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;
using Huddle.Tests.Hub;

namespace Huddle.Tests.Frontend;

[Collection(GameStaticsCollection.Name)]
public sealed class ShopTests
{
    // The middle of the shop panel, in screen pixels with y up.
    private static readonly Vector2 PanelMiddle = new(1112f, 492f);

    /// <summary>
    /// Stores the balance before switching to the shop, so the panel opens with it. The caller owns
    /// the returned rig and must dispose of it, which each test does with a using declaration.
    /// </summary>
    private static (HomeRig Rig, Shop Shop) Open(int coins)
    {
        var rig = new HomeRig();
        rig.Seconds(1.5f);
        Preferences.SetInt(PrefKeys.Coins, coins);
        rig.Home.Reset(rig.Home.shop);
        rig.Frame();
        return (rig, rig.Home.shop.GetComponent<Shop>()!);
    }

    private static string Text(Shop shop, Huddle.Platform.Scenes.Entity popUp) => HomeRig.TextOf(popUp.Find(Shop.BoxName + "/" + Shop.TextName));

    private static Dropdown Chooser(Shop shop) => shop.buySettings.Find(Shop.BoxName + "/" + Shop.DropdownName)!.GetComponent<Dropdown>()!;

    /// <summary>
    /// A press and its release are fed in separate frames at the same point, so the scene sees
    /// both.
    /// </summary>
    private static void Press(HomeRig rig, Vector2 at)
    {
        rig.Engine.Input.Feed(new InputFrame { PointerPosition = at, PrimaryPressed = true, PrimaryHeld = true });
        rig.Frame();
        rig.Engine.Input.Feed(new InputFrame { PointerPosition = at, PrimaryReleased = true });
        rig.Frame();
    }

    [Fact]
    public void Five_coins_buy_a_speed_juice_the_card_shows_in_its_colour_and_minus_five_slides_from_the_count()
    {
        var (rig, shop) = Open(5);
        using var _ = rig;
        // With the earlier file gone, finding one after ConfirmBuy proves that the purchase saved.
        File.Delete(rig.Saves.SlotFile);
        shop.Buy(0);
        Assert.True(shop.buySettings.ActiveSelf);
        Assert.Equal("Choose a player to apply the Speed Juice to:", Text(shop, shop.buySettings));
        var first = rig.User.players[0];
        Assert.Equal(PlayerCardText.Whole(first.Overall) + " " + first.Type.ToUpperInvariant() + " " + first.Name, Chooser(shop).Options[0]);
        Assert.Equal(rig.User.players.Count, shop.playerList.Count);
        // Nothing was picked in the chooser, so its first option applies and the roster's first
        // player gets the juice.
        shop.ConfirmBuy();
        Assert.True(JuiceRule.For("Speed Juice")!.Has(first));
        Assert.Equal(0, Preferences.GetInt(PrefKeys.Coins));
        Assert.Equal("0x", HomeRig.TextOf(rig.Home.infoBar.FindChild(HomeNames.CoinCount)));
        Assert.Contains(rig.Home.infoBar.Children, c => c.FindChild("Text1") is { } t && t.GetComponent<Text>()!.Content == "-5");
        Assert.True(File.Exists(rig.Saves.SlotFile));
        Assert.False(shop.buySettings.ActiveSelf);
        Assert.True(shop.playerCard.ActiveSelf && shop.showingPC);
        var card = shop.playerCard.Find(Shop.BoxName + "/" + Shop.CardName)!;
        Assert.Equal(new SpeedJuice().ImageColor, card.FindChild(PlayerCardText.GlowName)!.GetComponent<Image>()!.Color);
        Assert.Contains(PlayerCardText.JuiceMark, HomeRig.TextOf(card.FindChild(PlayerCardText.StatsName)));
        // A press on the panel dismisses the card and must also clear showingPC, which marks that
        // the card is up.
        Press(rig, PanelMiddle);
        Assert.False(shop.playerCard.ActiveSelf);
        Assert.False(shop.showingPC);
    }

    [Fact]
    public void Four_coins_are_refused_and_no_chooser_opens()
    {
        // One coin short of the price of five, the nearest balance that has to be refused.
        var (rig, shop) = Open(4);
        using var _ = rig;
        shop.Buy(1);
        Assert.True(shop.unableToBuy.ActiveSelf);
        Assert.Equal(Shop.NotEnoughCoins, Text(shop, shop.unableToBuy));
        Assert.False(shop.buySettings.ActiveSelf);
        Assert.Equal(4, Preferences.GetInt(PrefKeys.Coins));
        shop.RemovePopUpsButton();
        Assert.False(shop.unableToBuy.ActiveSelf);
    }

    [Fact]
    public void A_roster_without_linemen_is_refused_strength_though_its_chooser_would_list_backs_and_receivers()
    {
        var (rig, shop) = Open(10);
        using var _ = rig;
        rig.User.players.RemoveAll(p => p.Type is "ol" or "dl");
        shop.Buy(2);
        Assert.Equal(Shop.NoPlayers, Text(shop, shop.unableToBuy));
        Assert.False(shop.buySettings.ActiveSelf);
        // Calls the chooser directly, past the check in Buy. It lists receivers, backs and
        // defensive backs, so the refusal comes from the missing linemen and not from an empty
        // list.
        shop.BuySettingsPopUp("Strength Juice");
        Assert.NotEmpty(shop.playerList);
        Assert.All(shop.playerList, p => Assert.Contains(p.Type, (string[])["wr", "rb", "db"]));
    }

    [Theory]
    [InlineData("Speed Juice", "qb,wr,rb,ol,dl,db")]
    [InlineData("Size Juice", "qb,wr,rb,ol,dl,db")]
    [InlineData("Strength Juice", "wr,rb,ol,dl,db")]
    [InlineData("Hands Juice", "wr,rb,ol,dl,db")]
    [InlineData("Arm Juice", "qb")]
    [InlineData("Accuracy Juice", "qb")]
    public void Each_chooser_lists_the_positions_its_juice_may_go_to_in_roster_order(string item, string positions)
    {
        var (rig, shop) = Open(10);
        using var _ = rig;
        shop.BuySettingsPopUp(item);
        var allowed = positions.Split(',');
        // Comparing the sequences also checks the roster order. The next assertion makes sure that
        // each allowed position really occurs, as the first would pass for a position the roster
        // lacks.
        Assert.Equal(rig.User.players.Where(p => allowed.Contains(p.Type)), shop.playerList);
        Assert.Equal(allowed.Order(), shop.playerList.Select(p => p.Type).Distinct().Order());
    }

    [Fact]
    public void A_lineman_is_offered_hands_and_takes_it()
    {
        var (rig, shop) = Open(10);
        using var _ = rig;
        // One step right moves the three slots to the second, third and fourth items, so position
        // 2 now holds Hands Juice.
        shop.RightButton();
        shop.Buy(2);
        Assert.Equal("Choose a player to apply the Hands Juice to:", Text(shop, shop.buySettings));
        int lineman = shop.playerList.FindIndex(p => p is OLineman);
        // The dropdown's index is the index in playerList, so the lineman's place in that list
        // selects him.
        Chooser(shop).SetValueWithoutNotify(lineman);
        shop.ConfirmBuy();
        Assert.True(((OLineman)shop.playerList[lineman]).handsPowerUp);
        Assert.Equal(5, Preferences.GetInt(PrefKeys.Coins));
    }

    [Fact]
    public void A_player_who_already_drank_speed_juice_is_refused_and_nothing_is_charged_or_saved()
    {
        var (rig, shop) = Open(10);
        using var _ = rig;
        // Gives the juice without the shop, so the balance is still 10 and any later change would
        // come from the refused purchase.
        JuiceRule.For("Speed Juice")!.Give(rig.User.players[0]);
        File.Delete(rig.Saves.SlotFile);
        shop.Buy(0);
        shop.ConfirmBuy();
        Assert.Equal("This player already drank speed juice!", Text(shop, shop.unableToBuy));
        Assert.False(shop.buySettings.ActiveSelf);
        Assert.Equal(10, Preferences.GetInt(PrefKeys.Coins));
        Assert.False(File.Exists(rig.Saves.SlotFile));
        Assert.False(shop.showingPC);
    }

    [Fact]
    public void The_arrows_hide_at_both_ends_and_three_steps_right_show_hands_arm_and_accuracy()
    {
        var (rig, shop) = Open(0);
        using var _ = rig;
        // Reads the label afresh at each call, because paging changes what the same three slots
        // show.
        string Slot(int i) => HomeRig.TextOf(shop.itemSlots[i].Find(Shop.InfoName + "/" + Shop.ItemNameName));
        Assert.False(shop.leftButton.ActiveSelf);
        Assert.True(shop.rightButton.ActiveSelf);
        Assert.Equal("5x", HomeRig.TextOf(shop.itemSlots[0].Find(Shop.InfoName + "/" + Shop.PriceName)));
        Assert.Equal(["Speed Juice", "Size Juice", "Strength Juice"], [Slot(0), Slot(1), Slot(2)]);
        // Six items in three slots allow three steps: the first slot goes from item 0 to item 3,
        // where the right arrow hides. One step back puts item 2, Strength Juice, first.
        for (int i = 0; i < 3; i++)
            shop.RightButton();
        Assert.Equal(["Hands Juice", "Arm Juice", "Accuracy Juice"], [Slot(0), Slot(1), Slot(2)]);
        Assert.False(shop.rightButton.ActiveSelf);
        Assert.True(shop.leftButton.ActiveSelf);
        shop.LeftButton();
        Assert.True(shop.rightButton.ActiveSelf);
        Assert.Equal("Strength Juice", Slot(0));
    }

    [Fact]
    public void Once_the_pop_ups_hide_by_a_button_a_later_press_leaves_the_chooser_open()
    {
        var (rig, shop) = Open(10);
        using var _ = rig;
        shop.Buy(0);
        shop.ConfirmBuy();
        Assert.True(shop.showingPC);
        // If showingPC stayed set after the button hid the card, the next press would be taken as
        // dismissing it and would close the newly opened chooser.
        shop.RemovePopUpsButton();
        Assert.False(shop.showingPC);
        shop.Buy(0);
        Press(rig, PanelMiddle);
        Assert.True(shop.buySettings.ActiveSelf);
    }

    [Fact]
    public void The_coins_are_taken_before_the_save_so_no_saved_juice_goes_unpaid()
    {
        var (rig, shop) = Open(5);
        using var _ = rig;
        // A save that cannot be written logs its failure from inside the save: the balance then is what the save saw.
        File.Delete(rig.Saves.SlotFile);
        // A directory in the file's place makes the write fail.
        Directory.CreateDirectory(rig.Saves.SlotFile);
        // Starts as null so that the test also fails if no autosave failure is logged; a balance
        // of 0 can only come from the sink.
        int? balanceAtSave = null;
        using (TestLog.AddSink((_, line) =>
        {
            if (line.StartsWith("Autosave failed", StringComparison.Ordinal))
                balanceAtSave = Preferences.GetInt(PrefKeys.Coins);
        }))
        {
            shop.Buy(0);
            shop.ConfirmBuy();
        }
        Assert.Equal(0, balanceAtSave);
    }
}
