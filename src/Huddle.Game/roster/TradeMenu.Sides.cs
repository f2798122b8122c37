/*
 * Runs the two sides of the trade screen: filling, selecting and removing items, switching the
 * computer team, and working out the cap room that decides whether an offer can go. A plus button
 * opens the add-item menu for one team; confirming puts the chosen entry into leftItems or
 * rightItems, and a minus button takes the selected one out. Both paths then recompute the cap
 * rooms and redraw the slots and buttons from those lists. The offer button reads the stored
 * rightCapSpace, so UpdateCapSpaces has to run after a list changes and before that button is
 * judged.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public sealed partial class TradeMenu
{
    /// <summary>Shows item i in slot i, "?" in the hidden slots after them; no slot lit.</summary>
    public void UpdateTradeItems(Entity panel, List<TradeItem> items)
    {
        // The panel decides whose items these are. ItemText needs that team to tell whether a pick
        // came from another one and should read "via".
        var owner = panel == leftPanel ? userTeam : CurrentTeam;
        panel.FindChild(HintName)?.SetActive(items.Count == 0);
        if (panel.FindChild(RosterNames.TradeItems) is not { } slots || owner is null)
            return;
        // Bounded by the slots in the scene as well as by MaxItems, so a panel with fewer slots
        // shows only the first items.
        for (int i = 0; i < slots.ChildCount && i < MaxItems; i++)
        {
            var slot = slots.GetChild(i);
            bool used = i < items.Count;
            if (slot.FindChild(RosterNames.Text)?.GetComponent<Text>() is { } text)
                text.Content = used ? ItemText(items[i], owner) : "?";
            // SetPanelColors paints this same glow pale, so a redraw has to come after the colours
            // or the slots would all look selected. Only the highlight goes; the stored selection
            // index is left alone.
            Tint(slot, RosterNames.Glow, Clear);
            slot.SetActive(used);
        }
    }

    public void UpdateLeftTradeItems() => UpdateTradeItems(leftPanel, leftItems);

    public void UpdateRightTradeItems() => UpdateTradeItems(rightPanel, rightItems);

    public void SelectLeftTradeItem(int index) => Select(leftPanel, index, left: true);

    public void SelectRightTradeItem(int index) => Select(rightPanel, index, left: false);

    private void Select(Entity panel, int index, bool left)
    {
        Sound?.PlayButton();
        var items = left ? leftItems : rightItems;
        var team = left ? userTeam : CurrentTeam;
        // The redraw puts out every slot's glow first, so at most one slot is lit after the new
        // one is tinted below.
        UpdateTradeItems(panel, items);
        if (team is null || index < 0 || index >= items.Count)
            return;
        Tint(panel.FindChild(RosterNames.TradeItems)?.GetChild(index), RosterNames.Glow, Pale(team.primary));
        if (left)
        {
            // Stored before the buttons update, because the minus button is enabled from this
            // index.
            selectedLeftItem = index;
            UpdateLeftButtons();
        }
        else
        {
            selectedRightItem = index;
            UpdateRightButtons();
        }
    }

    public void UpdateLeftButtons() => UpdateSideButtons(leftPlus, leftMinus, leftItems, selectedLeftItem);

    public void UpdateRightButtons() => UpdateSideButtons(rightPlus, rightMinus, rightItems, selectedRightItem);

    private static void UpdateSideButtons(Entity plus, Entity minus, List<TradeItem> items, int selected)
    {
        // This keeps a side within MaxItems: a full side has its plus button disabled, while the
        // add step itself does not count the items.
        bool room = items.Count < MaxItems;
        SetButton(plus, room ? Green : Gray, room);
        // An index of -1, or one past the end of a shortened list, counts as no selection and
        // turns the minus button gray.
        bool chosen = selected >= 0 && selected < items.Count;
        SetButton(minus, chosen ? Red : Gray, chosen);
    }

    /// <summary>Both arrows, less the one that would lead past the first or the last computer team.</summary>
    public void UpdateArrowButtons()
    {
        leftArrow.SetActive(true);
        rightArrow.SetActive(true);
        // Two separate checks, so with a single computer team, or none, both arrows are hidden:
        // with one team, index 0 is both the first and the last.
        if (currentTeamIndex <= 0)
            leftArrow.SetActive(false);
        if (currentTeamIndex >= teams.Count - 1)
            rightArrow.SetActive(false);
    }

    /// <summary>
    /// Each team's cap room after the trade: the salaries of the players it gives come back, those
    /// it receives go. The computer team starts from no less than nothing; picks carry no money.
    /// </summary>
    public static (float Left, float Right) CapSpaces(Team user, Team other, IEnumerable<TradeItem> left, IEnumerable<TradeItem> right)
    {
        float l = user.CapSpace;
        // Lifting a negative room to 0 lets a team already over its cap still trade, provided it
        // takes on no more salary than it gives. With the user at 10 and the other team at -3, a 4
        // salary going right and a 6 coming left give 10 + 4 - 6 = 8 and 0 - 4 + 6 = 2, which is
        // allowed.
        float r = MathF.Max(other.CapSpace, 0f);
        foreach (var item in left)
        {
            if (item is PlayerToTrade { Player: var p })
            {
                // A player without a contract moves no money. Each salary is added to the giver
                // and taken from the receiver, so the sum of both rooms stays the same.
                float money = p.Contract?.MoneyPerYear() ?? 0f;
                l += money;
                r -= money;
            }
        }
        foreach (var item in right)
        {
            if (item is PlayerToTrade { Player: var p })
            {
                float money = p.Contract?.MoneyPerYear() ?? 0f;
                r += money;
                l -= money;
            }
        }
        return (l, r);
    }

    /// <summary>The offer can go when both sides give something and the computer team stays within its cap.</summary>
    public static bool OfferAllowed(int leftCount, int rightCount, float rightCap) => leftCount >= 1 && rightCount >= 1 && rightCap >= 0f;

    /// <summary>
    /// Recomputes both rooms from the current lists, stores them and re-judges the offer button.
    /// Without both teams it returns early and the earlier figures stay.
    /// </summary>
    public void UpdateCapSpaces()
    {
        if (userTeam is null || CurrentTeam is not { } team)
            return;
        (leftCapSpace, rightCapSpace) = CapSpaces(userTeam, team, leftItems, rightItems);
        WriteCap(leftPanel, leftCapSpace);
        WriteCap(rightPanel, rightCapSpace);
        UpdateOfferTradeButton();
    }

    private static void WriteCap(Entity panel, float value)
    {
        if (panel.Find(RosterNames.CapSpace + "/" + RosterNames.Text)?.GetComponent<Text>() is { } text)
        {
            text.Content = CapText(value);
            // Exactly 0 is green, in line with OfferAllowed, which accepts a room of 0. A red
            // figure on the user's side is only shown; it does not hold back the offer.
            text.Color = value < 0f ? Red : Green;
        }
    }

    /// <summary>
    /// Works from the stored rightCapSpace and does not recompute it, so the figure must already
    /// match the lists.
    /// </summary>
    public void UpdateOfferTradeButton()
    {
        if (OfferAllowed(leftItems.Count, rightItems.Count, rightCapSpace))
            SetButton(offerButton, Green, White, true);
        else
            SetButton(offerButton, Gray, false);
    }

    public void LeftPlusButton() => Plus(left: true);

    public void RightPlusButton() => Plus(left: false);

    private void Plus(bool left)
    {
        Sound?.PlayButton();
        if ((left ? userTeam : CurrentTeam) is not { } team)
            return;
        AddItemMenu(team);
        RefreshSide(left);
    }

    /// <summary>A side's slots and buttons, then the offer button.</summary>
    private void RefreshSide(bool left)
    {
        if (left)
        {
            UpdateLeftTradeItems();
            UpdateLeftButtons();
        }
        else
        {
            UpdateRightTradeItems();
            UpdateRightButtons();
        }
        UpdateOfferTradeButton();
    }

    /// <summary>Opens the add-item menu on the team's picks, then its players, less what is on a side already, retired or awaiting re-signing.</summary>
    public void AddItemMenu(Team team)
    {
        options.Clear();
        UpdateAddMenuColors(team);
        // Remembered so that the add button knows which side the chosen entry belongs to.
        addMenuTeam = team;
        var dropdown = addMenu.FindChild(RosterNames.MenuDropdown)?.GetComponent<Dropdown>();
        dropdown?.ClearOptions();
        // The dropdown's entries are built from this list in the same order, since the add button
        // uses the dropdown's value as an index into it. Sorting or filtering one without the
        // other would add the wrong item.
        options.AddRange(Options(team, leftItems, rightItems));
        dropdown?.AddOptions(options.Select(o => ItemText(o, team)));
        dropdown?.SetValueWithoutNotify(0);
        addMenu.SetActive(true);
        addMenu.GetComponent<MoveOnStart>()?.StartMove();
    }

    /// <summary>What the add-item menu lists for the team, in order: its picks, then its players, each new.</summary>
    public static List<TradeItem> Options(Team team, List<TradeItem> left, List<TradeItem> right)
    {
        // Each call wraps players and picks in new trade items, so what is already offered is
        // matched by the player or pick inside, by identity. Two players who look alike therefore
        // stay separate entries.
        var players = new HashSet<IPlayer>(ReferenceEqualityComparer.Instance);
        var picks = new HashSet<DraftPick>(ReferenceEqualityComparer.Instance);
        foreach (var item in left.Concat(right))
        {
            if (item is PlayerToTrade { Player: var p })
                players.Add(p);
            else if (item is PickToTrade { DraftPick: var d })
                picks.Add(d);
        }
        var result = new List<TradeItem>();
        foreach (var pick in team.draftPicks)
        {
            if (!picks.Contains(pick))
                result.Add(new PickToTrade(pick));
        }
        foreach (var p in team.players)
        {
            // The same conditions as in Holds, so a listed player is not dropped as stale at the
            // next refresh unless the roster changes.
            if (!players.Contains(p) && !p.Retired && !team.pendingPlayers.Contains(p))
                result.Add(new PlayerToTrade(p));
        }
        return result;
    }

    /// <summary>
    /// Frame and title take the team's primary colour, the dropdown and its parts the secondary.
    /// Tint skips parts the scene lacks.
    /// </summary>
    public void UpdateAddMenuColors(Team team)
    {
        Tint(addMenu, RosterNames.Glow, team.primary);
        Tint(addMenu, RosterNames.White, team.primary);
        var title = addMenu.FindChild(RosterNames.MenuTitle);
        Tint(title, RosterNames.MenuTitleGlow, team.primary);
        Tint(title, RosterNames.MenuTitleWhite, team.primary);
        if (addMenu.FindChild(RosterNames.MenuDropdown) is not { } dropdown)
            return;
        Tint(dropdown, RosterNames.Glow, team.secondary);
        Tint(dropdown, RosterNames.White, team.secondary);
        var arrow = dropdown.FindChild(RosterNames.Arrow);
        Tint(arrow, RosterNames.Glow, team.secondary);
        Tint(arrow, RosterNames.White, team.secondary);
        var check = dropdown.Find(RosterNames.Item)?.FindChild(RosterNames.ItemCheckmark);
        Tint(check, RosterNames.Glow, team.secondary);
        Tint(check, RosterNames.White, team.secondary);
        Tint(dropdown.Find(RosterNames.Scrollbar), RosterNames.Glow, team.secondary);
    }

    public void AddMenuAddButton()
    {
        Sound?.PlayButton();
        int value = addMenu.FindChild(RosterNames.MenuDropdown)?.GetComponent<Dropdown>()?.Value ?? 0;
        // Also covers an empty menu: with no options the value 0 is not below the count of 0, so
        // the menu closes and nothing is added.
        if (value >= options.Count || addMenuTeam is null)
        {
            addMenu.SetActive(false);
            return;
        }
        var chosen = options[value];
        if (addMenuTeam == userTeam)
            leftItems.Add(chosen);
        else
            rightItems.Add(chosen);
        // Comes first because the later steps only redraw, and the offer button depends on the new
        // cap room.
        UpdateCapSpaces();
        UpdateLeftTradeItems();
        UpdateLeftButtons();
        UpdateRightTradeItems();
        UpdateRightButtons();
        UpdateOfferTradeButton();
        addMenu.SetActive(false);
    }

    public void AddMenuCancelButton()
    {
        Sound?.PlayButton();
        addMenu.SetActive(false);
    }

    public void LeftMinusButton() => Minus(left: true);

    public void RightMinusButton() => Minus(left: false);

    private void Minus(bool left)
    {
        Sound?.PlayButton();
        var items = left ? leftItems : rightItems;
        int selected = left ? selectedLeftItem : selectedRightItem;
        if (selected >= 0 && selected < items.Count)
            items.RemoveAt(selected);
        // Cleared even when nothing was removed. After a removal the later items move down one
        // place, so the old index would point at a different item.
        if (left)
            selectedLeftItem = -1;
        else
            selectedRightItem = -1;
        UpdateCapSpaces();
        RefreshSide(left);
    }

    /// <summary>
    /// Empties the side and redraws its slots only; the cap rooms and buttons keep their state
    /// until their own updates are called.
    /// </summary>
    public void ResetLeftOffer()
    {
        leftItems.Clear();
        selectedLeftItem = -1;
        UpdateLeftTradeItems();
    }

    public void ResetRightOffer()
    {
        rightItems.Clear();
        selectedRightItem = -1;
        UpdateRightTradeItems();
    }

    /// <summary>Another computer team: its side starts empty.</summary>
    public void OnTeamDropdownChange()
    {
        Sound?.PlayButton();
        // Set before everything else, because CurrentTeam is read through this index by the
        // colours, slots and cap rooms below.
        currentTeamIndex = teamDropdown.Value;
        rightItems.Clear();
        selectedRightItem = -1;
        SetRightPanelColors();
        UpdateRightTradeItems();
        UpdateRightButtons();
        UpdateArrowButtons();
        UpdateCapSpaces();
    }

    public void LeftArrow() => Step(-1);

    public void RightArrow() => Step(1);

    private void Step(int by)
    {
        int before = teamDropdown.Value;
        teamDropdown.SetValueWithoutNotify(before + by);
        // The value is read back after the silent set, so the change handler, which empties the
        // right side, runs only if the dropdown really moved to another team.
        if (teamDropdown.Value != before)
            OnTeamDropdownChange();
    }
}
