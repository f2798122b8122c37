/*
 * Checks which entity the pointer hits and which events follow from it. Tests either ask for a
 * raycast directly or drive the rig's pointer through moves, presses and releases, then compare
 * button callbacks or a recorded event log. A frame is run after each change to the hierarchy so
 * that hit testing sees the new state. World objects are reached through a replaceable raycaster,
 * whose result counts only where no widget or modal pop-up takes the point.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Writes one line per event, led by its component's name. Tests that watch several entities
    /// give their recorders the same list, so the log also shows the order of events between
    /// entities.
    /// </summary>
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public List<string> log = new();
        public void OnPointerEnter(PointerEventData e) => log.Add(Name + " enter");
        public void OnPointerExit(PointerEventData e) => log.Add(Name + " exit");
        public void OnPointerDown(PointerEventData e) => log.Add(Name + " down");
        public void OnPointerUp(PointerEventData e) => log.Add(Name + " up");
        public void OnPointerClick(PointerEventData e) => log.Add(Name + " click");
        public void OnBeginDrag(PointerEventData e) => log.Add(Name + " begin");
        public void OnDrag(PointerEventData e) => log.Add(Name + " drag");
        public void OnEndDrag(PointerEventData e) => log.Add(Name + " end");
        public void OnDrop(PointerEventData e) => log.Add(Name + " drop");
    }

    /// <summary>
    /// Returns its target for every point, so a null raycast result can only mean that the UI
    /// blocked the way to the world.
    /// </summary>
    private sealed class World(Entity target) : IWorldRaycaster
    {
        public Entity? Raycast(Vector2 screenPoint) => target;
    }

    [Fact]
    public void The_later_sibling_is_hit_first_and_non_targets_let_the_pointer_through()
    {
        var rig = new UiRig();
        var back = rig.Box(rig.Root, "Back", 100f, 100f, 100f, 100f);
        var front = rig.Box(rig.Root, "Front", 120f, 120f, 100f, 100f);
        var label = rig.Box(front.Entity, "Label", 0f, 0f, 0f, 0f);
        label.RectTransform.Stretch();
        // The label covers the whole of Front, so without this it would be the entity hit at (110,
        // 110).
        label.RaycastTarget = false;
        rig.Frame();

        // Boxes are placed by their centre: Back spans 50 to 150 and Front 70 to 170 on both axes,
        // so 110 lies in both and 60 only in Back.
        Assert.Same(front.Entity, rig.Ui.Raycast(new Vector2(110f, 110f)));
        Assert.Same(back.Entity, rig.Ui.Raycast(new Vector2(60f, 60f)));
        Assert.Null(rig.Ui.Raycast(new Vector2(500f, 500f)));
        // Index 0 puts Front before Back among the siblings, which leaves Back on top where they
        // overlap.
        front.Entity.SiblingIndex = 0;
        rig.Frame();
        Assert.Same(back.Entity, rig.Ui.Raycast(new Vector2(110f, 110f)));
        front.RaycastTarget = false;
        back.Entity.SetActive(false);
        rig.Frame();
        Assert.Null(rig.Ui.Raycast(new Vector2(110f, 110f)));
    }

    [Fact]
    public void A_modal_pop_up_blocks_widgets_beneath_it_and_world_objects()
    {
        var rig = new UiRig();
        var worldObject = rig.Engine.Scene.CreateEntity("Token");
        rig.Ui.WorldRaycaster = new World(worldObject);
        var button = UiFactory.CreateButton(rig.Root, "Under", "Under");
        button.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(100f, 100f), new Vector2(100f, 50f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        rig.Frame();
        // Shows that the world object is reachable here first, so that the null result at the same
        // point further down is the pop-up's doing.
        Assert.Same(worldObject, rig.Ui.Raycast(new Vector2(900f, 900f)));

        var popUp = UiFactory.CreatePopUp(rig.Root, "PopUp", new Vector2(400f, 300f));
        // Blocking must not depend on the pop-up's own image being a raycast target.
        popUp.GetComponent<Image>()!.RaycastTarget = false;
        bool outside = false;
        popUp.PressedOutside += () => outside = true;
        var ok = UiFactory.CreateButton(popUp.Entity.Find("Panel")!, "Ok", "Ok");
        rig.Frame();
        // The button lies under this point but outside the 400 by 300 panel, so the press raises
        // PressedOutside and goes no further.
        rig.Click(100f, 100f);
        Assert.Equal(0, clicks);
        Assert.True(outside);
        Assert.Null(rig.Ui.Raycast(new Vector2(900f, 900f)));
        Assert.Same(ok.Entity, rig.Ui.Raycast(new Vector2(960f, 540f)));

        popUp.Entity.SetActive(false);
        rig.Frame();
        // The same click now gets through, which shows that the block lasts only while the pop-up
        // is active.
        rig.Click(100f, 100f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var rig = new UiRig();
        var a = UiFactory.CreateButton(rig.Root, "A", "A");
        a.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(100f, 100f), new Vector2(100f, 50f));
        var b = UiFactory.CreateButton(rig.Root, "B", "B");
        b.GetComponent<RectTransform>()!.Place(Vector2.zero, new Vector2(300f, 100f), new Vector2(100f, 50f));
        var got = new List<object>();
        // The listeners add different values to one list, so its contents tell which button fired
        // and in what order.
        a.OnClick.AddListener(got.Add, (object)2);
        b.OnClick.AddListener(got.Add, (object)"r");
        rig.Frame();

        rig.Down(100f, 100f);
        Assert.Empty(got);
        // Pressed on A and released on B: neither button may count this as its click.
        rig.Up(300f, 100f);
        Assert.Empty(got);
        rig.Click(300f, 100f);
        Assert.Equal(["r"], got);
        b.Interactable = false;
        rig.Click(300f, 100f);
        Assert.Equal(["r"], got);
        Assert.Equal(ColorTints.Default.Disabled, b.GetComponent<Image>()!.Tint);
        rig.Click(100f, 100f);
        Assert.Equal(["r", 2], got);
    }

    [Fact]
    public void Events_arrive_in_order_at_the_nearest_handler_and_a_drag_ends_with_a_drop()
    {
        var rig = new UiRig();
        var source = rig.Box(rig.Root, "Source", 100f, 100f, 100f, 100f);
        var target = rig.Box(rig.Root, "Target", 400f, 100f, 100f, 100f);
        // The child covers the press point but has no handler, so the events have to climb to
        // Source, its parent.
        var child = rig.Box(source.Entity, "Child", 0f, 0f, 40f, 40f);
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        var log = new List<string>();
        source.Entity.AddComponent(new Recorder { log = log });
        target.Entity.AddComponent(new Recorder { log = log });
        rig.Frame();

        rig.Move(100f, 100f);
        rig.Down(100f, 100f);
        // Moving 15 pixels is enough to start the drag, and this one move gives both the begin and
        // the first drag event. The pointer is still over Source, so there is no exit yet.
        rig.Move(115f, 100f, held: true);
        rig.Move(200f, 100f, held: true);
        // x 200 was over neither box, and x 400 is over Target. Enter and exit follow the pointer,
        // while drag events keep going to Source, where the press began.
        rig.Move(400f, 100f, held: true);
        // On release, Source gets the up, Target the drop, and Source the end last. No click is
        // logged.
        rig.Up(400f, 100f);
        Assert.Equal(
            [
                "Source enter", "Source down", "Source begin", "Source drag", "Source exit", "Source drag",
                "Target enter", "Source drag", "Source up", "Target drop", "Source end",
            ],
            log);
    }

    [Fact]
    public void World_objects_with_colliders_get_pointer_events_unless_a_widget_covers_them()
    {
        var rig = new UiRig();
        rig.Engine.Scene.CreateEntity(Camera.MainCameraName).AddComponent(new Camera { OrthographicSize = 5f });
        rig.Ui.WorldRaycaster = new ColliderRaycaster(rig.Engine);
        var ring = rig.Engine.Scene.CreateEntity("ReceiverCircle");
        ring.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        ring.AddComponent(new CircleCollider { Radius = 0.5f });
        var log = new List<string>();
        ring.AddComponent(new Recorder { log = log });
        rig.Frame();

        // World (2, 0) is 216 pixels right of the centre at 108 pixels per unit.
        rig.Click(960f + 216f, 540f);
        Assert.Equal(["ReceiverCircle enter", "ReceiverCircle down", "ReceiverCircle up", "ReceiverCircle click"], log);
        Assert.False(rig.Ui.IsPointerOverUi);
        rig.Box(rig.Root, "Panel", 960f + 216f, 540f, 100f, 100f);
        // The pointer has not moved: this frame alone must notice that the new panel covers the
        // ring and send it the exit.
        rig.Frame();
        Assert.Equal("ReceiverCircle exit", log[^1]);
        log.Clear();
        rig.Click(960f + 216f, 540f);
        Assert.Empty(log);
        Assert.True(rig.Ui.IsPointerOverUi);
    }
}
