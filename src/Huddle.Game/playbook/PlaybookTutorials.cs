using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>The first-visit tutorials the panel asks for, through the tutorial driver on "Main".</summary>
internal static class PlaybookTutorials
{
    private const string CanvasPopUp = "TutorialPopUpUI";

    /// <summary>Canvas units kept round a route's end marker by the frame that points to it.</summary>
    private const float MarkerReach = 24f;

    /// <summary>
    /// Asks for the tutorial in the canvas's tutorial pop-up. <paramref name="focus"/>, when given, is
    /// what its pages point to on the board (a route's end, a zone): the pop-up frames it while it stands.
    /// </summary>
    public static void OfferOnCanvas(Scene scene, string tutorial, Func<Rect?>? focus = null)
    {
        var popUp = scene.Find(PlaybookNames.Canvas)?.Find(CanvasPopUp);
        if (popUp is not null && focus is not null)
        {
            var targets = popUp.GetComponent<TutorialTargets>() ?? popUp.AddComponent(new TutorialTargets());
            targets.locate = target => target == TutorialTargets.Focus ? InPopUp(popUp, focus()) : null;
        }
        TutorialHandler.Find(scene)?.ExecuteTutorial(tutorial, popUp);
    }

    /// <summary>The canvas rectangle round a route's end.</summary>
    public static Rect AroundPoint(Vector3 world) => Rect.MinMax(world.x - MarkerReach, world.y - MarkerReach, world.x + MarkerReach, world.y + MarkerReach);

    /// <summary>The rectangle a board element covers on the canvas.</summary>
    public static Rect? Covered(Entity element)
    {
        if (element.IsDestroying || !element.IsAlive || element.GetComponent<RectTransform>() is not { } rt)
            return null;
        var c = rt.GetWorldCorners();
        return Rect.MinMax(MathF.Min(c[0].x, c[2].x), MathF.Min(c[0].y, c[2].y), MathF.Max(c[0].x, c[2].x), MathF.Max(c[0].y, c[2].y));
    }

    /// <summary>Asks for the tutorial in the host's pop-up and tells whether it is finished (true without a driver).</summary>
    public static bool OfferOnHost(Playbook playbook, string tutorial)
    {
        var handler = TutorialHandler.Find(playbook.Scene);
        if (handler is null)
            return true;
        handler.ExecuteTutorial(tutorial, playbook.Host?.tutorialPopUp);
        return handler.FinishedTutorial(tutorial);
    }

    // A rectangle of the canvas in the pop-up's own units.
    private static Rect? InPopUp(Entity popUp, Rect? world)
    {
        if (world is not { } r || !popUp.IsAlive)
            return null;
        var a = popUp.Transform.InverseTransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        var b = popUp.Transform.InverseTransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        return Rect.MinMax(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }
}
