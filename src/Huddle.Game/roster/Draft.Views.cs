using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Roster;

public sealed partial class Draft
{
    /// <summary>A header row's label is this much larger than a player row's.</summary>
    public const float HeaderFontScale = 1.25f;

    /// <summary>
    /// Rebuilds the prospect list: the class's players of the position (all for "all"), sorted
    /// by the key, highest first, ties in class order; one card each, unselected, asking text.
    /// </summary>
    public void UpdatePlayerList(string playerType, string sortBy)
    {
        if (contentGO2 is null)
            return;
        contentGO2.DestroyChildren();
        var list = ProspectList(league.draftClass, playerType, sortBy);
        var at = Transform.Position;
        foreach (var p in list)
        {
            var card = Engine.Templates.Instantiate(PlayerCardTemplates.PlayerCard, at, Transform.Rotation, contentGO2);
            if (card.GetComponent<PlayerCard>() is { } component)
                component.refPlayer = p;
            SetImage(card.FindChild(PlayerCardText.GlowName), Color.clear);
            SetImage(card.FindChild(PlayerCardText.HSGlowName), Color.clear);
            PlayerCardText.Fill(card, p, CardFiller.DraftProspect);
        }
    }

    /// <summary>The players the list shows for a filter and a sort key, in their order.</summary>
    public static List<IPlayer> ProspectList(List<IPlayer> draftClass, string playerType, string sortBy)
    {
        var list = playerType == "all" ? new List<IPlayer>(draftClass) : draftClass.Where(p => p.Type == playerType).ToList();
        switch (sortBy)
        {
            case "speed":
                SortDraftListSpeed(list);
                break;
            case "size":
                SortDraftListSize(list);
                break;
            default:
                SortDraftListOverall(list);
                break;
        }
        return list;
    }

    /// <summary>Stable, in place, highest overall first.</summary>
    public static void SortPlayerList(List<IPlayer> list) => SortDraftListOverall(list);

    public static void SortDraftListOverall(List<IPlayer> list) => StableSortDescending(list, static p => p.Overall);

    public static void SortDraftListSpeed(List<IPlayer> list) => StableSortDescending(list, static p => p.Speed);

    public static void SortDraftListSize(List<IPlayer> list) => StableSortDescending(list, static p => p.Size);

    /// <summary>
    /// Rebuilds the roster column: for each position a header row in the team's colour (also
    /// for a position without players), then a row per player, best first.
    /// </summary>
    public void UpdateRosterPanel()
    {
        if (contentGO is null)
            return;
        contentGO.DestroyChildrenWithPrefix(DraftNames.RowPrefix);
        var at = (labelPanel ?? Entity).Transform;
        foreach (var (type, heading) in DraftText.Groups)
        {
            var header = Engine.Templates.Instantiate(DraftNames.PlayerPanelTemplate, at.Position, at.Rotation, contentGO);
            SetImage(header.FindChild(DraftNames.Glow), userTeam.primary);
            SetImage(header.FindChild(DraftNames.White), userTeam.primary);
            if (FirstText(header) is { } label)
            {
                label.Content = heading;
                label.FontSize = (int)(label.FontSize * HeaderFontScale);
                label.Style = TextStyle.Bold;
            }
            foreach (var p in DraftText.GroupOf(userTeam, type))
            {
                var row = Engine.Templates.Instantiate(DraftNames.PlayerPanelTemplate, at.Position, at.Rotation, contentGO);
                if (row.GetComponent<PlayerPanel>() is { } panel)
                    panel.player = p;
                SetImage(row.FindChild(DraftNames.Glow), Color.clear);
                if (FirstText(row) is { } text)
                    text.Content = DraftText.RowLabel(p);
            }
        }
    }

    /// <summary>
    /// The board of one round (4, after the last pick, shows 3): the round's button lit, and each
    /// panel in its holder's colours with the pick's place, the holder (" via ABC" for a traded
    /// pick) and the player taken with it, if any yet.
    /// </summary>
    public void UpdateSummary(int round)
    {
        round = Math.Clamp(round, 1, 3);
        ShownRound = round;
        if (summaryScreen?.FindChild(DraftNames.RoundButtons) is { } buttons)
        {
            string lit = round.ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var b in buttons.Children)
                Contrast.Cover(b, DraftNames.Glow, b.Name == lit ? userTeam.primary : Color.clear);
        }
        var panels = Parts.Panels;
        for (int k = 0; k < panels.Count; k++)
        {
            int i = (round - 1) * 16 + k;
            var panel = panels[k];
            if (i >= PickCount)
            {
                FillPanel(panel, Color.clear, Color.clear, "", "", "");
                continue;
            }
            var holder = HolderOf(i);
            string player = i < draftedPlayers.Count ? DraftText.PanelPlayer(draftedPlayers[i]) : "";
            FillPanel(panel, holder.primary, holder.secondary, (i % 16 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), DraftText.PanelTeam(holder, draftPicks[i]), player);
        }
    }

    public void Round1() => ShowRound(1);

    public void Round2() => ShowRound(2);

    public void Round3() => ShowRound(3);

    /// <summary>The position filter: "all" or a position by index 0 to 6; any other index changes nothing.</summary>
    public void OnPlayerDropdownChange(Dropdown c)
    {
        if (c.Value >= 0 && c.Value < DraftText.PositionFilters.Length)
            pType = DraftText.PositionFilters[c.Value];
        UpdatePlayerList(pType, sBy);
    }

    /// <summary>The sort key by index 0 to 2; any other index changes nothing.</summary>
    public void OnStatDropdownChange(Dropdown c)
    {
        if (c.Value >= 0 && c.Value < DraftText.SortKeys.Length)
            sBy = DraftText.SortKeys[c.Value];
        UpdatePlayerList(pType, sBy);
    }

    private void ShowRound(int round)
    {
        PlayButtonSound();
        UpdateSummary(round);
    }

    private static void FillPanel(DraftParts.PickPanel panel, Color primary, Color secondary, string pickText, string team, string player)
    {
        if (panel.Image is not null)
            panel.Image.Color = primary;
        // The copies lie under the texts as their shadow: dark under a light colour, light under a dark one.
        var shadow = ShadowUnder(secondary);
        Write(panel.Pick, pickText, secondary);
        Write(panel.PickCopy, pickText, shadow);
        Write(panel.Team, team, secondary);
        Write(panel.TeamCopy, team, shadow);
        Write(panel.Player, player, secondary);
        Write(panel.PlayerCopy, player, shadow);
    }

    private static Color ShadowUnder(Color text) =>
        Contrast.IsLight(text) ? new Color(0f, 0f, 0f, 0.55f) : new Color(1f, 1f, 1f, 0.3f);

    private static void Write(Text? text, string content, Color? color)
    {
        if (text is null)
            return;
        text.Content = content;
        if (color is { } c)
            text.Color = c;
    }

    private static Text? FirstText(Entity row) => row.ChildCount > 0 ? row.GetChild(0).GetComponent<Text>() : null;

    /// <summary>An insertion sort that moves a player forward only past players of a strictly lower key.</summary>
    private static void StableSortDescending(List<IPlayer> list, Func<IPlayer, float> key)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            float k = key(item);
            int j = i - 1;
            while (j >= 0 && key(list[j]) < k)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
