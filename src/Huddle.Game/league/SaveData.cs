namespace Huddle.Game.Leagues;

/// <summary>The root of a save file: the league and the six player-id counters, which are static and so not part of its graph.</summary>
public sealed class SaveData
{
    public League? league;
    public int dbID;
    public int dlID;
    public int olID;
    public int qbID;
    public int rbID;
    public int wrID;
}
