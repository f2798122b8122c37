/*
 * Runs particle effects on a real engine, driven by a test clock at sixty frames a second, and
 * checks their bursts, colours, lifetimes, memory use and looping. NewEngine seeds the random
 * source and registers the templates; a test then either instantiates a template or configures a
 * component from one. Time moves on through the clock or, where the rest of the engine should stay
 * out of it, through Simulate or Advance on the system itself.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Scenes;
using Huddle.Platform.Timing;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Particles;

[Collection(GameStaticsCollection.Name)]
public class ParticleSystemTests
{
    /// <summary>
    /// Reseeding before anything is emitted makes the random draws repeatable from run to run. The
    /// generator is shared static state, so the class joins the collection that keeps such tests
    /// from running side by side.
    /// </summary>
    private static (Engine, TestClock) NewEngine()
    {
        Rng.Presentation.Reseed(11);
        var engine = new Engine { CatchCallbackErrors = false };
        ParticleTemplates.RegisterAll(engine.Templates);
        return (engine, new TestClock(engine, 1f / 60f));
    }

    /// <summary>
    /// A point on the line from red to blue has r + b = 1 and g = 0, which is what shows a blend.
    /// More than ten different reds among the 18 particles show that the mix is drawn per particle
    /// and not once for the burst. The entity must be gone once its last particle has died.
    /// </summary>
    [Fact]
    public void A_collision_burst_blends_its_colours_per_particle_dies_out_and_destroys_itself()
    {
        var (engine, clock) = NewEngine();
        var e = engine.Templates.Instantiate(ParticleTemplates.PlayerCollisionParticles, new Vector3(3f, 4f, 0f), 0f);
        var ps = e.GetComponent<ParticleSystem>()!;
        var a = new Color(1f, 0f, 0f);
        var b = new Color(0f, 0f, 1f);
        ps.StartColor = ParticleColor.Between(a, b);
        ps.Play();
        clock.Frame();
        Assert.Equal(18, ps.ParticleCount);
        var blends = new HashSet<float>();
        foreach (var p in ps.Particles)
        {
            Assert.Equal(1f, p.StartColor.r + p.StartColor.b, 4);
            Assert.Equal(0f, p.StartColor.g);
            blends.Add(p.StartColor.r);
            Assert.True(Vector2.Distance(p.Position, new Vector2(3f, 4f)) < 0.1f);
        }
        Assert.True(blends.Count > 10);
        clock.Seconds(1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(e.IsAlive);
    }

    /// <summary>
    /// Five frames run before the measurement so that first-use allocations are not counted.
    /// Calling Advance directly keeps other engine work out of the figure. The 600 particles
    /// requested also test that the count stays within MaxParticles.
    /// </summary>
    [Fact]
    public void Bursts_from_the_pool_allocate_nothing_per_frame()
    {
        var (engine, clock) = NewEngine();
        var ps = engine.Scene.CreateEntity("Coin").AddComponent<ParticleSystem>();
        ParticleTemplates.Configure(ps, ParticleTemplates.CoinBurst);
        ps.Play();
        clock.Frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            ps.Emit(3);
            ps.Advance(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ps.ParticleCount <= ps.MaxParticles);
    }

    /// <summary>
    /// Simulate fills the sky in one call, with no Play and no clock frame. For the coin, clearing
    /// Looping lets the running cycle finish rather than cutting it off, and particles already out
    /// live on until they expire. A later Play starts a fresh burst of 20.
    /// </summary>
    [Fact]
    public void Simulating_ahead_fills_the_sky_and_stop_looping_ends_the_cycle()
    {
        var (engine, clock) = NewEngine();
        var ps = engine.Scene.CreateEntity("BackgroundParticles").AddComponent<ParticleSystem>();
        ParticleTemplates.Configure(ps, ParticleTemplates.BackgroundParticles);
        ps.Simulate(20f, restart: true);
        Assert.InRange(ps.ParticleCount, 80, 160);
        Assert.True(ps.IsEmitting);

        var coin = engine.Scene.CreateEntity("Coin").AddComponent<ParticleSystem>();
        ParticleTemplates.Configure(coin, ParticleTemplates.CoinBurst);
        coin.Play();
        clock.Seconds(2.5f);
        Assert.True(coin.IsEmitting);
        coin.Looping = false;
        clock.Seconds(1.2f);
        Assert.False(coin.IsEmitting);
        clock.Seconds(1f);
        Assert.Equal(0, coin.ParticleCount);
        coin.Play();
        clock.Frame();
        Assert.Equal(20, coin.ParticleCount);
    }
}
