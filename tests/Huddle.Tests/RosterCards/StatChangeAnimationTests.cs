/*
 * Checks the animation that counts a player's ratings from last year's values to the new ones
 * while their tints fade to white. StartStatUpdate runs the first step inside the call, and later
 * frames carry it on. The flags changing1 and fading1 follow the ratings line, changing2 and
 * fading2 the overall. Once both counts have ended the player is marked as shown, so most tests
 * step frames and watch those flags, the card's text and StatChangesShown.
 */
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.RosterCards;

[Collection(GameStaticsCollection.Name)]
public sealed class StatChangeAnimationTests
{
    private readonly CardRig rig = new();

    /// <summary>
    /// The PlayerCard template already carries the animation component, unlike the pop-up card,
    /// which is given one by hand further down.
    /// </summary>
    private (Entity Card, PlayerCardUpdateStats Anim) AnimatedCard()
    {
        var card = rig.Card(PlayerCardTemplates.PlayerCard);
        return (card, card.GetComponent<PlayerCardUpdateStats>()!);
    }

    /// <summary>A quarterback whose year raised speed by 4, lowered size by 2, left accuracy, raised arm by 0.2 and the overall by <paramref name="overall"/>.</summary>
    private static Quarterback Changed(float overall = 5f, float speed = 4f)
    {
        var qb = CardRig.Quarterback();
        // In the order of the card's line: speed, size, accuracy, arm. The player already holds
        // the new values, so the old ones are found by subtraction: 64.2 - 4 = 60.2 for speed,
        // 58.7 + 2 = 60.7 for size.
        qb.StatChanges = [speed, -2f, 0f, 0.2f];
        qb.OverallChange = overall;
        // The animation passes over a player already marked as shown, so the mark has to be off.
        qb.StatChangesShown = false;
        return qb;
    }

    /// <summary>
    /// The limit itself counts as a change: 0.39 either way is still gray, while 0.4 is full green
    /// and -0.4 full red.
    /// </summary>
    [Theory]
    [InlineData(-0.39f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.39f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.4f, 0f, 1f, 0f)]
    [InlineData(-0.4f, 1f, 0f, 0f)]
    public void Changes_under_0_4_are_gray_rises_green_falls_red(float change, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), PlayerCardUpdateStats.ChangeTint(change));

    [Fact]
    public void A_quarterbacks_change_counts_from_the_old_values_in_its_tints_and_ends_in_white_tags()
    {
        var (card, anim) = AnimatedCard();
        var qb = Changed();
        // The first steps run in the call: a frame's worth of fade and count already.
        anim.StartStatUpdate(qb);
        string stats = CardRig.Text(card, PlayerCardText.StatsName);
        // Old values, cut: speed 60.2 and size 60.7 both read 60, and arm 90.1 - 0.2 = 89.9 reads
        // 89. The arm's rise is under 0.4, so it is gray like the unchanged accuracy.
        Assert.Equal("<color=#01FF01>60 speed</color>, <color=#FF0101>60 size</color>,\n<color=#808080>81 acc</color>, <color=#808080>89 arm</color>", stats);
        // The old overall is 77.9 - 5 = 72.9, and the first step has already carried it past 73.
        Assert.Equal("<color=#01FF01>73</color>", CardRig.Text(card, PlayerCardText.OverallName));
        // Longer than both the counts and the three-second fade, so what follows is the resting
        // state.
        rig.Effects.Frames(200);
        Assert.True(qb.StatChangesShown);
        // The changes are cleared at the end, so the same rise cannot be counted twice.
        Assert.Equal([0f, 0f, 0f, 0f], qb.StatChanges);
        Assert.Equal(0f, qb.OverallChange);
        Assert.Equal("<color=#FFFFFF>64 speed</color>, <color=#FFFFFF>58 size</color>,\n<color=#FFFFFF>81 acc</color>, <color=#FFFFFF>90 arm</color>", CardRig.Text(card, PlayerCardText.StatsName));
        Assert.Equal("<color=#FFFFFF>77</color>", CardRig.Text(card, PlayerCardText.OverallName));
        Assert.False(anim.fading1 || anim.changing1 || anim.fading2 || anim.changing2);
    }

    [Fact]
    public void All_zero_changes_are_marked_shown_at_once_while_the_tints_fade_from_gray_for_three_seconds()
    {
        var (card, anim) = AnimatedCard();
        var qb = Changed(overall: 0f, speed: 0f);
        // Changed always puts in a size and an arm change, so the whole array is replaced to get a
        // year without change.
        qb.StatChanges = [0f, 0f, 0f, 0f];
        anim.StartStatUpdate(qb);
        Assert.True(qb.StatChangesShown);
        // Half of the fade: gray 0.5 on its way to white 1 stands at 0.75, which is C0 in the tag.
        rig.Effects.Frames(90);
        Assert.Contains("<color=#C0C0C0>", CardRig.Text(card, PlayerCardText.OverallName));
        Assert.True(anim.IsSequenceRunning("FadeStatColors"));
        // 185 frames in all, just past the 180 that make three seconds at 60 frames a second.
        rig.Effects.Frames(95);
        Assert.False(anim.IsSequenceRunning("FadeStatColors") || anim.IsSequenceRunning("FadeOverallColor"));
        Assert.Equal("<color=#FFFFFF>77</color>", CardRig.Text(card, PlayerCardText.OverallName));
    }

    [Fact]
    public void A_small_overall_change_ends_at_once_and_a_large_one_counts_up_over_frames()
    {
        var (card, anim) = AnimatedCard();
        // 0.05 is within the tenth that NumberCloseEnough allows, so the count is over before
        // StartStatUpdate returns.
        var qb = Changed(overall: 0.05f);
        qb.StatChanges = [0f, 0f, 0f, 0f];
        anim.StartStatUpdate(qb);
        Assert.False(anim.changing2);
        Assert.True(qb.StatChangesShown);

        var (card2, anim2) = AnimatedCard();
        var other = Changed(overall: 5f);
        other.StatChanges = [0f, 0f, 0f, 0f];
        anim2.StartStatUpdate(other);
        var seen = new List<string>();
        // Gathers the text of each frame until the count ends. A count that ended in the call
        // would leave the list empty and fail the check for five different texts.
        while (anim2.changing2)
        {
            rig.Effects.Frame();
            seen.Add(CardRig.Text(card2, PlayerCardText.OverallName));
        }
        Assert.True(seen.Distinct().Count() >= 5);
        Assert.True(other.StatChangesShown);
        Assert.NotNull(card);
    }

    [Fact]
    public void The_player_is_marked_shown_only_once_both_number_counts_end()
    {
        var (_, anim) = AnimatedCard();
        // The two counts are set to end far apart: 0.02 on the overall is over in the call, while
        // 6 on speed needs many frames.
        var qb = Changed(overall: 0.02f, speed: 6f);
        anim.StartStatUpdate(qb);
        Assert.False(anim.changing2);
        Assert.True(anim.changing1);
        // The overall is done, but the player must wait for the ratings as well.
        Assert.False(qb.StatChangesShown);
        Assert.True(rig.Effects.FramesUntil(() => !anim.changing1) > 10);
        Assert.True(qb.StatChangesShown);
    }

    [Fact]
    public void Another_player_mid_way_stops_the_first_and_leaves_him_unshown()
    {
        var (_, anim) = AnimatedCard();
        var first = Changed();
        anim.StartStatUpdate(first);
        // Five frames in, the first player's counts are still under way when the second takes over
        // the card.
        rig.Effects.Frames(5);
        var second = Changed();
        anim.StartStatUpdate(second);
        rig.Effects.Frames(300);
        Assert.False(first.StatChangesShown);
        // The changes are cleared only at the end of a count, so the interrupted player keeps his
        // full 4 and can be shown again later.
        Assert.Equal(4f, first.StatChanges[0]);
        Assert.True(second.StatChangesShown);
        // Once done, asking again for the shown player does nothing.
        anim.StartStatUpdate(second);
        Assert.False(anim.changing1);
    }

    [Fact]
    public void A_juiced_speed_keeps_its_mark_while_and_after_the_animation_rewrites_a_juice_aware_card()
    {
        var (card, anim) = AnimatedCard();
        // Set before the start, because the first text is already written inside StartStatUpdate.
        anim.juiceMarks = true;
        var qb = Changed();
        qb.speedPowerUp = true;
        anim.StartStatUpdate(qb);
        // The power-up replaces the counted number with a marked 120 from the first step, while
        // the tint still tells of the rise.
        Assert.StartsWith("<color=#01FF01><b><i>120</i></b> speed</color>", CardRig.Text(card, PlayerCardText.StatsName));
        rig.Effects.Frames(200);
        Assert.StartsWith("<color=#FFFFFF><b><i>120</i></b> speed</color>, <color=#FFFFFF>58 size</color>", CardRig.Text(card, PlayerCardText.StatsName));
    }

    [Fact]
    public void A_roster_card_partly_off_screen_starts_in_its_first_frame_wholly_on()
    {
        var card = rig.Card(PlayerCardTemplates.PlayerCardPopUp);
        // Here the animation is started by PlayerCardR from its refPlayer, and the test never
        // calls StartStatUpdate.
        card.AddComponent<PlayerCardUpdateStats>();
        var holder = card.AddComponent<PlayerCardR>();
        var rt = card.GetComponent<RectTransform>()!;
        // With -960 as the left screen edge, the card's position is 100 inside it, too little for
        // the whole card to show. Three frames with a player set must therefore start nothing.
        rt.AnchoredPosition = new Vector2(-960f + 100f, 0f);
        rig.Effects.Frame();
        var qb = Changed();
        holder.refPlayer = qb;
        rig.Effects.Frames(3);
        var anim = card.GetComponent<PlayerCardUpdateStats>()!;
        Assert.False(anim.changing1);
        // At 181 inside the edge the card is wholly on, and a single frame is enough to start the
        // count.
        rt.AnchoredPosition = new Vector2(-960f + 181f, 0f);
        rig.Effects.Frame();
        Assert.True(anim.changing1);
        Assert.Same(qb, anim.player);
    }

    [Fact]
    public void The_animation_stands_still_while_time_is_stopped()
    {
        var (card, anim) = AnimatedCard();
        rig.Engine.Time.TimeScale = 0f;
        anim.StartStatUpdate(Changed());
        // Read after the start, since the first step writes text even with time stopped. From here
        // on the text may not change.
        string at = CardRig.Text(card, PlayerCardText.StatsName);
        rig.Effects.Frames(120);
        Assert.Equal(at, CardRig.Text(card, PlayerCardText.StatsName));
        // The count is held, not ended, so it is still marked as running after 120 frames.
        Assert.True(anim.changing1);
    }

    [Fact]
    public void Numbers_close_enough_allow_a_tenth_each_way()
    {
        Assert.True(PlayerCardUpdateStats.NumberCloseEnough(1f, 1.09f));
        Assert.False(PlayerCardUpdateStats.NumberCloseEnough(1f, 1.1001f));
        Assert.True(PlayerCardUpdateStats.NumbersCloseEnough([1f, 2f], [1.05f, 1.95f]));
        // Every pair must be close: the first differs by 0.05, but 0.2 in the second fails the
        // whole.
        Assert.False(PlayerCardUpdateStats.NumbersCloseEnough([1f, 2f], [1.05f, 2.2f]));
    }
}
