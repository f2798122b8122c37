using Huddle.Game.Model;

namespace Huddle.Game.Leagues;

public partial class League
{
    private const int MinimumFreeAgentsPerPosition = 3;

    /// <summary>Adds weak veterans to the free agents until every position has at least three.</summary>
    public void FillMinimumFAPositions()
    {
        foreach (string type in (string[])["qb", "wr", "rb", "ol", "dl", "db"])
        {
            int count = freeAgents.Count(p => p.Type == type);
            for (; count < MinimumFreeAgentsPerPosition; count++)
            {
                var p = NewPoolPlayer(type);
                p.MakeCrappy(0.5f);
                freeAgents.Add(p);
                activePlayers.Add(p);
            }
        }
    }
}
