using Huddle.Game.Frontend;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Playbooks;

/// <summary>The first-visit tutorials the panel asks for, through the tutorial driver on "Main".</summary>
internal static class PlaybookTutorials
{
    private const string CanvasPopUp = "Canvas/TutorialPopUpUI";

    /// <summary>Asks for the tutorial in the canvas's tutorial pop-up.</summary>
    public static void OfferOnCanvas(Scene scene, string tutorial) =>
        TutorialHandler.Find(scene)?.ExecuteTutorial(tutorial, scene.Find(PlaybookNames.Canvas)?.Find("TutorialPopUpUI"));

    /// <summary>Asks for the tutorial in the host's pop-up and tells whether it is finished (true without a driver).</summary>
    public static bool OfferOnHost(Playbook playbook, string tutorial)
    {
        var handler = TutorialHandler.Find(playbook.Scene);
        if (handler is null)
            return true;
        handler.ExecuteTutorial(tutorial, playbook.Host?.tutorialPopUp);
        return handler.FinishedTutorial(tutorial);
    }
}
