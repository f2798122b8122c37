using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// A panel of the watched field's bottom bar (the score board, the zoom-out button). The field's
/// canvas fills the view only at the follow size, so anything on it grows and shrinks with the
/// camera; while the camera watches its field this panel instead holds its place, size and
/// uprightness on the screen whatever the camera's size, tilt or shake. Unwatched it eases back
/// to its place on the field, at the canvas's scale, where the overview shows it.
/// </summary>
public sealed class HudPanel : Component, ILateUpdate
{
    /// <summary>Rate per second of the ease between its place on the field and its place on the screen.</summary>
    public const float Rate = 10f;

    private Vector2 home;
    // 0 on its place on the field, 1 held on the screen.
    private float hold;
    private Entity? field;
    private CameraControl? rig;
    private Camera? camera;

    protected override void Awake()
    {
        home = RectTransform.Of(Entity).AnchoredPosition;
        field = Entity.GetComponentInParent<GameManager>()?.Entity;
    }

    // After the camera's follow step and shake, so the panel is placed where the view ends up.
    public void LateUpdate()
    {
        if (field is null || Transform.Parent is not { } canvas)
            return;
        rig ??= Scene.Find(CameraRig.RigName)?.GetComponent<CameraControl>();
        // Looked up once: every panel of every field asks each frame.
        if (camera is not { IsAlive: true })
            camera = Camera.Main(Scene);
        bool watched = camera is not null && rig is not null && rig.currentField == field;
        hold += ((watched ? 1f : 0f) - hold) * Mathx.Clamp01(Rate * Time.DeltaTime);
        if (MathF.Abs(hold - (watched ? 1f : 0f)) < 0.001f)
        {
            // Settled on the field: already placed there, nothing to write.
            if (!watched && hold == 0f)
                return;
            hold = watched ? 1f : 0f;
        }

        var (position, scale, turn) = (home, 1f, 0f);
        if (camera is not null && hold > 0f)
        {
            var (heldAt, heldScale, heldTurn) = OnScreen(camera, canvas, RectTransform.Of(canvas.Entity).Rect.height, home);
            position += (heldAt - position) * hold;
            scale += (heldScale - scale) * hold;
            turn += heldTurn * hold;
        }
        var z = Transform.LocalPosition.z;
        Transform.LocalPosition = new Vector3(position.x, position.y, z);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalRotation = turn;
    }

    /// <summary>
    /// Where a panel at <paramref name="home"/> on a canvas <paramref name="canvasHeight"/> units
    /// high goes in the canvas's space so the camera shows it as the canvas shows it at the size
    /// whose view the canvas fills: its place, scale and turn.
    /// </summary>
    public static (Vector2 position, float scale, float turn) OnScreen(Camera camera, Transform canvas, float canvasHeight, Vector2 home)
    {
        float unit = canvas.LossyScale.y;
        float fitSize = canvasHeight * unit / 2f;
        float k = fitSize > 0f ? camera.OrthographicSize / fitSize : 1f;
        // The offset from the view's centre, turned with the view: a point of the camera's own space.
        var world = camera.Transform.TransformPoint(new Vector3(home.x * unit * k, home.y * unit * k, 0f));
        var local = canvas.InverseTransformPoint(new Vector3(world.x, world.y, canvas.Position.z));
        return (new Vector2(local.x, local.y), k, Mathx.DeltaAngle(canvas.Rotation, camera.Transform.Rotation));
    }
}
