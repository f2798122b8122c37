using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;

namespace Huddle.Game.Hub;

public sealed partial class Home
{
    private const float BadgeTime = 1f;

    // From the bar's right edge to the middle of the coin effect, clear of a count of a few digits.
    private const float CoinEffectInset = 190f;

    /// <summary>The top bar: overall, name and record; cap space in green or red; the coins.</summary>
    public void UpdateInfoBar()
    {
        if (userTeam is null)
            return;
        SetText(infoBar.FindChild(HomeNames.Team), HomeText.TeamLine(userTeam));
        if (infoBar.FindChild(HomeNames.CapSpace)?.GetComponent<Text>() is { } cap)
        {
            cap.Content = HomeText.CapLine(userTeam);
            cap.Color = HomeText.CapColor(userTeam);
        }
        SetText(infoBar.FindChild(HomeNames.CoinCount), CoinLine());
    }

    private static string CoinLine() => Preferences.GetInt(PrefKeys.Coins) + "x";

    /// <summary>The coins won since the last showing: the count, the "+N" slide under the bar, then none pending.</summary>
    public void AddCoins()
    {
        SetText(infoBar.FindChild(HomeNames.CoinCount), CoinLine());
        ShowCoinChange("+" + Preferences.GetInt(PrefKeys.CoinsGained));
        Preferences.SetInt(PrefKeys.CoinsGained, 0);
    }

    /// <summary>Seconds a coin change shows before it goes.</summary>
    public const float CoinEffectSeconds = 3f;

    private Entity? coinEffect;

    /// <summary>
    /// A change of the balance ("+3", "-5") sliding out of the bar beside the coin count. It goes
    /// after <see cref="CoinEffectSeconds"/>, and a newer change takes its place at once, so two
    /// never lie on each other.
    /// </summary>
    public void ShowCoinChange(string change)
    {
        if (coinEffect is { IsAlive: true } shown)
            Scene.Destroy(shown);
        var effect = Engine.Templates.Instantiate(EffectTemplates.CoinTemplate, infoBar);
        coinEffect = effect;
        Scene.Destroy(effect, CoinEffectSeconds);
        SetText(effect.FindChild("Text1"), change);
        SetText(effect.FindChild("Text2"), change);
        // Beside the coin count, sliding down into the bar; the slide moves only its height.
        if (infoBar.FindChild(HomeNames.CoinCount) is { } coins)
        {
            var c = RectTransform.Of(coins);
            float right = c.Transform.LocalPosition.x + c.SizeDelta.x * (1f - c.Pivot.x);
            effect.Transform.LocalPosition = new Vector3(right - CoinEffectInset, effect.Transform.LocalPosition.y, 0f);
        }
        if (effect.GetComponent<MoveOnStart>() is { } slide)
        {
            slide.start = new Vector3(0f, 0f, 0f);
            slide.end = new Vector3(0f, -HomeScreen.BarHeight / 2f, 0f);
            slide.StartMove();
        }
    }

    /// <summary>
    /// The autosave: the league to the current slot. "Saved" only when the slot was written;
    /// otherwise "Save failed" in red and the save stays pending for the next home panel.
    /// </summary>
    public void SaveData()
    {
        var manager = Scene.Find(SaveManager.ObjectName)?.GetComponent<SaveManager>();
        bool saved = false;
        if (manager is not null)
        {
            manager.savedData = new SaveData { league = league };
            saved = manager.Save();
        }
        needToSave = !saved;
        if (saving.FindChild(HomeNames.SavingText)?.GetComponent<Text>() is { } t)
        {
            t.Content = saved ? HomeNames.SavedLabel : HomeNames.SaveFailedLabel;
            t.Color = saved ? HubText.Green : HubText.Red;
        }
        if (!saved)
            Log.Error("Autosave failed: " + (manager?.SaveError ?? "no save manager"));
        Invoke(nameof(SavedVanish), BadgeTime);
    }

    public void SavedVanish() => saving.SetActive(false);

    /// <summary>The standings panel's three groups.</summary>
    public void UpdateStandingsPanel()
    {
        var (playoff, hunt, eliminated) = StandingsText.Texts(league);
        SetText(standings.Find(HomeNames.PlayoffTeams), playoff);
        SetText(standings.Find(HomeNames.InTheHunt), hunt);
        SetText(standings.Find(HomeNames.Eliminated), eliminated);
    }
}
