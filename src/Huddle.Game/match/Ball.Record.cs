using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// The football of one match field (its child "Ball"): who holds it, the snap and pitch, a pass
/// through the air, a bobble, the kicked ball, and the checks for the line of scrimmage, the
/// sidelines, the landing and the end zones during a live play. Times are game-clock seconds.
/// </summary>
public sealed partial class Ball : Component
{
    private Entity? player;
    public Body rb = null!;
    public bool inAir;
    public bool acrossLOS;
    public bool thrown;
    public float airTime;
    public float landingTime;
    public float lOSSide;
    /// <summary>The field root, parent of the ball, carrying the field controller.</summary>
    public Entity GameManager = null!;
    public Vector2 startPos;
    public Vector2 finishPos;
    public float airDistance;
    public float throwTime;
    public bool throwing;
    public bool tipTextGone;
    public bool setUpJukeTip;
    public bool diving;
    public bool snapDone;
    public float fgTime;
    public Entity? nameTag;
    public bool accuratePass;
    public bool pitchInProgress;
    public Transform? runningback;
    public CameraControl? cameraControl;
    public bool preparingThrow;
    public float currentSpeed;

    /// <summary>The holder token; none while the ball is loose or in the air. Setting it puts the ball on the holder.</summary>
    public Entity? Player
    {
        get => player;
        set
        {
            player = value;
            UpdatePos();
        }
    }
}
