/*
 * Turns a name into particle settings through one switch in Configure. Each case first calls Set,
 * which empties the burst list and writes the settings shared by all looks, then adds its own
 * bursts and extras. RegisterAll gives the engine a callback for two of the names, and that
 * callback runs the same Configure on a newly added system. A new look needs a constant, an entry
 * in Names and a case in the switch.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Resources;

namespace Huddle.Platform.Particles;

/// <summary>
/// The particle looks of the game by name. <see cref="Configure"/> sets a system up as one of
/// them; <see cref="RegisterAll"/> makes the burst templates ("SwipeParticles",
/// "PlayerCollisionParticles") that the match creates, plays and forgets: they destroy
/// themselves when done. Colours are white until the caller sets the team colours.
/// </summary>
public static class ParticleTemplates
{
    public const string SwipeParticles = "SwipeParticles";
    public const string PlayerCollisionParticles = "PlayerCollisionParticles";
    public const string Fireworks = "Fireworks";
    public const string CoinBurst = "CoinBurst";
    public const string BallTrail = "BallTrail";
    public const string JuiceParticles = "JuiceParticles";
    public const string BackgroundParticles = "BackgroundParticles";

    public static IReadOnlyList<string> Names { get; } =
        [SwipeParticles, PlayerCollisionParticles, Fireworks, CoinBurst, BallTrail, JuiceParticles, BackgroundParticles];

    /// <summary>Registers the burst templates with the engine's templates.</summary>
    public static void RegisterAll(Templates templates)
    {
        // Only looks with looping off belong here, because the callback relies on the system
        // finishing to have it destroyed.
        foreach (string name in (ReadOnlySpan<string>)[SwipeParticles, PlayerCollisionParticles])
        {
            string look = name;
            templates.Register(look, root =>
            {
                var ps = root.AddComponent<ParticleSystem>();
                Configure(ps, look);
                ps.DestroyWhenDone = true;
            });
        }
    }

    /// <summary>Sets <paramref name="ps"/> up as the named look; false for an unknown name (the system is left as it was).</summary>
    public static bool Configure(ParticleSystem ps, string name)
    {
        // Settings that a case does not assign, such as Drag or Gravity, keep the value the system
        // already has, so configuring one system twice can carry them over from the earlier look.
        switch (name)
        {
            case SwipeParticles:
                Set(ps, duration: 0.2f, looping: false, rate: 0f, life: (0.25f, 0.5f), speed: (0.5f, 1.5f), size: (0.03f, 0.06f), max: 24);
                ps.Bursts.Add((0f, 12));
                ps.EndSizeFactor = 0f;
                ps.Drag = 3f;
                break;
            case PlayerCollisionParticles:
                Set(ps, duration: 0.3f, looping: false, rate: 0f, life: (0.3f, 0.6f), speed: (0.8f, 2.2f), size: (0.03f, 0.07f), max: 32);
                ps.Bursts.Add((0f, 18));
                ps.EndSizeFactor = 0.2f;
                ps.Drag = 4f;
                break;
            case Fireworks:
                // Bursts at 0 and 0.6 in a 1.2 s loop come every 0.6 s. With lives up to 1.4 s,
                // three can overlap: 3 × 60 = 180, below the cap of 240.
                Set(ps, duration: 1.2f, looping: true, rate: 0f, life: (0.8f, 1.4f), speed: (1.5f, 3.5f), size: (0.04f, 0.09f), max: 240);
                ps.Bursts.Add((0f, 60));
                ps.Bursts.Add((0.6f, 60));
                ps.ShapeRadius = 2f;
                ps.Gravity = new Vector2(0f, -1.5f);
                ps.Drag = 1.5f;
                ps.FadeOut = 0.6f;
                break;
            case CoinBurst:
                // Speeds and sizes are hundreds of times those of SwipeParticles, so this look
                // needs a space with much larger units.
                Set(ps, duration: 1f, looping: true, rate: 0f, life: (0.4f, 0.8f), speed: (40f, 140f), size: (8f, 18f), max: 64);
                ps.Bursts.Add((0f, 20));
                ps.EndSizeFactor = 0.3f;
                ps.Drag = 2f;
                break;
            case BallTrail:
                // The cap must exceed rate × longest life: 60 × 0.35 = 21 alive at once, under 32.
                Set(ps, duration: 1f, looping: true, rate: 60f, life: (0.25f, 0.35f), speed: (0f, 0.1f), size: (0.03f, 0.05f), max: 32);
                ps.EndSizeFactor = 0f;
                break;
            case JuiceParticles:
                Set(ps, duration: 1f, looping: true, rate: 20f, life: (0.4f, 0.7f), speed: (0.2f, 0.5f), size: (0.02f, 0.04f), max: 24);
                ps.Direction = Vector2.up;
                ps.Spread = 30f;
                ps.ShapeRadius = 0.06f;
                break;
            case BackgroundParticles:
                // Long lives fill the system slowly, up to about 6 × 20 = 120 particles, under the
                // cap of 160.
                Set(ps, duration: 10f, looping: true, rate: 6f, life: (12f, 20f), speed: (15f, 40f), size: (20f, 60f), max: 160);
                ps.ShapeRadius = 900f;
                ps.FadeOut = 0.3f;
                break;
            default:
                return false;
        }
        return true;
    }

    private static void Set(ParticleSystem ps, float duration, bool looping, float rate, (float, float) life, (float, float) speed, (float, float) size, int max)
    {
        // Must run before a case adds its bursts; otherwise a second Configure as SwipeParticles
        // would emit 24 at time 0 instead of 12.
        ps.Bursts.Clear();
        ps.Duration = duration;
        ps.Looping = looping;
        ps.RatePerSecond = rate;
        (ps.LifetimeMin, ps.LifetimeMax) = life;
        (ps.SpeedMin, ps.SpeedMax) = speed;
        (ps.SizeMin, ps.SizeMax) = size;
        ps.MaxParticles = max;
    }
}
