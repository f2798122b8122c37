using Huddle.Game.Model;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>A field banner ("Canvas/Celebration", "Canvas/Announcement").</summary>
public sealed partial class Celebration : Component
{
    /// <summary>Shows <paramref name="text"/> in the team's colours for <paramref name="showTime"/> seconds.</summary>
    public void Show(float showTime, Team team, string text) { }
}
