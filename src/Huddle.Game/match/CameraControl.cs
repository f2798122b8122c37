using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// The camera rig "CameraParent" of the game screen: it follows the watched field, zooms on its
/// ball for a dramatic moment, shows the overview of all fields when none is watched, and
/// shakes. <see cref="currentField"/> is the one test of whether a field is watched.
/// </summary>
public sealed partial class CameraControl : Component
{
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

    public void ZoomOnBall() { }

    public void StopZoomOnBall() => zooming = false;

    /// <summary>Has no effect: a pass and a swipe ask for it.</summary>
    public void ZoomOnBallDuringPlay() { }

    /// <summary>Starts watching <paramref name="field"/> when no field is watched.</summary>
    public void NewField(Entity field) { }

    /// <summary>The zoom-out button of a field's canvas.</summary>
    public void ZoomOut() { }

    public void ZoomOut(bool playSound) { }

    public void StartShake(float power, float duration) { }

    public void ShakeSmall() => StartShake(0.02f, 0.5f);

    public void ShakeMedium() => StartShake(0.04f, 0.5f);

    public void ShakeCelebration() => StartShake(0.07f, Model.GameUtility.CelebrationTime());
}
