/*
 * Checks the tutorial pop-up that appears when the first offensive route is drawn. The test builds
 * the pop-up and its handler, draws a route with the rig, then compares screen rectangles: the
 * frame must surround the route's arrow, stay small and leave the sentence uncovered.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Playbook;

[Collection(GameStaticsCollection.Name)]
public class DesignerTutorialTests
{
    public DesignerTutorialTests() => GameStatics.Reset();

    [Fact]
    public void The_first_route_drawn_has_its_end_framed_where_it_stops()
    {
        var rig = new PlaybookRig();
        // The pop-up and the handler have to exist before the route is drawn, because the stroke
        // itself is what opens the tutorial.
        var popUp = TutorialPopUp.Build(rig.Engine.Scene.Find(PlaybookNames.Canvas)!, "TutorialPopUpUI");
        rig.Engine.Scene.CreateEntity(Main.ObjectName).AddComponent<TutorialHandler>();
        rig.NewPlay("pass");
        var wr = rig.Place("wr", -250f, -40f);
        rig.Playbook.DrawRoutes();
        rig.DrawRoute(wr, new Vector2(-250f, 40f), new Vector2(-200f, 160f));

        Assert.True(popUp.ActiveSelf);
        Assert.Equal("By default offensive routes are continuous, marked by an arrow at the end of the route.", popUp.FindChild(TutorialHandler.TextName)!.GetComponent<Text>()!.Content);
        var frame = Covered(popUp.FindChild(TutorialHandler.BackgroundName)!);
        var text = Covered(popUp.FindChild(TutorialHandler.TextName)!);
        var end = wr.RouteDots.Children.Single(c => c.Name == PlaybookNames.Arrow).Transform.Position;
        Assert.True(frame.Contains(new Vector2(end.x, end.y)), $"route end {end} outside the frame {frame}");
        // A frame round the arrow, not round the whole board, and the sentence beside it.
        Assert.True(frame.width < 200f && frame.height < 200f, $"frame {frame} larger than the arrow's surround");
        Assert.False(frame.Overlaps(text), $"sentence {text} over the frame {frame}");
    }

    /// <summary>
    /// Covered can return null; Value then throws, so an element with no rectangle fails the test
    /// instead of passing an empty one.
    /// </summary>
    private static Rect Covered(Huddle.Platform.Scenes.Entity e) => PlaybookTutorials.Covered(e)!.Value;
}
