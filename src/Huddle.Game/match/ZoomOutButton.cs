using Huddle.Game.Model;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The field's zoom-out button: it glides 33 yards ahead of the action, as the score board does behind it.</summary>
public sealed class ZoomOutButton : Component, IUpdate
{
    public float followSpeed = 3f;
    public float clampValue = 4.35f;

    private Entity? field;
    private GameManager? manager;

    protected override void Start() => (field, manager) = ScoreBoard.FieldOf(Entity);

    public void Update()
    {
        if (field is null || manager is null)
            return;
        float x = ScoreBoard.FollowX(field, clampValue) + manager.direction * 33f * GameUtility.oneYard;
        FieldGlide.Toward(Transform, x, followSpeed, Time.DeltaTime);
    }
}
