using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The intro banner of a field: the away team, "VS" and the home team slide in one after another.</summary>
public sealed class GameIntro : Component
{
    public Entity? away;
    public Entity? vs;
    public Entity? home;

    public void StartIntro() { }

    public void Away() { }

    public void VS() { }

    public void Home() { }
}
