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
        Quarterback.idCount = 0;
        Runningback.idCount = 0;
        WideReceiver.idCount = 0;
        OLineman.idCount = 0;
        DLineman.idCount = 0;
        DefensiveBack.idCount = 0;
        GameUtility.ResetNameLists();
        MVPComparer.ResetAverages();
    }
}
