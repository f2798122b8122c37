/*
 * Checks the entity tree: finding by path, name and tag, deferred destruction, component removal,
 * sibling order, and how transforms combine between parent and child. Structural changes are made
 * directly on the scene, and the engine is stepped where the effect is due at the end of a frame.
 * Several tests change the tree from inside callbacks, since that is where the engine's passes
 * over entities and components could skip or repeat one.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;

namespace Huddle.Tests.Platform.Scenes;

public class HierarchyTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// engine and an empty set of test objects.
    /// </summary>
    private readonly Engine engine = new() { CatchCallbackErrors = false };

    private Scene Scene => engine.Scene;

    [Fact]
    public void Paths_find_descendants_and_global_finds_skip_inactive_objects()
    {
        var canvas = Scene.CreateEntity("Canvas");
        var tip = canvas.CreateChild("TipText");
        tip.CreateChild("Text");
        var text1 = tip.CreateChild("Text (1)");
        Assert.Same(text1, Scene.Find("Canvas/TipText/Text (1)"));
        Assert.Same(text1, canvas.Find("TipText/Text (1)"));
        // A scene-wide path need not start at a root: TipText is a child of Canvas and still
        // matches as the first segment.
        Assert.Same(text1, Scene.Find("TipText/Text (1)"));
        Assert.Null(canvas.Find("TipText/Missing"));
        Assert.Same(tip, Scene.Find("TipText"));

        // Switching off the parent hides the child from scene-wide finds, but a find relative to
        // an entity still reaches it. The child's own flag stays true, and only its state in the
        // hierarchy changes.
        tip.SetActive(false);
        Assert.Null(Scene.Find("Canvas/TipText/Text (1)"));
        Assert.Null(Scene.Find("Text (1)"));
        Assert.Same(text1, canvas.Find("TipText/Text (1)"));
        Assert.False(text1.ActiveInHierarchy);
        Assert.True(text1.ActiveSelf);
        Assert.False(Scene.IsActiveEntityNamed("TipText"));
    }

    [Fact]
    public void Finds_prefer_the_earliest_created_active_object_and_follow_renames_and_tags()
    {
        var a = Scene.CreateEntity("Ring");
        var b = Scene.CreateEntity("Ring");
        a.Tag = b.Tag = "ReceiverCircle";
        Assert.Same(a, Scene.Find("Ring"));
        a.SetActive(false);
        Assert.Same(b, Scene.Find("Ring"));
        Assert.Equal([b], Scene.FindAllWithTag("ReceiverCircle"));
        a.SetActive(true);
        // b takes the new name first, yet a is found, because creation order decides and not the
        // order of renaming.
        b.Name = "Other";
        a.Name = "Other";
        Assert.Same(a, Scene.Find("Other"));
        Assert.Equal([a, b], Scene.FindAllWithTag("ReceiverCircle"));
        b.Tag = Scene.Untagged;
        Assert.Equal([a], Scene.FindAllWithTag("ReceiverCircle"));
    }

    [Fact]
    public void A_destroyed_object_stays_in_place_until_the_end_of_the_frame()
    {
        var dots = Scene.CreateEntity("Route Dots");
        for (int i = 0; i < 3; i++)
            dots.CreateChild("RouteDot");
        var first = dots.GetChild(0);
        // The children are only marked here. Until the step ends they still count, report
        // themselves alive and can be found, so code running later in the same frame may still
        // meet them.
        dots.DestroyChildrenNamed("RouteDot");
        Assert.Equal(3, dots.ChildCount);
        Assert.True(first.IsAlive);
        Assert.True(first.IsDestroying);
        Assert.Same(first, Scene.Find("Route Dots/RouteDot"));
        engine.Step(0.02f);
        Assert.Equal(0, dots.ChildCount);
        Assert.False(first.IsAlive);
        Assert.Null(Scene.Find("RouteDot"));
    }

    /// <summary>
    /// Kills its victim and adds a sibling that does the same, so one update pass both shrinks and
    /// grows the set being walked. Without a parent it only counts.
    /// </summary>
    private sealed class Killer : Component, IUpdate
    {
        public Entity? victim;
        public int updates;

        public void Update()
        {
            updates++;
            victim?.Destroy();
            Entity.Parent?.CreateChild("Spawned").AddComponent<Killer>();
        }
    }

    [Fact]
    public void Destroying_and_creating_during_the_update_pass_neither_skips_nor_repeats_others()
    {
        var root = Scene.CreateEntity("Root");
        var first = root.CreateChild("First").AddComponent<Killer>();
        var second = root.CreateChild("Second").AddComponent<Killer>();
        var third = root.CreateChild("Third").AddComponent<Killer>();
        first.victim = second.Entity;
        engine.Step(0.02f);
        // First runs and destroys Second before its turn, so Second never updates. Third is not
        // skipped, and the two spawned children wait for the next frame.
        Assert.Equal((1, 0, 1), (first.updates, second.updates, third.updates));
        Assert.False(second.IsAlive);
        Assert.Equal(["First", "Third", "Spawned", "Spawned"], root.Children.Select(c => c.Name));
        // First calls Destroy on its dead victim again here, which must not throw.
        engine.Step(0.02f);
        Assert.Equal((2, 2), (first.updates, third.updates));
        // First, Third and the two children spawned earlier each add one more: 2 + 2 + 4 = 8.
        Assert.Equal(2 + 2 + 4, root.ChildCount);
    }

    /// <summary>
    /// Changes the component list of its own entity while that entity is being torn down: one
    /// Counter is added on disable and one removed on destroy.
    /// </summary>
    private sealed class Tidier : Component
    {
        public int destroys;

        protected override void OnDisable() => Entity.AddComponent<Counter>();

        protected override void OnDestroy()
        {
            destroys++;
            Entity.RemoveComponent<Counter>();
        }
    }

    private sealed class Counter : Component
    {
        public int destroys;

        protected override void OnDestroy() => destroys++;
    }

    [Fact]
    public void Destroy_callbacks_may_add_and_remove_components_of_the_dying_object()
    {
        var e = Scene.CreateEntity("Ellipse");
        var tidier = e.AddComponent<Tidier>();
        var counter = e.AddComponent<Counter>();
        engine.Step(0.02f);
        e.Destroy();
        engine.Step(0.02f);
        Assert.False(e.IsAlive);
        // The original counter must get OnDestroy exactly once, although both RemoveComponent and
        // the teardown of the entity could reach it.
        Assert.Equal((1, 1), (tidier.destroys, counter.destroys));
    }

    [Fact]
    public void Removing_a_component_stops_it_at_once_and_hides_it_from_lookups()
    {
        var e = Scene.CreateEntity("Token");
        var k = e.AddComponent<Killer>();
        engine.Step(0.02f);
        // Unlike destroying an entity, removal takes effect at once, without waiting for a step,
        // so the update count stays at 1.
        Assert.True(e.RemoveComponent<Killer>());
        Assert.Null(e.GetComponent<Killer>());
        Assert.False(k.IsAlive);
        engine.Step(0.02f);
        Assert.Equal(1, k.updates);
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_seconds()
    {
        var e = Scene.CreateEntity("Stamp");
        e.Destroy(1.5f);
        var clock = new TestClock(engine, 0.25f);
        // Frames at scale zero must not use up the delay. After that 1.5 s needs six frames of
        // 0.25 s: five reach 1.25 s and the sixth completes it.
        engine.Time.TimeScale = 0f;
        clock.Frames(10);
        Assert.True(e.IsAlive);
        engine.Time.TimeScale = 1f;
        clock.Frames(5);
        Assert.True(e.IsAlive);
        clock.Frames(1);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Children_of_a_template_instance_can_be_destroyed_by_name_prefix()
    {
        engine.Templates.Register("UI/PlayerCardPopUp", root => root.CreateChild("Glow"));
        var canvas = Scene.CreateEntity("Canvas");
        var card = engine.Templates.Instantiate("UI/PlayerCardPopUp", new Vector3(3, 4, 0), 90f, canvas);
        var keep = canvas.CreateChild("PlayerCardHolder2");
        keep.Name = "Keep";
        // The instance is named after the last segment of the template's key, with "(Clone)"
        // added, which is why the removal below matches by prefix.
        Assert.Equal("PlayerCardPopUp(Clone)", card.Name);
        Assert.NotNull(card.Find("Glow"));
        Assert.Equal(new Vector3(3, 4, 0), card.Transform.Position);
        canvas.DestroyChildrenWithPrefix("PlayerCardPopUp");
        engine.Step(0.02f);
        Assert.Equal([keep], canvas.Children);
    }

    [Fact]
    public void Sibling_index_moves_an_object_among_its_siblings()
    {
        var p = Scene.CreateEntity("P");
        var a = p.CreateChild("a");
        var b = p.CreateChild("b");
        var c = p.CreateChild("c");
        // Moving c to the front shifts the others back without changing their order.
        c.SiblingIndex = 0;
        Assert.Equal([c, a, b], p.Children);
        c.SetAsLastSibling();
        Assert.Equal(2, c.SiblingIndex);
        Assert.Same(b, p.GetChild(1));
        // c is a child of p, so this would close a loop in the tree and is refused.
        Assert.Throws<ArgumentException>(() => p.SetParent(c));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var field = Scene.CreateEntity("Field");
        field.Transform.Position = new Vector3(10, 0, 0);
        field.Transform.LocalRotation = 90f;
        field.Transform.LocalScale = new Vector3(2, 2, 1);
        var token = Scene.CreateEntity("Token");
        token.Transform.Position = new Vector3(12, 0, 1);

        // The world offset (2, 0) is turned back by 90 degrees to (0, -2) and divided by the scale
        // 2, giving (0, -1). Rotation becomes 0 - 90 = -90 and scale 1 / 2 = 0.5.
        token.SetParent(field, keepWorldTransform: true);
        AssertClose(new Vector3(12, 0, 1), token.Transform.Position);
        AssertClose(new Vector3(0, -1, 1), token.Transform.LocalPosition);
        Assert.Equal(0f, token.Transform.Rotation, 4);
        Assert.Equal(-90f, token.Transform.LocalRotation, 4);
        AssertClose(new Vector3(0.5f, 0.5f, 1), token.Transform.LocalScale);
        AssertClose(new Vector3(1, 0, 0), token.Transform.Right);

        var other = Scene.CreateEntity("Other");
        // Here the local values stay as they are, so the object jumps to the parent's position and
        // takes on its rotation: Right points along +y.
        other.SetParent(field, keepWorldTransform: false);
        AssertClose(Vector3.zero, other.Transform.LocalPosition);
        AssertClose(new Vector3(10, 0, 0), other.Transform.Position);
        AssertClose(new Vector3(0, 1, 0), other.Transform.Right);
    }

    [Fact]
    public void A_negative_x_scale_mirrors_the_children()
    {
        var unit = Scene.CreateEntity("FGUnit");
        unit.Transform.LocalScale = new Vector3(-1, 1, 1);
        var kicker = unit.CreateChild("Kicker");
        kicker.Transform.LocalPosition = new Vector3(2, 1, 0);
        AssertClose(new Vector3(-2, 1, 0), kicker.Transform.Position);
        // Setting a world position goes through the inverse of the mirror: -5 / -1 = 5.
        kicker.Transform.Position = new Vector3(-5, 0, 0);
        AssertClose(new Vector3(5, 0, 0), kicker.Transform.LocalPosition);
    }

    [Fact]
    public void Component_lookups_search_children_and_parents()
    {
        var root = Scene.CreateEntity("Code");
        var child = root.CreateChild("Panel");
        var grandchild = child.CreateChild("Row");
        var k = grandchild.AddComponent<Killer>();
        Assert.Same(k, root.GetComponentInChildren<Killer>());
        // The search upwards includes the starting object itself and accepts an interface as the
        // type.
        Assert.Same(k, grandchild.GetComponentInParent<IUpdate>());
        Assert.Null(child.GetComponentInParent<Killer>());
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Killer>());
        Assert.Same(k, root.GetComponentInChildren<Killer>(includeInactive: true));
    }

    /// <summary>
    /// The limit applies to the squared distance, so points may differ by up to 0.0001.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).sqrMagnitude < 1e-8f, $"expected {expected}, got {actual}");
}
