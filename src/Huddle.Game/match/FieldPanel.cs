using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// A panel of a field's canvas that keeps in view: while the camera watches its field (and
/// stands on the field's centre line) it eases its x toward the camera's, else back to its
/// place on the field.
/// </summary>
public class FieldPanel : Component, IUpdate
{
    /// <summary>Ease rate per second.</summary>
    public const float Rate = 10f;

    private float homeX;
    private Entity? field;
    private CameraControl? rig;

    protected override void Awake()
    {
        homeX = RectTransform.Of(Entity).AnchoredPosition.x;
        field = Entity.GetComponentInParent<GameManager>()?.Entity;
    }

    public void Update() => Ease(Mathx.Clamp01(Rate * Time.DeltaTime));

    /// <summary>Puts the panel where it eases to at once.</summary>
    public void SnapToTarget() => Ease(1f);

    private void Ease(float k)
    {
        if (field is null || Transform.Parent is not { } parent)
            return;
        rig ??= Scene.Find(CameraRig.RigName)?.GetComponent<CameraControl>();
        var camera = Camera.Main(Scene);
        var fieldPos = field.Transform.Position;
        float targetWorldX = fieldPos.x;
        if (camera is not null && rig is not null && rig.currentField == field && MathF.Abs(camera.Transform.Position.y - fieldPos.y) <= 0.5f)
            targetWorldX = camera.Transform.Position.x;
        float scale = parent.LossyScale.x;
        float target = homeX + (targetWorldX - fieldPos.x) / (scale == 0f ? 1f : scale);
        var rt = RectTransform.Of(Entity);
        var p = rt.AnchoredPosition;
        rt.AnchoredPosition = new Vector2(p.x + (target - p.x) * k, p.y);
    }
}
