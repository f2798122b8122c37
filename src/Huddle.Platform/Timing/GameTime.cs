namespace Huddle.Platform.Timing;

/// <summary>
/// The clock of one engine. The engine advances it once per frame; game code only reads it
/// (apart from <see cref="TimeScale"/>). Scaled time stops at time scale 0, and with it fixed
/// steps, timed waits and delayed calls. Inside a fixed step <see cref="DeltaTime"/> is the
/// fixed step and <see cref="Time"/> the fixed-step time.
/// </summary>
public sealed class GameTime
{
    // Waits compare against sums of float frame times; this slack keeps "after 0.5 s at 0.02 s a
    // frame" landing on the 25th frame instead of the 26th.
    internal const double Slack = 1e-6;

    private double time;
    private double unscaledTime;
    private double realTime;
    private double fixedTime;
    private float delta;
    private float unscaledDelta;
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of this frame (the fixed step inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : delta;

    /// <summary>Seconds of this frame before the time scale, after the clamp.</summary>
    public float UnscaledDeltaTime => unscaledDelta;

    /// <summary>Scaled seconds since start (the fixed-step time inside a fixed step).</summary>
    public float Time => (float)(InFixedStep ? fixedTime : time);

    /// <summary>Unscaled, clamped seconds since start.</summary>
    public float UnscaledTime => (float)unscaledTime;

    /// <summary>Real seconds since start: the frame times as measured, neither scaled nor clamped.</summary>
    public float RealtimeSinceStartup => (float)realTime;

    /// <summary>Scaled time of the last fixed step.</summary>
    public float FixedTime => (float)fixedTime;

    /// <summary>Length of one fixed step in scaled seconds; 0.02 s.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Multiplier from real to game time; 0 freezes the game, 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Longest frame the clock accepts; a stall (debugger, window drag) counts as this long.</summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while the engine runs fixed-step callbacks and the physics step.</summary>
    public bool InFixedStep { get; private set; }

    internal double ScaledNow => time;

    /// <summary>Starts a frame of <paramref name="realDelta"/> seconds; returns how many fixed steps are due.</summary>
    internal int Advance(float realDelta)
    {
        if (!(realDelta >= 0f) || float.IsInfinity(realDelta))
            realDelta = 0f;
        FrameCount++;
        realTime += realDelta;
        unscaledDelta = Math.Min(realDelta, MaxDeltaTime);
        delta = unscaledDelta * timeScale;
        unscaledTime += unscaledDelta;
        time += delta;
        int steps = 0;
        double due = fixedTime;
        while (due + fixedDeltaTime <= time + Slack)
        {
            due += fixedDeltaTime;
            steps++;
        }
        return steps;
    }

    internal void BeginFixedStep()
    {
        fixedTime += fixedDeltaTime;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
