using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>
/// The tutorial driver on the persistent object "Main". It holds the names of the finished
/// tutorials; a save stores this very list in the league and a load hands the league's list back.
/// The screens request their tutorials through it; it shows none yet.
/// </summary>
public sealed class TutorialHandler : Component
{
    public List<string> completedTutorials = new();

    /// <summary>The driver on "Main", or null when the scene has none.</summary>
    public static TutorialHandler? Find(Scene scene) => scene.Find(Leagues.Main.ObjectName)?.GetComponent<TutorialHandler>();

    /// <summary>Asks for a tutorial over the caller's pop-up; no tutorial is shown yet.</summary>
    public void ExecuteTutorial(string tutorialName, Entity? popUp)
    {
    }

    /// <summary>Whether the tutorial is among the completed ones.</summary>
    public bool FinishedTutorial(string tutorialName) => completedTutorials.Contains(tutorialName);
}
