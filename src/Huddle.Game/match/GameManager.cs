using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The controller of one match field, on the field's root: it plays the fixture in
/// <see cref="game"/> by itself once the game day has called <see cref="SetUp"/>. Its state is
/// public because the ball, the rings and the position intelligences read and write it.
/// The class is split by role: set-up and game flow, play set-up, play calling, coverage,
/// live play, outcomes, kicks and the end of the game.
/// </summary>
public sealed partial class GameManager : Component
{
    public Model.Game game = null!;
    public Entity gameIntro = null!;
    public bool playInProgress;
    public bool gameOver;
    public float clock;
    public float setUpTime = 1f;
    public int quarter = 1;
    public int homeScore;
    public int awayScore;
    public int down = 1;
    public int direction = 1;
    public Team oTeam = null!;
    public Team dTeam = null!;
    public Entity offense = null!;
    public Entity defense = null!;
    public Entity ball = null!;
    public List<Entity> elligibleReceivers = new();
    public bool clockIsRunning;
    public bool setUp;
    public Text homeText = null!;
    public Text awayText = null!;
    public Text homeScoreText = null!;
    public Text awayScoreText = null!;
    public Text clockText = null!;
    public Text downText = null!;
    public Text homeText2 = null!;
    public Text awayText2 = null!;
    public Text homeScoreText2 = null!;
    public Text awayScoreText2 = null!;
    public Text clockText2 = null!;
    public Text downText2 = null!;
    public int quarterTime;
    public bool overTime;
    public OPlay? currentOPlay;
    public DPlay? currentDPlay;
    public bool championshipGame;
    public OPlay? chosenOPlay;
    public DPlay? chosenDPlay;
    public Entity playSelect = null!;
    public Entity leftArrow = null!;
    public Entity rightArrow = null!;
    public Entity fgButton = null!;
    public Entity?[] playSelectButtons = new Entity?[3];
    public Entity extraPointMenu = null!;
    public int currentPSIndex;
    public Team secondHalfReceiver = null!;
    public Team secondHalfDefender = null!;
    public int secondHalfDirection;
    public bool overTimeNow;
    public bool secondHalfNow;
    public string methodAfterCoin = "";
    public bool userGame;
    public Entity? currentQB;
    public float swipeCoolDown;
    public Entity skipButton = null!;
    public Vector3 skipButtonSmall = new(1.25f, 1.25f, 1f);
    public Vector3 skipButtonTargetSize = new(1.25f, 1.25f, 1f);
    public Vector3 skipButtonBig = new(5f, 5f, 1f);
    public float skipButtonLerpSpeed = 1.5f;
    public Color homePrimary;
    public Color homeSecondary;
    public Color awayPrimary;
    public Color awaySecondary;
    public Dictionary<Transform, Transform> playersBeingBlocked = new();
    public Entity tutorialPopUp = null!;
    public float fieldGoalCoolDown;
    public CameraControl cameraControl = null!;
    public float fieldGoalLength;
    public bool fieldGoalInProgress;
    public Vector2 kickDirection;
    public Vector2 kickDestination;
    public int fieldGoalScore;
    public bool fieldGoalBallInAir;
    public bool notThrownYet;
    public bool twoPointConversionInProgress;
}
