using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The field's score board: it glides 33 yards behind the action, never past the field's middle ± <see cref="clampValue"/>.</summary>
public sealed class ScoreBoard : Component, IUpdate
{
    public float followSpeed = 3f;
    public float clampValue = 4.35f;

    private Entity? field;
    private GameManager? manager;

    protected override void Start() => (field, manager) = FieldOf(Entity);

    public void Update()
    {
        if (field is null || manager is null)
            return;
        float x = FollowX(field, clampValue) - manager.direction * 33f * GameUtility.oneYard;
        FieldGlide.Toward(Transform, x, followSpeed, Time.DeltaTime);
    }

    /// <summary>The action anchor held within the field's middle ± <paramref name="clamp"/>.</summary>
    internal static float FollowX(Entity field, float clamp)
    {
        float fx = field.Transform.Position.x;
        return Mathx.Clamp(FieldGlide.ActionAnchor(field), fx - clamp, fx + clamp);
    }

    /// <summary>The match field of a canvas element: the parent of its parent, with its controller.</summary>
    internal static (Entity? Field, GameManager? Manager) FieldOf(Entity element)
    {
        var field = element.Parent?.Parent;
        return (field, field?.GetComponent<GameManager>());
    }
}
