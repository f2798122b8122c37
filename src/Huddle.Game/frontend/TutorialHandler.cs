using System.Collections;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// The tutorial driver on the persistent object "Main". A screen asks for a tutorial with its own
/// pop-up; while a page shows, game time stands still, and a tap (after half a second of real
/// time) turns to the next page or, after the last, closes the pop-up and records the tutorial
/// as completed. The list of completed tutorials is the one the league saves: a save stores this
/// very list, a load hands the league's list back.
/// </summary>
public sealed partial class TutorialHandler : Component, IUpdate
{
    public const string TextName = "Text";
    public const string BackgroundName = "Background";
    public const string TapToContinueName = "TapToContinue";

    /// <summary>Seconds of real time in which taps are ignored after a page shows.</summary>
    public const float buffer = 0.5f;

    public List<string> completedTutorials = new();

    /// <summary>The pop-up the page on screen is laid out in.</summary>
    public Entity? tutorialPopUp;

    /// <summary>The tutorial being shown or last shown; empty at start.</summary>
    public string currentTutorialName = "";

    /// <summary>The page on screen; null while none shows.</summary>
    public TutorialPage? currentPage;

    public float bufferTime;

    /// <summary>Real time at the previous frame.</summary>
    public float currentTime;

    // Whether a tap may turn the page in this frame: the buffer had run out when the frame began.
    private bool tapOpen;

    /// <summary>The driver on "Main", or null when the scene has none.</summary>
    public static TutorialHandler? Find(Scene scene) => scene.Find(Leagues.Main.ObjectName)?.GetComponent<TutorialHandler>();

    /// <summary>Builds the table again, every queue full, as at program start.</summary>
    public static void RebuildTable()
    {
        tutorials.Clear();
        foreach (var (name, tutorial) in BuildTable())
            tutorials[name] = tutorial;
    }

    /// <summary>True while a page is on screen.</summary>
    public bool Showing => currentPage is not null;

    protected override void Awake()
    {
        completedTutorials = new List<string>();
        currentTutorialName = "";
        currentTime = Time.RealtimeSinceStartup;
    }

    /// <summary>
    /// Asks for a tutorial over the caller's pop-up. Skipped tutorials and ones whose pages were
    /// all shown earlier in the run count as completed at once; a completed or unknown one, or a
    /// request without a pop-up to show it in, changes nothing.
    /// </summary>
    public void ExecuteTutorial(string tutorialName, Entity? popUp)
    {
        DropLostPage();
        if (Preferences.GetInt(PrefKeys.SkipTutorials) == 1)
        {
            Complete(tutorialName);
            return;
        }
        if (completedTutorials.Contains(tutorialName) || !tutorials.TryGetValue(tutorialName, out var tutorial))
            return;
        // Asked again while its own page shows (a panel opened twice): the page stays.
        if (Showing && tutorialName == currentTutorialName)
            return;
        if (tutorial.Pages.Count == 0)
        {
            // Nothing left to show this run: done, so nobody waits on it; another tutorial's page stays as it is.
            Complete(tutorialName);
            if (!Showing)
            {
                if (popUp is not null && popUp.IsAlive)
                    popUp.SetActive(false);
                Time.TimeScale = 1f;
            }
            return;
        }
        if (popUp is null || !popUp.IsAlive)
            return;
        // A page of another tutorial in another pop-up is left behind: it must not stand over the screen untappable.
        if (Showing && tutorialPopUp != popUp)
            tutorialPopUp?.SetActive(false);
        tutorialPopUp = popUp;
        currentTutorialName = tutorialName;
        AdvanceTutorial();
        popUp.SetActive(true);
    }

    /// <summary>Whether the tutorial is among the completed ones.</summary>
    public bool FinishedTutorial(string tutorialName) => completedTutorials.Contains(tutorialName);

    /// <summary>Shows the next page of the current tutorial, or closes the pop-up when none is left.</summary>
    public void AdvanceTutorial()
    {
        if (!tutorials.TryGetValue(currentTutorialName, out var tutorial))
            return;
        if (tutorial.Pages.Count == 0)
        {
            currentPage = null;
            Time.TimeScale = 1f;
            if (tutorialPopUp is not null && tutorialPopUp.IsAlive)
                tutorialPopUp.SetActive(false);
            // The name is taken now: a tutorial asked for in this frame must not be the one recorded.
            StartSequence(WaitAFrameToComplete(currentTutorialName));
            return;
        }
        Time.TimeScale = 0f;
        currentPage = tutorial.Pages.Dequeue();
        SetPopUpInfo();
        bufferTime = buffer;
    }

    /// <summary>Lays the current page out in the pop-up: the text box, the frame, the hint.</summary>
    public void SetPopUpInfo()
    {
        if (currentPage is not { } page || tutorialPopUp is null)
            return;
        if (tutorialPopUp.FindChild(TextName) is { } text)
        {
            if (text.GetComponent<Text>() is { } t)
                t.Content = page.Text;
            text.Transform.LocalPosition = new Vector3(page.TextPos.x, page.TextPos.y, 0f);
            if (text.GetComponent<RectTransform>() is { } rt)
                rt.SizeDelta = page.TextSize;
        }
        if (tutorialPopUp.FindChild(BackgroundName) is { } background)
        {
            background.Transform.LocalPosition = new Vector3(page.BackgroundPos.x, page.BackgroundPos.y, 0f);
            background.Transform.LocalScale = new Vector3(page.BackgroundSize.x, page.BackgroundSize.y, 1f);
        }
        tutorialPopUp.FindChild(TapToContinueName)?.SetActive(page.TapToContinue);
        FollowTarget();
    }

    /// <summary>Waits one frame, then records the tutorial that was closing.</summary>
    public IEnumerator WaitAFrameToComplete(string closing)
    {
        yield return null;
        Complete(closing);
    }

    /// <summary>A press on the pop-up: turns the page when the buffer has run out in this frame.</summary>
    public void Tap()
    {
        if (tapOpen && bufferTime <= 0f && Showing && !completedTutorials.Contains(currentTutorialName))
            AdvanceTutorial();
    }

    public void Update()
    {
        float now = Time.RealtimeSinceStartup;
        DropLostPage();
        // A followed thing may come on screen after its page (the try's kicker lines up after the choice).
        FollowTarget();
        tapOpen = false;
        if (bufferTime > 0f)
        {
            bufferTime -= now - currentTime;
        }
        else
        {
            tapOpen = true;
            // A pop-up that takes its own presses turns the page from them; any other counts the raw press.
            if (Input.PrimaryDown && tutorialPopUp?.GetComponent<TutorialTap>() is null)
                Tap();
        }
        currentTime = now;
    }

    private void Complete(string tutorialName)
    {
        if (!completedTutorials.Contains(tutorialName))
            completedTutorials.Add(tutorialName);
    }

    // A pop-up that went with its screen took its page along: time runs again, the tutorial stays not completed.
    private void DropLostPage()
    {
        if (currentPage is null || tutorialPopUp is { IsAlive: true })
            return;
        currentPage = null;
        bufferTime = 0f;
        Time.TimeScale = 1f;
    }
}
