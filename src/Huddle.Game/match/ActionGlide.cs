using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// A canvas element that glides 33 yards off the action of its field, along the attack direction
/// or against it, never with the action past the field's middle ± <see cref="clampValue"/>.
/// </summary>
public abstract class ActionGlide : Component, IUpdate
{
    public float followSpeed = 3f;
    public float clampValue = 4.35f;

    private Entity? field;
    private GameManager? manager;

    /// <summary>+1 to sit ahead of the action in the attack direction, -1 behind it.</summary>
    protected abstract int Side { get; }

    protected override void Start()
    {
        // The element's canvas hangs on the match field.
        field = Entity.Parent?.Parent;
        manager = field?.GetComponent<GameManager>();
    }

    public void Update()
    {
        if (field is null || manager is null)
            return;
        float fx = field.Transform.Position.x;
        float anchor = Mathx.Clamp(FieldGlide.ActionAnchor(field), fx - clampValue, fx + clampValue);
        FieldGlide.Toward(Transform, anchor + Side * manager.direction * 33f * GameUtility.oneYard, followSpeed, Time.DeltaTime);
    }
}
