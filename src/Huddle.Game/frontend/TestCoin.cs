using Huddle.Game.Leagues;
using Huddle.Game.Match;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A diagnostic: tosses the coin "Coin" between the first two teams of a new league as its object starts.</summary>
public sealed class TestCoin : Component, IUpdate
{
    public const string CoinName = "Coin";

    protected override void Start()
    {
        var league = new League(1);
        Scene.Find(CoinName)?.GetComponent<CoinFlip>()?.StartFlip(league.teams[0], league.teams[1]);
    }

    public void Update()
    {
    }
}
