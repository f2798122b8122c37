using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>
/// The tutorial driver on the persistent object "Main". It holds the names of the finished
/// tutorials; a save stores this very list in the league and a load hands the league's list back.
/// </summary>
public sealed class TutorialHandler : Component
{
    public List<string> completedTutorials = new();
}
