using Huddle.Game.Frontend;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Playbooks;

/// <summary>The first-visit tutorials the panel offers, through the tutorial driver on "Main".</summary>
internal static class PlaybookTutorials
{
    private const string MainObject = "Main";

    /// <summary>
    /// Offers the tutorial and tells whether it is finished. The driver's pages are not in yet,
    /// so nothing shows; the answer comes from the finished tutorials it records.
    /// </summary>
    public static bool Offer(Scene scene, string tutorial)
    {
        var handler = scene.Find(MainObject)?.GetComponent<TutorialHandler>();
        return handler is null || handler.completedTutorials.Contains(tutorial);
    }
}
