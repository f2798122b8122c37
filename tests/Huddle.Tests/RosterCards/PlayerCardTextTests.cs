/*
 * Checks the text, button and tints that PlayerCardText.Fill puts on a card for a given CardFiller
 * kind, and the season line for different positions. A test makes a card with CardRig, fills it
 * with a hand-made player and compares whole strings, line breaks included. The same card is often
 * filled twice, which also shows that nothing from the first fill stays behind.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.RosterCards;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerCardTextTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no cards or engine state pass from one test to
    /// the next.
    /// </summary>
    private readonly CardRig rig = new();

    [Fact]
    public void The_common_layout_cuts_ratings_and_gives_a_quarterback_acc_and_arm()
    {
        var card = rig.Card();
        PlayerCardText.Fill(card, CardRig.Quarterback(), CardFiller.DraftRow);
        Assert.Equal("77", CardRig.Text(card, PlayerCardText.OverallName));
        Assert.Equal("QB Sam Price\n(27yo)", CardRig.Text(card, PlayerCardText.PositionAndNameName));
        // Ratings are cut, not rounded: 58.7 speaks as 58 and 81.5 as 81. The last two ratings are
        // the quarterback's own, accuracy and arm.
        Assert.Equal("64 speed, 58 size,\n81 acc, 90 arm", CardRig.Text(card, PlayerCardText.StatsName));
        Assert.Equal("3yrs, $12.5mil/yr", CardRig.Text(card, PlayerCardText.ContractName));

        // The same card is filled again with a receiver, whose last two ratings are hands and
        // strength. Free agency also puts "Asking" before the contract.
        PlayerCardText.Fill(card, CardRig.Receiver(), CardFiller.FreeAgency);
        Assert.Equal("88 speed, 50 size,\n75 hands, 40 str", CardRig.Text(card, PlayerCardText.StatsName));
        Assert.Equal("Asking 2yrs, $7.0mil/yr", CardRig.Text(card, PlayerCardText.ContractName));
    }

    [Theory]
    [InlineData(CardFiller.HomeRoster, true)]
    [InlineData(CardFiller.HomePopUp, true)]
    [InlineData(CardFiller.Shop, true)]
    [InlineData(CardFiller.FreeAgency, false)]
    [InlineData(CardFiller.FreeAgencyCut, false)]
    [InlineData(CardFiller.DraftRow, false)]
    [InlineData(CardFiller.Mvp, false)]
    [InlineData(CardFiller.Champion, false)]
    public void Juice_marks_show_only_on_the_juice_aware_cards_even_above_a_stored_120(CardFiller kind, bool marked)
    {
        var card = rig.Card();
        var qb = CardRig.Quarterback();
        // Already above 120 without the power-up, so the two kinds of card differ: a juice-aware
        // card shows 120 in bold italics, the others show the stored value cut to 131.
        qb.Speed = 131.6f;
        qb.speedPowerUp = true;
        // Size is stored as 58.7, so the 120 on both kinds of card comes from the power-up alone.
        qb.sizePowerUp = true;
        qb.armPowerUp = true;
        PlayerCardText.Fill(card, qb, kind);
        string stats = CardRig.Text(card, PlayerCardText.StatsName);
        // The arm reads a plain 120 on the juice-aware cards too; only speed and size carry the
        // mark.
        if (marked)
            Assert.Equal("<b><i>120</i></b> speed, <b><i>120</i></b> size,\n81 acc, 120 arm", stats);
        else
            Assert.Equal("131 speed, 120 size,\n81 acc, 120 arm", stats);
    }

    [Fact]
    public void A_computer_teams_player_on_the_home_roster_card_shows_his_team_and_contract_and_no_button()
    {
        var card = rig.Card();
        // The season line goes into a text that sits on the canvas beside the card, not inside it.
        var pstats = UiFactory.CreateText(rig.Effects.Canvas, PlayerCardText.PStatsName, "", 20);
        var button = ButtonWithText();
        var user = CardRig.Team("Chicago", computer: false, Color.blue, Color.white);
        var other = CardRig.Team("Denver", computer: true, Color.red, Color.white);
        var wr = CardRig.Receiver();
        wr.Team = other;
        wr.Stats.StatsSeason["Catches"] = 12;
        wr.Stats.StatsSeason["Yards"] = 230;
        wr.Stats.StatsSeason["Touchdowns"] = 3;
        // The player belongs to neither the user's team nor the free agents, so the card names his
        // team, leaves out "Asking" and hides the button.
        PlayerCardText.Fill(card, wr, CardFiller.HomeRoster, user, button);
        Assert.Equal("WR Dee Long\n(24yo)\nDenver", CardRig.Text(card, PlayerCardText.PositionAndNameName));
        Assert.Equal("2yrs, $7.0mil/yr", CardRig.Text(card, PlayerCardText.ContractName));
        Assert.False(button.ActiveSelf);
        Assert.Equal("12 rec, 230 yds, 3 TD", pstats.Content);

        // Only the team changes. The button hidden by the first fill must come back, now offering
        // to cut him.
        wr.Team = user;
        PlayerCardText.Fill(card, wr, CardFiller.HomeRoster, user, button);
        Assert.True(button.ActiveSelf);
        Assert.Equal("Cut player", CardRig.Text(button, "Text"));
    }

    [Fact]
    public void A_free_agent_on_the_home_roster_card_reads_free_agent_asking_and_sign()
    {
        var card = rig.Card();
        var button = ButtonWithText();
        // Hidden beforehand, so that the check below proves Fill switches it on.
        button.SetActive(false);
        var qb = CardRig.Quarterback();
        // The quarterback has no team, which turns the same card kind to "Free Agent", an asking
        // price and the offer to sign.
        PlayerCardText.Fill(card, qb, CardFiller.HomeRoster, CardRig.Team("Chicago", false, Color.blue, Color.white), button);
        Assert.Equal("QB Sam Price\n(27yo)\nFree Agent", CardRig.Text(card, PlayerCardText.PositionAndNameName));
        Assert.Equal("Asking 3yrs, $12.5mil/yr", CardRig.Text(card, PlayerCardText.ContractName));
        Assert.True(button.ActiveSelf);
        Assert.Equal("Sign player", CardRig.Text(button, "Text"));
    }

    [Fact]
    public void Award_cards_take_team_tints_and_an_mvp_without_a_team_is_gray_while_other_cards_keep_theirs()
    {
        var card = rig.Card();
        var glow = card.FindChild(PlayerCardText.GlowName)!.GetComponent<Image>()!;
        var stripe = card.FindChild(PlayerCardText.HSGlowName)!.GetComponent<Image>()!;
        var qb = CardRig.Quarterback();
        // With no team to take colours from, both tints fall back to mid gray.
        PlayerCardText.Fill(card, qb, CardFiller.Mvp);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), glow.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), stripe.Color);
        qb.Team = CardRig.Team("Boston", true, Color.red, Color.yellow);
        PlayerCardText.Fill(card, qb, CardFiller.Champion);
        // The glow takes the team's primary colour and the stripe its secondary.
        Assert.Equal(Color.red, glow.Color);
        Assert.Equal(Color.yellow, stripe.Color);
        // Cyan is neither of the team's colours, so finding it after the next fill shows that this
        // kind of card leaves the tint alone.
        glow.Color = Color.cyan;
        PlayerCardText.Fill(card, qb, CardFiller.FreeAgencyCut);
        Assert.Equal(Color.cyan, glow.Color);
    }

    [Theory]
    [InlineData("qb", "quarterback", "7/12, 140 yds, 1 TD")]
    [InlineData("rb", "runningback", "9 att, 44 yds, 1 TD")]
    [InlineData("ol", "olineman", "2 pancakes")]
    [InlineData("dl", "dlineman", "5 tak, 1 sacks")]
    [InlineData("db", "defensiveback", "5 tak, 1 sacks, 2 INT")]
    public void Each_position_has_its_season_line(string type, string keys, string line)
    {
        // One player class serves all the rows, because the line goes by Type and the stat keys
        // and not by the class.
        var p = new DefensiveBack { Type = type, Stats = new StatsTracker(keys), Name = "X" };
        var s = p.Stats.StatsSeason;
        foreach (var (key, v) in (ReadOnlySpan<(string, int)>)[("Completions", 7), ("Attempts", 12), ("YardsPassing", 140), ("TouchdownsPassing", 1), ("Rushes", 9), ("Yards", 44), ("Touchdowns", 1), ("Pancakes", 2), ("Tackles", 5), ("Sacks", 1), ("Interceptions", 2)])
        {
            // One pool of numbers is shared by the positions, and only keys the tracker already
            // holds are updated. A quarterback thus gets 7 of 12 for 140 yards, while a running
            // back takes 9 rushes for 44.
            if (s.ContainsKey(key))
                p.Stats.UpdateStat(key, v);
        }
        Assert.Equal(line, PlayerCardText.SeasonLine(p));
    }

    private Entity ButtonWithText() => UiFactory.CreateButton(rig.Effects.Canvas, "CutSignPlayer", "").Entity;
}
