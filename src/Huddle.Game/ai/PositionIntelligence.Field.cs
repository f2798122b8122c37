using Huddle.Game.Match;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    private GameManager? manager;
    private Ball? ballState;
    private Entity? stuff;

    /// <summary>The field controller on the token's grandparent.</summary>
    protected GameManager Manager => manager ??= gameManager?.GetComponent<GameManager>()
        ?? throw new InvalidOperationException(Name + " is not on a match field.");

    /// <summary>The field's ball.</summary>
    protected Ball BallState => ballState ??= ball?.GetComponent<Ball>()
        ?? throw new InvalidOperationException(Name + " has no ball on its field.");

    /// <summary>The attack direction of the offense along x.</summary>
    protected int Direction => Manager.direction;

    /// <summary>+direction for the offense, -direction for the defense.</summary>
    protected int ForwardSign => IsOffense ? Direction : -Direction;

    /// <summary>The centre of the field: its root's position.</summary>
    protected Vector2 FieldCentre => gameManager!.Transform.Position;

    protected Vector2 Position => Transform.Position;

    protected Vector2 Velocity
    {
        get => rb?.Velocity ?? Vector2.zero;
        set
        {
            if (rb is not null)
                rb.Velocity = value;
        }
    }

    /// <summary>The field is the one the camera watches, so it plays sounds and shakes.</summary>
    protected bool Watched => cameraControl is not null && cameraControl.currentField == gameManager;

    /// <summary>The token's sprite holder "Stuff", if the template has one.</summary>
    protected Entity? Stuff => stuff ??= Entity.FindChild(IntelligenceNames.Stuff);

    /// <summary>Eases the body's velocity toward <paramref name="target"/> at <paramref name="rate"/> per second.</summary>
    protected void Ease(Vector2 target, float rate) => Velocity = Easing.Step(Velocity, target, rate, Time.DeltaTime);

    /// <summary>Eases toward <paramref name="target"/> at the usual rate.</summary>
    protected void Ease(Vector2 target) => Ease(target, Model.GameUtility.Acc());

    /// <summary>Runs <paramref name="set"/> on the animator of every child of "Stuff".</summary>
    protected void ForEachAnimator(Action<Animator> set)
    {
        if (Stuff is null)
            return;
        foreach (var child in Stuff.Children)
        {
            if (child.GetComponent<Animator>() is { } animator)
                set(animator);
        }
    }

    /// <summary>The tokens under the field's unit container of that name.</summary>
    protected IReadOnlyList<Entity> Unit(string container) =>
        gameManager?.FindChild(container)?.Children ?? (IReadOnlyList<Entity>)Array.Empty<Entity>();

    /// <summary>The intelligence on a token, whichever position it plays.</summary>
    protected static PositionIntelligence? IntelligenceOf(Entity token) => token.GetComponent<PositionIntelligence>();

    /// <summary>Shows or hides a child of the token by name.</summary>
    protected void SetChildActive(string child, bool active) => Entity.FindChild(child)?.SetActive(active);
}
