using System.Collections;
using System.Globalization;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>
/// A screen's loading overlay: loads the next screen by name while its bar, percentage and tip
/// line show the way. Each name is loaded at most once per overlay, so a double tap or a
/// repeated per-frame request starts one load.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The loader reports up to 0.9 while it reads; dividing by a hair more keeps the bar short of full.</summary>
    private const float LoaderEnd = 0.901f;

    public Image? loadingBar;
    public Text? percentText;
    public Text? tipText;
    public List<string> loadedScenes = new();

    private bool shownOnce;

    /// <summary>Starts the load of a screen unless this overlay was asked for it before.</summary>
    public void LoadScene(string scene)
    {
        if (loadedScenes.Contains(scene))
            return;
        if (!Engine.Screens.IsRegistered(scene))
        {
            // A screen this build lacks: say so, take the overlay down and stay where we are.
            Log.Error("Cannot load the screen \"" + scene + "\": the game has no screen of that name; staying on " + Engine.Screens.ActiveName);
            Entity.SetActive(false);
            return;
        }
        loadedScenes.Add(scene);
        StartSequence(LoadAsync(scene));
    }

    /// <summary>The loading sequence: the bar follows the loader each frame until the new screen takes over.</summary>
    public IEnumerator LoadAsync(string scene) => Follow(Engine.Screens.LoadAsync(scene));

    /// <summary>Shows a load's progress frame by frame; a load already done shows nothing more.</summary>
    internal IEnumerator Follow(ScreenLoad load)
    {
        while (!load.IsDone)
        {
            SetLoadPercent(load.Progress / LoaderEnd);
            yield return null;
        }
    }

    /// <summary>Bar fill = pct; the text is the whole per cent, the fraction cut.</summary>
    public void SetLoadPercent(float pct)
    {
        if (loadingBar is not null)
            loadingBar.FillAmount = pct;
        if (percentText is not null)
            percentText.Content = ((int)(pct * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void SetTipText(string s)
    {
        if (tipText is not null)
            tipText.Content = s;
    }

    /// <summary>A tip drawn at random from the holder's list.</summary>
    public void ResetTipText() => SetTipText("TIP: " + Main.tips[Rng.Presentation.Range(0, Main.tips.Count)]);

    protected override void OnEnable()
    {
        if (shownOnce)
            return;
        shownOnce = true;
        ResetTipText();
    }
}
