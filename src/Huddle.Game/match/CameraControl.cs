using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The camera rig "CameraParent" of the game screen: it follows the watched field, zooms on its
/// ball for a dramatic moment, shows the overview of all fields when none is watched, and
/// shakes. <see cref="currentField"/> is the one test of whether a field is watched.
/// </summary>
public sealed partial class CameraControl : Component, IUpdate, ILateUpdate
{
    public const string ShakeOffKey = "ScreenShakeOff";

    /// <summary>Tokens of a field: these names under "Offense" and "Defense".</summary>
    private static readonly string[] OffenseTokens = ["qb", "ol", "wr", "rb"];
    private static readonly string[] DefenseTokens = ["db", "dl"];
    private static readonly (string, string[])[] Units = [(FieldNames.Offense, OffenseTokens), (FieldNames.Defense, DefenseTokens)];

    public Entity? currentField;
    public Entity? blackBorders;
    public float zoomedInSize = 5.5f;
    public float zoomedOutSize = 26f;
    public float superZoomSize = 1.5f;
    public Vector3 zoomedOutPosition;
    public float followSpeed = 5f;
    public float zoomSpeed = 5f;
    public float clampValue = 5f;
    public bool zooming;
    public float zRot;
    public Vector2 prevFrameShake;
    public float shakePower;
    public float originalShakePower;
    public float shakeDuration;
    public float shakeTime;
    public Transform? childCam;

    private Camera? camera;

    protected override void Start()
    {
        (zoomedInSize, zoomedOutSize) = Sizes((float)Engine.ScreenWidth / Engine.ScreenHeight);
        camera = Entity.FindChild(Camera.MainCameraName)?.GetComponent<Camera>();
    }

    /// <summary>The follow and overview sizes for a screen aspect: narrow screens see more.</summary>
    public static (float zoomedIn, float zoomedOut) Sizes(float aspect) => aspect < 1.6f ? (7.5f, 31f) : (5.5f, 26f);

    public void Update()
    {
        float dt = Time.DeltaTime;
        float k = Mathx.Clamp01(zoomSpeed * dt);
        float tilt = zooming && currentField is not null ? zRot : 0f;
        Transform.Rotation = LerpAngle(Transform.Rotation, tilt, k);

        var (target, size) = Target();
        var p = Transform.Position;
        Transform.Position = p + (target - p) * Mathx.Clamp01(followSpeed * dt);
        if (camera is not null)
        {
            camera.OrthographicSize = Mathx.Lerp(camera.OrthographicSize, size, zoomSpeed * dt);
            FadeBorders(camera.OrthographicSize);
        }
    }

    /// <summary>Where the rig heads this frame and the camera size it eases to.</summary>
    public (Vector3 position, float size) Target()
    {
        var p = Transform.Position;
        if (currentField is not { } field)
            return (zoomedOutPosition, zoomedOutSize);
        var ballPos = field.FindChild(FieldNames.Ball)?.Transform.Position ?? field.Transform.Position;
        if (zooming)
            return (new Vector3(ballPos.x, ballPos.y, p.z), superZoomSize);
        float minX = ballPos.x, maxX = ballPos.x;
        int n = 0;
        foreach (var token in Tokens(field))
        {
            float x = token.Transform.Position.x;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            n++;
        }
        var fieldPos = field.Transform.Position;
        return (new Vector3(FollowX(minX, maxX, fieldPos.x, clampValue), fieldPos.y, p.z), FollowSize(n, minX, maxX, p.x, zoomedInSize));
    }

    /// <summary>The middle of the play, kept within <paramref name="clamp"/> of the field's centre.</summary>
    public static float FollowX(float minX, float maxX, float fieldX, float clamp) =>
        Mathx.Clamp((minX + maxX) / 2f, fieldX - clamp, fieldX + clamp);

    /// <summary>With a full set of tokens the view widens to keep the ball and every token in a 16:9 frame.</summary>
    public static float FollowSize(int tokens, float minX, float maxX, float rigX, float zoomedIn)
    {
        float far = MathF.Max(MathF.Abs(maxX - rigX), MathF.Abs(minX - rigX));
        if (tokens >= 9 && far + 0.5f > zoomedIn * 16f / 9f)
            return far * 9f / 16f + 0.5f;
        return zoomedIn;
    }

    /// <summary>Opacity of the black borders at a camera size: opaque zoomed in, clear in the overview.</summary>
    public static float BorderAlpha(float size, float zoomedIn, float zoomedOut)
    {
        float s = Mathx.Clamp(size, zoomedIn, zoomedOut);
        return 1f - (s - zoomedIn) / (zoomedOut - zoomedIn);
    }

    private void FadeBorders(float size)
    {
        if (blackBorders is null)
            return;
        var c = new Color(0f, 0f, 0f, BorderAlpha(size, zoomedInSize, zoomedOutSize));
        foreach (var child in blackBorders.Children)
        {
            if (child.GetComponent<Image>() is { } image)
                image.Color = c;
        }
    }

    private static IEnumerable<Entity> Tokens(Entity field)
    {
        foreach (var (unit, names) in Units)
        {
            if (field.FindChild(unit) is { } container)
            {
                foreach (var token in UnitTokens(container, names))
                    yield return token;
            }
        }
    }

    /// <summary>The player tokens of a field's unit "Offense" (<paramref name="offense"/>) or "Defense".</summary>
    public static IEnumerable<Entity> UnitTokens(Entity unit, bool offense) => UnitTokens(unit, offense ? OffenseTokens : DefenseTokens);

    private static IEnumerable<Entity> UnitTokens(Entity unit, string[] names) => unit.Children.Where(token => Array.IndexOf(names, token.Name) >= 0);

    /// <summary>Zooms on the ball of the watched field with a small tilt, freezing its players' poses.</summary>
    public void ZoomOnBall()
    {
        superZoomSize = 1.5f;
        zooming = true;
        zRot = (Rng.Presentation.Value - 0.5f) * 15f;
        if (currentField is null)
            return;
        foreach (var token in Tokens(currentField))
        {
            if (token.FindChild(FieldNames.Stuff) is not { } stuff)
                continue;
            foreach (var part in stuff.Children)
            {
                if (part.GetComponent<Animator>() is { } a)
                    a.Enabled = false;
            }
        }
    }

    public void StopZoomOnBall() => zooming = false;

    /// <summary>Has no effect: a pass and a swipe ask for it.</summary>
    public void ZoomOnBallDuringPlay() { }

    /// <summary>Starts watching <paramref name="field"/> when no field is watched.</summary>
    public void NewField(Entity field)
    {
        if (currentField is null)
            currentField = field;
    }

    /// <summary>The zoom-out button of a field's canvas: ignored while a body lies over the button.</summary>
    public void ZoomOut()
    {
        if (currentField is null)
            return;
        if (currentField.Find(FieldNames.ZoomButton)?.GetComponent<TransparentTrigger>() is { transparent: true })
            return;
        ZoomOut(true);
    }

    public void ZoomOut(bool playSound)
    {
        if (playSound)
            MatchSound.Play(Scene, "PlayButton");
        currentField = null;
    }

    public void StartShake(float power, float duration)
    {
        if (currentField is null || Preferences.GetInt(ShakeOffKey, 0) != 0)
            return;
        shakePower = originalShakePower = power;
        shakeDuration = shakeTime = duration;
        childCam = Entity.FindChild(Camera.MainCameraName)?.Transform;
    }

    public void ShakeSmall() => StartShake(0.02f, 0.5f);

    public void ShakeMedium() => StartShake(0.04f, 0.5f);

    public void ShakeCelebration() => StartShake(0.07f, GameUtility.CelebrationTime());

    // After the follow step, so the shake offsets the camera where the rig has put it.
    public void LateUpdate()
    {
        if (shakeTime > 0f)
        {
            float dt = Time.DeltaTime;
            shakeTime -= dt;
            var d = Rng.Presentation.InsideUnitCircle.normalized;
            var offset = (d * shakePower + prevFrameShake) * 0.5f;
            if (childCam is not null)
                childCam.LocalPosition = new Vector3(offset.x, offset.y, 0f);
            prevFrameShake = offset;
            shakePower -= originalShakePower * dt / shakeDuration;
        }
        else if (childCam is not null)
        {
            childCam.LocalPosition = Vector3.zero;
        }
    }

    private static float LerpAngle(float a, float b, float t)
    {
        float d = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + d * t;
    }
}
