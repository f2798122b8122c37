/*
 * Checks how a computer team picks from the draft class. DraftNeeds scores six positions in the
 * order qb, wr, rb, ol, dl, db, and ChooseDraftProspect takes the neediest position that has a
 * prospect in the top 40 percent of the class by overall. TeamOf builds a roster with chosen gaps
 * and Prospect fills the class, so each test controls both sides of the choice.
 */
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Leagues;

// Rated players draw from the shared random stream and the id counters.
[Collection(GameStaticsCollection.Name)]
public class DraftChoiceTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the draft class starts empty every time.
    /// </summary>
    private readonly League league = TestLeague.Empty(2);

    /// <summary>
    /// Everyone is 26 and rated 60, so a position's need differs from the common 69 only through
    /// its head count.
    /// </summary>
    private Team TeamOf(IOffensePersonality offense, params (string Type, int Count)[] roster)
    {
        var team = TestLeague.BareTeam(league);
        team.offensePersonality = offense;
        team.defensePersonality = new NeutralDefense();
        foreach (var (type, count) in roster)
        {
            for (int i = 0; i < count; i++)
            {
                var p = TestLeague.Rated(type, 60f);
                p.Age = 26;
                team.players.Add(p);
            }
        }
        return team;
    }

    private static readonly (string, int)[] FullRoster = [("qb", 1), ("wr", 2), ("rb", 1), ("ol", 2), ("dl", 3), ("db", 3)];

    private IPlayer Prospect(string type, float overall)
    {
        var p = TestLeague.Rated(type, overall);
        league.draftClass.Add(p);
        return p;
    }

    [Fact]
    public void Need_weighs_age_spread_average_overall_and_fifty_a_player_short_of_the_preference()
    {
        var team = TeamOf(new NeutralOffense(), FullRoster);
        var needs = League.DraftNeeds(team);
        // 0.25 x (26 - 20)^2 + 60 + 50 x (preferred - count); neutral counts are 1, 2, 1, 2, 3, 3.
        Assert.Equal([69f, 69f, 69f, 69f, 69f, 69f], needs);

        var aggressive = TeamOf(new AggressiveOffense(), ("qb", 1), ("wr", 3), ("rb", 2), ("ol", 2), ("dl", 3), ("db", 3));
        // Index 2 is the running backs. The two on this roster are two more than the aggressive
        // offence prefers, and each surplus player takes off 50.
        Assert.Equal(69f - 100f, League.DraftNeeds(aggressive)[2]);
    }

    [Fact]
    public void Equal_needs_go_to_the_earlier_position_and_an_empty_position_goes_first()
    {
        Prospect("db", 90);
        var wr = Prospect("wr", 80);
        var qb = Prospect("qb", 70);
        // The filler brings the class to ten, so the top share is four and reaches down to the
        // quarterback, third by overall.
        for (int i = 0; i < 7; i++)
            Prospect("ol", 50);

        Assert.Same(qb, league.ChooseDraftProspect(TeamOf(new NeutralOffense(), FullRoster)));

        var noReceivers = TeamOf(new NeutralOffense(), ("qb", 1), ("rb", 1), ("ol", 2), ("dl", 3), ("db", 3));
        // An empty position has no averages to score, so its need is infinite and beats any finite
        // one.
        Assert.True(float.IsPositiveInfinity(League.DraftNeeds(noReceivers)[1]));
        Assert.Same(wr, league.ChooseDraftProspect(noReceivers));
    }

    [Fact]
    public void A_quarterback_is_chosen_by_the_offence_s_own_score()
    {
        var strongArm = (Quarterback)Prospect("qb", 60);
        (strongArm.ArmStrength, strongArm.Accuracy) = (95f, 40f);
        var accurate = (Quarterback)Prospect("qb", 70);
        (accurate.ArmStrength, accurate.Accuracy) = (40f, 95f);
        // Five prospects give a top share of two, just the two quarterbacks; the offence's taste
        // decides between them, even against the higher overall.
        Prospect("db", 50);
        Prospect("dl", 50);
        Prospect("dl", 50);

        var aggressive = TeamOf(new AggressiveOffense(), ("wr", 3), ("ol", 2), ("dl", 3), ("db", 3));
        Assert.Same(strongArm, league.ChooseDraftProspect(aggressive));
        var conservative = TeamOf(new ConservativeOffense(), ("wr", 3), ("ol", 2), ("dl", 3), ("db", 3));
        Assert.Same(accurate, league.ChooseDraftProspect(conservative));
    }

    [Fact]
    public void Only_the_top_forty_percent_are_considered_and_the_next_neediest_position_is_tried()
    {
        for (int i = 0; i < 6; i++)
            Prospect("dl", 90 - i);
        var bestRb = Prospect("rb", 10);
        for (int i = 0; i < 6; i++)
            Prospect("wr", 5);
        // Puts the class out of order, so the last assertion proves that choosing sorts the
        // league's own list, best first.
        var shuffled = league.draftClass.OrderBy(p => p.Name.Length).ThenBy(p => p.Overall).ToList();
        league.draftClass.Clear();
        league.draftClass.AddRange(shuffled);

        // No running back at all, so rb is neediest, but the only one sits below the top 6 of 13.
        var team = TeamOf(new NeutralOffense(), ("qb", 1), ("wr", 2), ("ol", 2), ("dl", 1), ("db", 3));
        var pick = league.ChooseDraftProspect(team);

        // 40 percent of 13 is 5.2, rounded up to 6: the six linemen. They are also next in need,
        // as one man against three preferred adds 100.
        Assert.Equal("dl", pick!.Type);
        Assert.Equal(90f, pick.Overall);
        Assert.NotSame(bestRb, pick);
        Assert.Equal(league.draftClass.Select(p => p.Overall).OrderDescending(), league.draftClass.Select(p => p.Overall));
    }

    /// <summary>
    /// 60 x 0.4 is exactly 24, so nothing may be rounded up here. A product a hair above 24 would
    /// let in the 25th prospect, a quarterback for a team that has none.
    /// </summary>
    [Fact]
    public void Twenty_four_of_sixty_prospects_make_the_top_share()
    {
        for (int i = 0; i < 24; i++)
            Prospect("dl", 80);
        var firstOutside = Prospect("qb", 79);
        for (int i = 0; i < 35; i++)
            Prospect("qb", 70);

        var pick = league.ChooseDraftProspect(TeamOf(new NeutralOffense(), ("wr", 2), ("rb", 1), ("ol", 2), ("dl", 3), ("db", 3)));

        Assert.NotSame(firstOutside, pick);
        Assert.Equal("dl", pick!.Type);
    }

    [Fact]
    public void With_no_position_served_the_best_prospect_left_is_taken_and_an_empty_class_gives_none()
    {
        var team = TeamOf(new NeutralOffense(), FullRoster);
        Assert.Null(league.ChooseDraftProspect(team));

        // No need is scored for kickers, so the search by position finds nobody and the choice
        // falls back to overall alone.
        var kicker = Prospect("k", 40);
        Prospect("k", 30);
        Assert.Same(kicker, league.ChooseDraftProspect(team));
    }
}
