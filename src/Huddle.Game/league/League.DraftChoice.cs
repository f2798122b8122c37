using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public partial class League
{
    /// <summary>Draft positions, in the order their needs are compared.</summary>
    private static readonly string[] DraftPositions = ["qb", "wr", "rb", "ol", "dl", "db"];

    private const float TopShareOfClass = 0.4f;
    private const float RuledOut = -9999999f;

    /// <summary>
    /// The prospect a computer general manager drafts for team t: the best of the neediest
    /// position among the top 40 % of the class (a quarterback by the offence's own score),
    /// the next neediest when that position has none there. Sorts the draft class by overall,
    /// best first, as it goes. Null only for an empty class.
    /// </summary>
    public IPlayer? ChooseDraftProspect(Team t)
    {
        if (draftClass.Count == 0)
            return null;

        var needs = DraftNeeds(t);
        SortPositionLists(draftClass);
        int top = 0;
        while (top < draftClass.Count && top < TopShareOfClass * draftClass.Count)
            top++;

        for (int tries = 0; tries < DraftPositions.Length; tries++)
        {
            int best = 0;
            for (int i = 1; i < DraftPositions.Length; i++)
            {
                if (needs[i] > needs[best])
                    best = i;
            }
            string type = DraftPositions[best];

            if (type == "qb")
            {
                var candidates = new List<KeyValuePair<IPlayer, float>>();
                for (int j = 0; j < top; j++)
                {
                    if (draftClass[j] is Quarterback qb)
                        candidates.Add(new KeyValuePair<IPlayer, float>(qb, t.offensePersonality.QuarterbackScore(qb)));
                }
                if (candidates.Count > 0)
                {
                    candidates.Sort(new ValueComp());
                    return candidates[0].Key;
                }
            }
            for (int j = 0; j < top; j++)
            {
                if (draftClass[j].Type == type)
                    return draftClass[j];
            }
            needs[best] = RuledOut;
        }
        // Every position ruled out: the best prospect left is taken.
        return draftClass[0];
    }

    /// <summary>
    /// The need of each draft position for t: how far the position's average age lies from 20,
    /// its average overall, and 50 for each player short of the preferred count. A position
    /// without players has no average and goes first.
    /// </summary>
    public static float[] DraftNeeds(Team t)
    {
        int[] preferred = [2, 3, 2, 3, 3, 3];
        int k = 0;
        foreach (int c in t.offensePersonality.PreferredPlayerCounts())
        {
            if (k < preferred.Length)
                preferred[k++] = c;
        }
        foreach (int c in t.defensePersonality.PreferredPlayerCounts())
        {
            if (k < preferred.Length)
                preferred[k++] = c;
        }

        var needs = new float[DraftPositions.Length];
        for (int i = 0; i < DraftPositions.Length; i++)
        {
            int count = 0;
            float ages = 0f;
            float overall = 0f;
            foreach (var p in t.players)
            {
                if (p.Type != DraftPositions[i])
                    continue;
                count++;
                ages += p.Age;
                overall += p.Overall;
            }
            if (count == 0)
            {
                needs[i] = float.PositiveInfinity;
                continue;
            }
            float ageSpread = ages / count - 20f;
            needs[i] = 0.25f * ageSpread * ageSpread + overall / count + 50 * (preferred[i] - count);
        }
        return needs;
    }
}
