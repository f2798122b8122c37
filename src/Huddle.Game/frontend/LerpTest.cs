using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>
/// A diagnostic: every frame it records where its object stands and half a second later moves
/// it from that recorded spot toward the target, so it follows its own path late.
/// </summary>
public sealed class LerpTest : Component, IUpdate
{
    public const float Lag = 0.5f;

    public Transform? target;
    public float lerpSpeed;
    public List<Vector3> positions = new();

    public void Update()
    {
        positions.Add(Transform.Position);
        Invoke(nameof(Move), Lag);
    }

    public void Move()
    {
        if (positions.Count == 0)
            return;
        var p = positions[0];
        positions.RemoveAt(0);
        var goal = target?.Position ?? p;
        Transform.Position = p + (goal - p) * Mathx.Clamp(lerpSpeed * Time.DeltaTime, 0f, 1f);
    }
}
