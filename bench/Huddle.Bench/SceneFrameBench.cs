/*
 * Compares one engine frame under light work with the same frame under empty callbacks. Build
 * makes both scenes with the same layout, and Decorate hands out components and sequences by a
 * running entity index, so the two engines differ only in what their callbacks do. Each engine is
 * stepped twice before it is returned, and the benchmarks then keep advancing these same two
 * scenes.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;

namespace Huddle.Bench;

/// <summary>
/// One frame of a scene of 2,000 entities (100 roots of 19 children, one inert component each),
/// 500 per-frame components and 200 running sequences: once with callbacks that do typical work
/// (glide a token, fade a value) and once with callbacks that do nothing, which leaves the
/// engine's own cost.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SceneFrameBench
{
    private Engine working = null!;
    private Engine idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        working = Build(work: true);
        idle = Build(work: false);
    }

    [Benchmark]
    public void FrameWithWork() => working.Step(1f / 60f);

    [Benchmark(Baseline = true)]
    public void FrameEngineOnly() => idle.Step(1f / 60f);

    private static Engine Build(bool work)
    {
        var engine = new Engine();
        var scene = engine.Scene;
        int made = 0;
        for (int r = 0; r < 100; r++)
        {
            var root = scene.CreateEntity("Field" + r);
            // Quarter turns give the children a rotated parent, so their world positions can't be
            // had by adding offsets alone.
            root.Transform.LocalRotation = r % 2 == 0 ? 90f : -90f;
            Decorate(root, made++, work);
            for (int c = 0; c < 19; c++)
            {
                var child = root.CreateChild("Token" + c);
                child.Transform.LocalPosition = new Vector3(c * 0.1f, r * 0.1f, 0f);
                Decorate(child, made++, work);
            }
        }
        // Let every component start before measuring.
        engine.Step(1f / 60f);
        engine.Step(1f / 60f);
        return engine;
    }

    private static void Decorate(Entity e, int index, bool work)
    {
        e.AddComponent<Inert>();
        // Indices run from 0 to 1999, so this picks 500 entities. The sequences below go to the
        // 200 whose index ends in 1; those are odd, so no entity gets both.
        if (index % 4 == 0)
        {
            if (work)
                e.AddComponent(new Glide { target = new Vector3(index * 0.01f, 1f, 0f) });
            else
                e.AddComponent<EmptyUpdate>();
        }
        if (index % 10 == 1)
        {
            // A second Inert on the entity, which owns the sequence and holds the value it fades.
            var owner = e.AddComponent<Inert>();
            owner.StartSequence(work ? Fade(owner) : Idle());
        }
    }

    private static IEnumerator Idle()
    {
        // Never finishes, so the number of running sequences stays constant however many frames
        // are measured.
        while (true)
            yield return null;
    }

    private static IEnumerator Fade(Inert owner)
    {
        while (true)
        {
            for (int i = 0; i < 30; i++)
            {
                // The target alternates between 0 and 1 on each frame, so the value keeps
                // changing. At 60 frames a second the factor is 4/60, about 0.067.
                owner.value = Mathx.Lerp(owner.value, i % 2, owner.Time.DeltaTime * 4f);
                yield return null;
            }
            yield return new WaitSeconds(0.05f);
        }
    }

    private sealed class Inert : Component
    {
        public float value;
    }

    private sealed class EmptyUpdate : Component, IUpdate
    {
        public void Update() { }
    }

    private sealed class Glide : Component, IUpdate
    {
        public Vector3 target;

        public void Update()
        {
            var p = Transform.Position;
            // The goal swings one unit to either side of target.x, so the token doesn't come to
            // rest and each frame has a new position to write. Keeping p.z limits the movement to
            // x and y.
            var goal = new Vector3(target.x + MathF.Sin(Time.Time), target.y, p.z);
            Transform.Position = Vector3.Lerp(p, goal, Mathx.Clamp01(3f * Time.DeltaTime));
        }
    }
}
