using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Particles;

/// <summary>
/// A particle emitter simulated in world space with scaled time. Particles live in a pool of
/// <see cref="MaxParticles"/> made once, so emitting and bursts allocate nothing. A cycle lasts
/// <see cref="Duration"/> seconds: <see cref="RatePerSecond"/> particles a second plus the
/// <see cref="Bursts"/> at their times; a looping system starts the next cycle, a finished one
/// stops emitting and, with <see cref="DestroyWhenDone"/>, destroys its entity once the last
/// particle died. Looks draw from <see cref="Rng.Presentation"/>.
/// </summary>
public sealed class ParticleSystem : Component, IUpdate
{
    /// <summary>The step <see cref="Simulate"/> runs ahead with.</summary>
    public const float SimulateStep = 1f / 30f;

    private Particle[] pool = new Particle[64];
    private int count;
    private float cycleTime;
    private float rateCarry;
    private int nextBurst;

    public bool IsPlaying { get; private set; }

    /// <summary>Playing and still inside a cycle (a stopped system lets its particles die out).</summary>
    public bool IsEmitting { get; private set; }

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing each time it becomes enabled and active (a trail switched on plays).</summary>
    public bool PlayOnAwake { get; set; }

    public bool DestroyWhenDone { get; set; }

    public float RatePerSecond { get; set; } = 10f;

    /// <summary>(time into the cycle, count) pairs.</summary>
    public List<(float Time, int Count)> Bursts { get; } = [];

    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 1f;

    public float SizeMin { get; set; } = 0.1f;

    public float SizeMax { get; set; } = 0.1f;

    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Share of the life at the end over which the alpha falls to 0 (0 = no fade).</summary>
    public float FadeOut { get; set; } = 0.5f;

    public ParticleColor StartColor { get; set; } = Color.white;

    /// <summary>Radius of the disc new particles start in, world units.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Direction of travel: null spreads all round, else the centre direction with <see cref="Spread"/> degrees either side.</summary>
    public Vector2? Direction { get; set; }

    public float Spread { get; set; } = 180f;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Velocity lost per second, as a share.</summary>
    public float Drag { get; set; }

    /// <summary>Pool size; particles past it are not emitted.</summary>
    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == pool.Length)
                return;
            Array.Resize(ref pool, n);
            count = Math.Min(count, n);
        }
    }

    public int ParticleCount => count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Starts emitting (a new cycle when it was stopped).</summary>
    public void Play()
    {
        if (!IsEmitting)
        {
            cycleTime = 0f;
            nextBurst = 0;
            rateCarry = 0f;
        }
        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop()
    {
        IsEmitting = false;
        if (count == 0)
            IsPlaying = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now (as far as the pool allows), playing or not.</summary>
    public void Emit(int n)
    {
        var origin = Transform.Position;
        for (int i = 0; i < n && count < pool.Length; i++)
            Spawn(origin);
    }

    /// <summary>Runs the system <paramref name="seconds"/> ahead at once, from a fresh start when <paramref name="restart"/>.</summary>
    public void Simulate(float seconds, bool restart = true)
    {
        if (restart)
        {
            Clear();
            IsEmitting = false;
        }
        Play();
        for (float t = 0f; t < seconds; t += SimulateStep)
            Advance(Math.Min(SimulateStep, seconds - t));
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    void IUpdate.Update() => Advance(Time.DeltaTime);

    internal void Advance(float dt)
    {
        if (dt <= 0f)
            return;
        Age(dt);
        if (IsEmitting)
            EmitOver(dt);
        if (!IsEmitting && count == 0 && IsPlaying)
        {
            IsPlaying = false;
            if (DestroyWhenDone)
                Entity.Destroy();
        }
    }

    private void EmitOver(float dt)
    {
        var origin = Transform.Position;
        float end = cycleTime + dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= end)
        {
            for (int i = 0; i < Bursts[nextBurst].Count && count < pool.Length; i++)
                Spawn(origin);
            nextBurst++;
        }
        rateCarry += RatePerSecond * dt;
        while (rateCarry >= 1f)
        {
            rateCarry -= 1f;
            if (count < pool.Length)
                Spawn(origin);
        }
        cycleTime = end;
        if (cycleTime < Duration)
            return;
        if (Looping)
        {
            cycleTime -= Duration;
            nextBurst = 0;
        }
        else
        {
            IsEmitting = false;
        }
    }

    private void Age(float dt)
    {
        float keep = Drag > 0f ? Math.Max(0f, 1f - Drag * dt) : 1f;
        var g = Gravity * dt;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + g) * keep;
            p.Position = new Vector3(p.Position.x + p.Velocity.x * dt, p.Position.y + p.Velocity.y * dt, p.Position.z);
            Shade(ref p);
        }
    }

    private void Spawn(Vector3 origin)
    {
        var rng = Rng.Presentation;
        ref var p = ref pool[count++];
        var offset = ShapeRadius > 0f ? rng.InsideUnitCircle * ShapeRadius : Vector2.zero;
        float angle;
        if (Direction is { } d)
            angle = MathF.Atan2(d.y, d.x) + rng.Range(-Spread, Spread) * Mathx.Deg2Rad;
        else
            angle = rng.Range(0f, MathF.Tau);
        float speed = rng.Range(SpeedMin, SpeedMax);
        p.Position = new Vector3(origin.x + offset.x, origin.y + offset.y, origin.z);
        p.Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
        p.Lifetime = Math.Max(0.01f, rng.Range(LifetimeMin, LifetimeMax));
        p.StartSize = rng.Range(SizeMin, SizeMax);
        p.StartColor = StartColor.Draw(rng);
        p.Age = 0f;
        Shade(ref p);
    }

    private void Shade(ref Particle p)
    {
        float life = p.Age / p.Lifetime;
        p.Size = p.StartSize * Mathx.LerpUnclamped(1f, EndSizeFactor, life);
        var c = p.StartColor;
        if (FadeOut > 0f && life > 1f - FadeOut)
            c.a *= Mathx.Clamp01((1f - life) / FadeOut);
        p.Color = c;
    }
}
