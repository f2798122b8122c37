using Huddle.Game.AI;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

// What a carrier's yards and touchdowns credit to the players' game statistics.
public sealed partial class Ball
{
    /// <summary>A gain in yards as the whole yards credited: rounded half away from zero (0 counts 0).</summary>
    public static int WholeYards(float gainYards) => (int)(gainYards > 0f ? gainYards + 0.5f : gainYards - 0.5f);

    /// <summary>The effect text of a credited gain: "+12 yds", "+0 yds", "-3 yds".</summary>
    public static string YardsText(int yards) => (yards >= 0 ? "+" : "") + yards + " yds";

    /// <summary>Whole yards from the line of scrimmage to the ball, in the offense's direction.</summary>
    public int GainedYards() => WholeYards((Transform.Position.x - LineX) * Manager.direction / GameUtility.oneYard);

    // Out of bounds with a holder: a caught pass credits the passer and the catcher, a run its
    // carrier whatever his position, and a quarterback's scramble his rushing yards, as a tackle does.
    private void CreditYards(GameManager gm)
    {
        int yards = GainedYards();
        var holder = player!;
        bool runPlay = gm.currentOPlay is not { } play || play.PlayType == "run";
        bool passCaught = !runPlay && Catcher(holder) is not null;
        if (!CarryCredit.Earns(holder.Name, passCaught, runPlay))
            return;
        if (!gm.twoPointConversionInProgress && holder.GetComponent<PositionIntelligence>() is { } carrier)
        {
            StatsTracker? passer = carrier switch
            {
                QBIntelligence q => q.player.Stats,
                ReceiverIntelligence r => r.quarterback?.Stats,
                _ => null,
            };
            CarryCredit.Credit(holder.Name, yards, passCaught, runPlay, carrier.Rated.Stats, passer);
        }
        gm.SpawnEffect(Transform.Position, YardsText(yards));
    }

    private void CreditTouchdown(GameManager gm)
    {
        int yards = GainedYards();
        bool tryPlay = gm.twoPointConversionInProgress;
        var holder = player!;
        bool passPlay = gm.currentOPlay is { } play && play.PlayType != "run";
        if (passPlay && Catcher(holder) is { } catcher)
        {
            bool wr = holder.Name == "wr";
            if (!tryPlay)
            {
                Add(catcher.quarterback, "TouchdownsPassing", 1);
                Add(catcher.Rated, wr ? "Touchdowns" : "RecTouchdowns", 1);
            }
            gm.CompleteAchievement("TD Pass");
            if (!tryPlay)
            {
                Add(catcher.quarterback, "YardsPassing", yards);
                Add(catcher.Rated, wr ? "Yards" : "RecYards", yards);
            }
        }
        else if (!passPlay && holder.Name == "rb" && holder.GetComponent<RBIntelligence>() is { } runner)
        {
            if (!tryPlay)
                Add(runner.Rated, "Touchdowns", 1);
            gm.CompleteAchievement("TD Run");
            if (!tryPlay)
                Add(runner.Rated, "Yards", yards);
        }
        else if (!passPlay && holder.Name == "wr" && holder.GetComponent<WRIntelligence>() is { } handed && !tryPlay)
        {
            // A receiver handed the ball on a run earns the run's yards like any runner.
            Add(handed.Rated, "Yards", yards);
        }
        if (holder.Name == "qb" && holder.GetComponent<QBIntelligence>() is { } qb && !tryPlay)
        {
            Add(qb.Rated, "TouchdownsRushing", 1);
            Add(qb.Rated, "YardsRushing", yards);
        }
    }

    // A receiver or runningback holding a pass it caught in this play.
    private static ReceiverIntelligence? Catcher(Entity holder) => holder.Name switch
    {
        "wr" when holder.GetComponent<WRIntelligence>() is { passCaught: true } wr => wr,
        "rb" when holder.GetComponent<RBIntelligence>() is { passCaught: true } rb => rb,
        _ => null,
    };

    private static void Add(IPlayer? p, string key, int n)
    {
        if (p is null)
            return;
        var stats = p.Stats.StatsGame;
        if (stats.ContainsKey(key))
            stats[key] += n;
    }
}
