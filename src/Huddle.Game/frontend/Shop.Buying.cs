using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

public sealed partial class Shop
{
    public const string NotEnoughCoins = "You don't have enough coins!";
    public const string NoPlayers = "You don't have any players that can use this item!";

    private static readonly string[] CardImages = ["Glow", "White", "HSGlow", "HSWhite"];

    /// <summary>Starts buying the item in slot 0, 1 or 2: the balance, then the roster, then the chooser.</summary>
    public void Buy(int slotIndex)
    {
        Sound(Scene)?.PlayButton();
        int index = currentIndex + slotIndex;
        if (index < 0 || index >= shopItems.Count || Home?.userTeam is not { } team)
            return;
        var item = shopItems[index];
        if (Preferences.GetInt(PrefKeys.Coins) < item.Price)
        {
            UnableToBuyPopUp(NotEnoughCoins);
            return;
        }
        var rule = JuiceRule.For(item.Name);
        if (rule is null || !team.players.Any(p => rule.BuyCheck.Contains(p.Type)))
        {
            UnableToBuyPopUp(NoPlayers);
            return;
        }
        selectedItemName = item.Name;
        selectedItemIndex = index;
        BuySettingsPopUp(item.Name);
    }

    /// <summary>The refusal: the error sound and the reason, sliding in.</summary>
    public void UnableToBuyPopUp(string reason)
    {
        Sound(Scene)?.PlayError();
        SetText(unableToBuy.Find(BoxName + "/" + TextName), reason);
        Show(unableToBuy);
    }

    /// <summary>The chooser: every player of the team the juice may go to, in roster order, the first selected.</summary>
    public void BuySettingsPopUp(string itemName)
    {
        playerList.Clear();
        SetText(buySettings.Find(BoxName + "/" + TextName), "Choose a player to apply the " + itemName + " to:");
        var rule = JuiceRule.For(itemName);
        var dropdown = buySettings.Find(BoxName + "/" + DropdownName)?.GetComponent<Dropdown>();
        dropdown?.ClearOptions();
        if (rule is not null && Home?.userTeam is { } team)
        {
            var options = new List<string>();
            foreach (var p in team.players)
            {
                if (!rule.Chooser.Contains(p.Type))
                    continue;
                options.Add(PlayerCardText.Whole(p.Overall) + " " + p.Type.ToUpperInvariant() + " " + p.Name);
                playerList.Add(p);
            }
            dropdown?.AddOptions(options);
        }
        dropdown?.SetValueWithoutNotify(0);
        dropdown?.RefreshShownValue();
        Show(buySettings);
    }

    /// <summary>
    /// The chooser's confirmation: the juice on the chosen player unless he already drank it,
    /// then the coins taken before the save, so no saved juice goes unpaid; then the card.
    /// </summary>
    public void ConfirmBuy()
    {
        Sound(Scene)?.PlayButton();
        int choice = buySettings.Find(BoxName + "/" + DropdownName)?.GetComponent<Dropdown>()?.Value ?? 0;
        if (choice < 0 || choice >= playerList.Count || selectedItemIndex >= shopItems.Count)
            return;
        var p = playerList[choice];
        var rule = JuiceRule.For(selectedItemName);
        if (rule is null)
            return;
        if (!rule.Chooser.Contains(p.Type) || rule.Has(p))
        {
            RemovePopUps();
            UnableToBuyPopUp(rule.AlreadyDrank);
            return;
        }
        rule.Give(p);
        SubtractCoins(shopItems[selectedItemIndex].Price);
        Home?.SaveData();
        RemovePopUps();
        ShowPlayerCard(p);
    }

    /// <summary>The player's card with the new juice, its glows in the juice's colour, sliding in; a press closes it.</summary>
    public void ShowPlayerCard(IPlayer p)
    {
        if (playerCard.Find(BoxName + "/" + CardName) is { } card)
        {
            PlayerCardText.Fill(card, p, CardFiller.Shop);
            var color = shopItems.FirstOrDefault(i => i.Name == selectedItemName)?.ImageColor ?? Color.white;
            foreach (string part in CardImages)
                Tint(card.FindChild(part), color);
        }
        Show(playerCard);
        showingPC = true;
    }

    /// <summary>Takes <paramref name="x"/> coins: the balance, the count in the bar, the "-x" sliding out of it.</summary>
    public void SubtractCoins(int x)
    {
        int balance = Preferences.GetInt(PrefKeys.Coins) - x;
        Preferences.SetInt(PrefKeys.Coins, balance);
        if (Home is not { } h)
            return;
        SetText(h.infoBar.FindChild(Hub.HomeNames.CoinCount), balance + "x");
        h.ShowCoinChange("-" + x);
    }

    /// <summary>Hides the three pop-ups; the card's press is spent with them.</summary>
    public void RemovePopUps()
    {
        unableToBuy.SetActive(false);
        buySettings.SetActive(false);
        playerCard.SetActive(false);
        showingPC = false;
    }

    /// <summary>The chooser's cancel.</summary>
    public void CancelBuy()
    {
        Sound(Scene)?.PlayButton();
        RemovePopUps();
    }

    /// <summary>The refusal's button.</summary>
    public void RemovePopUpsButton()
    {
        Sound(Scene)?.PlayButton();
        RemovePopUps();
    }

    private static void Show(Entity popUp)
    {
        popUp.SetActive(true);
        popUp.FindChild(BoxName)?.GetComponent<MoveOnStart>()?.StartMove();
    }
}
