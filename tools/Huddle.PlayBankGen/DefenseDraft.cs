using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.PlayBankGen;

/// <summary>Builds one defensive play from positions, routes and zones given in yards from the ball.</summary>
internal sealed class DefenseDraft(params string[] tags)
{
    private readonly List<IPlayer> players = new();
    private readonly List<DInstructions> instructions = new();

    /// <summary>A pass rusher or blitzer: he goes after the ball, through the given points first.</summary>
    public DefenseDraft Rush(string type, (float x, float y) start, params (float x, float y)[] route) =>
        Add(type, start, route, p => new DInstructions(p, "follow ball", Yards.ToPlayUnits(start.x, start.y)));

    public DefenseDraft Man(string type, (float x, float y) start) =>
        Add(type, start, [], p => new DInstructions(p, "man", Yards.ToPlayUnits(start.x, start.y)));

    /// <summary>A zone defender who drops to the zone's centre; the zone is its full width and depth.</summary>
    public DefenseDraft Zone(string type, (float x, float y) start, (float x, float y) centre, (float w, float h) size) =>
        Add(type, start, [centre], p => new DInstructions(p, "zone", Yards.ToPlayUnits(size.w, size.h), Yards.ToPlayUnits(start.x, start.y)));

    private DefenseDraft Add(string type, (float x, float y) start, (float x, float y)[] route, Func<List<Vector2>, DInstructions> make)
    {
        players.Add(TemplatePlayers.Make(type));
        instructions.Add(make(route.Select(r => Yards.ToPlayUnits(r.x - start.x, r.y - start.y)).ToList()));
        return this;
    }

    public DPlay Build() => new(players, instructions, tags.ToList());
}
