using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.PlayBankGen;

/// <summary>Builds one offensive play from positions and routes given in yards from the ball.</summary>
internal sealed class OffenseDraft(string playType, params string[] tags)
{
    private readonly List<IPlayer> players = new();
    private readonly List<IPlayer> eligible = new();
    private readonly List<OInstructions> instructions = new();

    /// <summary>Adds a player; the route points are where he runs to, in yards from the ball, not from his start.</summary>
    public OffenseDraft Add(string type, bool isEligible, string routeType, (float x, float y) start, params (float x, float y)[] route)
    {
        IPlayer p = TemplatePlayers.Make(type);
        players.Add(p);
        if (isEligible)
            eligible.Add(p);
        var points = route.Select(r => Yards.ToPlayUnits(r.x - start.x, r.y - start.y)).ToList();
        instructions.Add(new OInstructions(points, routeType, Yards.ToPlayUnits(start.x, start.y)));
        return this;
    }

    public OffenseDraft Line(params float[] xs)
    {
        foreach (float x in xs)
            Add("ol", false, "stop", (x, -1f));
        return this;
    }

    public OPlay Build() => new(players, eligible, instructions, playType, tags.ToList());
}
