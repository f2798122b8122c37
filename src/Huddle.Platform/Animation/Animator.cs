using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Animation;

/// <summary>
/// Drives the pose of one token sprite from named parameters. Parameters: floats ("Speed"),
/// bools ("Running", "HasBall") and triggers ("Dive", "Pancake", "Block", "Throw"); unknown
/// names are kept and read back like any other. Each frame a trigger set since the last frame
/// picks the state (a trigger is used up when it fires, and waits while the state cannot leave);
/// "Dive" and "Pancake" hold until another state is played ("Idle" on recovery; only "Pancake"
/// interrupts a dive); "Block" and "Throw" play once and return to running or idle. A disabled animator does nothing, so the pose freezes where it was.
/// </summary>
public sealed class Animator : Component, IUpdate
{
    /// <summary>How long the one-shot states last, in seconds.</summary>
    public const float OneShotLength = 0.4f;

    /// <summary>Speed above which a token runs without the "Running" flag.</summary>
    public const float RunSpeed = 0.05f;

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    /// <summary>The state playing now.</summary>
    public string State { get; private set; } = AnimatorState.Idle;

    /// <summary>Seconds of scaled time the state has played while the animator was enabled.</summary>
    public float StateTime { get; private set; }

    /// <summary>Seconds of animation played in total (the running legs' clock).</summary>
    public float Clock { get; private set; }

    public AnimatorPose Pose { get; private set; }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True while the trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Switches to the named state from its start.</summary>
    public void Play(string state)
    {
        State = state;
        StateTime = 0f;
        Pose = Compute();
    }

    void IUpdate.Update() => Advance(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> seconds: fire triggers, advance the clocks, work out the pose.</summary>
    internal void Advance(float dt)
    {
        if (triggers.Count > 0 && State != AnimatorState.Pancake)
        {
            // One trigger wins per frame, by how much the pose says: lying down beats diving beats
            // the rest. A token on the ground or in a dive keeps the others waiting until it is up.
            foreach (string name in (ReadOnlySpan<string>)[AnimatorState.Pancake, AnimatorState.Dive, AnimatorState.Throw, AnimatorState.Block])
            {
                if (State == AnimatorState.Dive && name != AnimatorState.Pancake)
                    break;
                if (!triggers.Remove(name))
                    continue;
                Play(name);
                break;
            }
        }
        StateTime += dt;
        Clock += dt;
        if ((State == AnimatorState.Block || State == AnimatorState.Throw) && StateTime >= OneShotLength)
            Play(AnimatorState.Idle);
        if (State == AnimatorState.Idle || State == AnimatorState.Run)
        {
            string locomotion = GetBool("Running") || GetFloat("Speed") > RunSpeed ? AnimatorState.Run : AnimatorState.Idle;
            if (locomotion != State)
            {
                State = locomotion;
                StateTime = 0f;
            }
        }
        Pose = Compute();
    }

    private AnimatorPose Compute()
    {
        bool carrying = GetBool("HasBall");
        float t = StateTime;
        switch (State)
        {
            case AnimatorState.Run:
                float speed = Math.Max(GetFloat("Speed"), 1f);
                float swing = MathF.Sin(Clock * MathF.Tau * 2.5f * Mathx.Clamp(speed, 1f, 2f));
                return new AnimatorPose(swing, 10f, carrying ? 40f : swing * 30f, 0f, 0f, carrying);
            case AnimatorState.Dive:
                float stretch = Mathx.Clamp01(t / 0.25f);
                return new AnimatorPose(0f, 10f + 70f * stretch, 150f * stretch, 0.6f * stretch, 0.5f * stretch, carrying);
            case AnimatorState.Pancake:
                return new AnimatorPose(0f, 0f, 0f, Mathx.Clamp01(t / 0.2f), 0f, carrying);
            case AnimatorState.Block:
                float push = MathF.Sin(Mathx.Clamp01(t / OneShotLength) * MathF.PI);
                return new AnimatorPose(0.3f * push, 25f * push, 90f * push, 0f, 0.15f * push, carrying);
            case AnimatorState.Throw:
                float p = Mathx.Clamp01(t / OneShotLength);
                return new AnimatorPose(0f, 5f, p < 0.4f ? -60f * (p / 0.4f) : -60f + 180f * ((p - 0.4f) / 0.6f), 0f, 0f, carrying);
            default:
                float breathe = MathF.Sin(Clock * MathF.Tau * 0.5f) * 2f;
                return new AnimatorPose(0f, breathe, carrying ? 40f : 0f, 0f, 0f, carrying);
        }
    }
}
