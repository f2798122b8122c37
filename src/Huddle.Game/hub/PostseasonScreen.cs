using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Hub;

/// <summary>
/// What the bracket, MVP and champion screens share: the league taken from "Main" as the screen
/// opens, presses ignored for the first 2 seconds, then the prompt (where the screen has one)
/// and a press that shows the loading overlay and loads the next screen.
/// </summary>
public abstract class PostseasonScreen : Component, IUpdate
{
    /// <summary>Seconds after the opening before a press is taken.</summary>
    public const float TapGuard = 2f;

    public const string ObjectName = "Code";

    public League league = null!;

    /// <summary>Holds the moment from which a press is taken once the screen has opened.</summary>
    public float t = TapGuard;

    public Entity? tapToContinue;
    public Entity loadingScreen = null!;

    private bool opened;

    /// <summary>The screen a press leads to.</summary>
    protected abstract string NextScreen { get; }

    protected override void Start()
    {
        var main = Scene.Find(Main.ObjectName)?.GetComponent<Main>() ?? throw new InvalidOperationException("The screen \"" + Engine.Screens.ActiveName + "\" needs the holder \"Main\".");
        league = main.league ?? throw new InvalidOperationException("The screen \"" + Engine.Screens.ActiveName + "\" needs a league in play.");
        t += Time.Time;
        opened = true;
        Opening();
    }

    /// <summary>The screen's own opening, once, with <see cref="league"/> in place.</summary>
    protected abstract void Opening();

    public void Update()
    {
        if (!opened || Time.Time < t)
            return;
        if (tapToContinue is { ActiveSelf: false })
            tapToContinue.SetActive(true);
        if (Input.PrimaryDown)
            Done();
    }

    /// <summary>Shows the overlay and asks it for the next screen; a repeated request is one load.</summary>
    public void Done()
    {
        loadingScreen.SetActive(true);
        loadingScreen.GetComponent<LoadingScreen>()?.LoadScene(NextScreen);
    }

    /// <summary>The controller of this kind on the scene's "Code", or null.</summary>
    public static T? Find<T>(Scene scene) where T : PostseasonScreen => scene.Find(ObjectName)?.GetComponent<T>();
}
