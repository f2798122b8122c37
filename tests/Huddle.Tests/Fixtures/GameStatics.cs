using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Tests.Fixtures;

/// <summary>Puts the class-wide state the model uses back to a fresh run with a fixed seed.</summary>
public static class GameStatics
{
    public static void Reset(int seed = 1)
    {
        Rng.Shared.Reseed(seed);
        GameUtility.ResetIdCounters();
        GameUtility.ResetNameLists();
        MVPComparer.ResetAverages();
        Team.oPlayBank = new List<OPlay>();
        Team.dPlayBank = new List<DPlay>();
        Huddle.Game.Frontend.TutorialHandler.RebuildTable();
    }
}
