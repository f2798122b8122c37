/*
 * Runs the physics debug screen for three simulated seconds and checks the crowd it produces as a
 * whole: body counts, contacts, how far tokens stray, and the animations they reach. The screen is
 * opened by name through the engine, as any other screen would be, and the pushers are then
 * gathered from the scene roots. The limits are loose, since the exact positions of so many
 * colliding tokens are not the point.
 */
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;

namespace Huddle.Tests.Physics;

public class PhysicsDebugSceneTests
{
    /// <summary>
    /// Eight fields of fifteen give 120 pushers, and the world holds 8 bodies more than that, 128
    /// in all.
    /// </summary>
    [Fact]
    public void Eight_fields_of_fifteen_tokens_push_into_each_other_and_stay_on_their_own_fields()
    {
        var engine = new Engine { CatchCallbackErrors = false };
        engine.Screens.Register(PhysicsDebugScene.ScreenName, PhysicsDebugScene.Build);
        engine.Screens.Open(PhysicsDebugScene.ScreenName);
        var clock = new TestClock(engine, 1f / 60f);
        clock.Seconds(3f);

        var pushers = new List<PhysicsDebugPusher>();
        foreach (var root in engine.Scene.Roots)
            pushers.AddRange(root.GetComponentsInChildren<PhysicsDebugPusher>());
        Assert.Equal(PhysicsDebugScene.Fields * PhysicsDebugScene.TokensPerField, pushers.Count);
        Assert.Equal(128, PhysicsSystem.Of(engine).World.Bodies.Count);
        Assert.All(pushers, p => Assert.True(Vector2.Distance(p.Transform.Position, p.FieldCenter) < 3f));
        Assert.True(pushers.Count(p => p.Stays > 0) > 100, "most tokens are in the scrum");
        Assert.True(PhysicsSystem.Of(engine).World.TouchingPairCount > 8 * 10);
        // Two colliders in contact must share the same grandparent entity; a differing one would
        // mean tokens of separate fields had met.
        foreach (var e in PhysicsSystem.Of(engine).World.Events)
        {
            var a = (Collider)e.A.Owner!;
            var b = (Collider)e.B.Owner!;
            Assert.Same(a.Entity.Parent!.Parent, b.Entity.Parent!.Parent);
            Assert.NotEqual("Ball", a.Entity.Name);
        }

        // Superset takes the required states first, so tokens may be in further states, but each
        // of these three must occur at least once.
        var states = pushers.SelectMany(p => p.Entity.GetComponentsInChildren<Animator>()).Select(a => a.State).ToHashSet();
        Assert.Superset(new HashSet<string> { AnimatorState.Run, AnimatorState.Dive, AnimatorState.Pancake }, states);
        Assert.Equal(PhysicsDebugScene.Overview.Size, Camera.Main(engine.Scene)!.OrthographicSize);
    }
}
