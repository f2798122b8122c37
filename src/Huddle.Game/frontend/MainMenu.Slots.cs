using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

public sealed partial class MainMenu
{
    public const string LoadButtonName = "Load";
    public const string DeleteButtonName = "Delete";
    public const string SlotTextName = "Text";
    public const string SlotShadowName = "Text (1)";
    public const string SlotGlowName = "Glow";
    public const string SlotWhiteName = "White";
    public const int SlotCount = 3;

    /// <summary>Slot n's button is "Save" + n.</summary>
    public static string SlotButtonName(int slot) => "Save" + slot;

    private readonly SlotButton[] slots = new SlotButton[SlotCount];
    private RectTransform? loadButton;
    private RectTransform? deleteButton;

    public void Save1() => SelectSave(1);

    public void Save2() => SelectSave(2);

    public void Save3() => SelectSave(3);

    /// <summary>Opens the selected slot: an empty one leads to the set-up, a used one is read and continued.</summary>
    public void LoadSave()
    {
        if (Loading || selectedSave is < 1 or > SlotCount)
            return;
        Click();
        var saves = FindSaves();
        if (saves is null)
            return;
        saves.currentSave = selectedSave;
        if (Preferences.GetInt(PrefKeys.Year(selectedSave)) <= 0)
            NewGame();
        else
            Continue();
    }

    public void DeleteSave()
    {
        Click();
        if (selectedSave is >= 1 and <= SlotCount)
            FindSaves()?.DeleteSave(selectedSave);
        ResetSaveButtons();
        selectedSave = 0;
    }

    /// <summary>The overlay goes up at once; the blocking read waits 0.1 s so it is on screen first.</summary>
    public void Continue()
    {
        ShowOverlay();
        Invoke(nameof(ContinueP2), 0.1f);
    }

    /// <summary>Reads the slot; a league goes to the holder, anything else takes the overlay down and says so on the slot.</summary>
    public void ContinueP2()
    {
        var saves = FindSaves();
        bool read = saves is not null && saves.Load();
        if (read && saves!.savedData?.league is not null)
        {
            Scene.Find(Main.ObjectName)?.GetComponent<Main>()?.Continue();
            return;
        }
        loadingScreen?.Entity.SetActive(false);
        ShowLoadError(saves?.LoadError ?? "no save manager");
    }

    /// <summary>Writes each slot's label and colours from its summary keys and hides "Load" and "Delete".</summary>
    public void ResetSaveButtons()
    {
        loadButton?.Entity.SetActive(false);
        deleteButton?.Entity.SetActive(false);
        loadErrorText?.Entity.SetActive(false);
        for (int i = 1; i <= SlotCount; i++)
        {
            var slot = slots[i - 1];
            if (slot is null)
                continue;
            int year = Preferences.GetInt(PrefKeys.Year(i));
            if (year <= 0)
            {
                slot.Text.Content = "Empty";
                slot.Shadow.Content = "Empty";
                slot.Text.Color = Color.white;
                slot.Shadow.Color = Color.clear;
                slot.Glow.Color = Color.clear;
                slot.White.Color = Color.white;
                continue;
            }
            string label = RichText.Escape(Preferences.GetString(PrefKeys.Name(i))) + " Y" + year + " W" + Preferences.GetInt(PrefKeys.Week(i));
            slot.Text.Content = label;
            slot.Shadow.Content = label;
            slot.Shadow.Color = NamedColor(Preferences.GetString(PrefKeys.Secondary(i)));
            slot.Glow.Color = NamedColor(Preferences.GetString(PrefKeys.Primary(i)));
        }
    }

    /// <summary>A colour of the table by name; a name the table lacks (or none) shows white.</summary>
    public static Color NamedColor(string? name) =>
        name is not null && League.Colors.TryGetValue(name, out var c) ? c : Color.white;

    private void SelectSave(int s)
    {
        Click();
        loadErrorText?.Entity.SetActive(false);
        if (selectedSave == s)
        {
            selectedSave = 0;
            loadButton?.Entity.SetActive(false);
            deleteButton?.Entity.SetActive(false);
            return;
        }
        selectedSave = s;
        if (slots[s - 1] is { } slot)
        {
            LevelWith(loadButton, slot.Rect);
            LevelWith(deleteButton, slot.Rect);
        }
        loadButton?.Entity.SetActive(true);
        deleteButton?.Entity.SetActive(true);
    }

    /// <summary>Moves a button to the height of the slot, keeping its own x; both share the slot panel.</summary>
    private static void LevelWith(RectTransform? button, RectTransform slot)
    {
        if (button is null)
            return;
        var p = button.AnchoredPosition;
        p.y = slot.AnchoredPosition.y;
        button.AnchoredPosition = p;
    }

    /// <summary>The unreadable slot: say why, and leave only "Delete" to offer.</summary>
    private void ShowLoadError(string reason)
    {
        loadButton?.Entity.SetActive(false);
        if (selectedSave is >= 1 and <= SlotCount && slots[selectedSave - 1] is { } slot)
            LevelWith(deleteButton, slot.Rect);
        deleteButton?.Entity.SetActive(true);
        if (loadErrorText is null)
            return;
        loadErrorText.Content = "Slot " + selectedSave + " could not be read: " + RichText.Escape(reason) + ". Delete it to start a new team there.";
        loadErrorText.Entity.SetActive(true);
    }

    private SaveManager? FindSaves() => Scene.Find(SaveManager.ObjectName)?.GetComponent<SaveManager>();

    private void FindSlots()
    {
        if (saveSelect is null)
            return;
        for (int i = 1; i <= SlotCount; i++)
        {
            if (saveSelect.FindChild(SlotButtonName(i)) is not { } button)
                continue;
            slots[i - 1] = new SlotButton(
                button.GetComponent<RectTransform>()!,
                button.FindChild(SlotTextName)!.GetComponent<Text>()!,
                button.FindChild(SlotShadowName)!.GetComponent<Text>()!,
                button.FindChild(SlotGlowName)!.GetComponent<Image>()!,
                button.FindChild(SlotWhiteName)!.GetComponent<Image>()!);
        }
        loadButton = saveSelect.FindChild(LoadButtonName)?.GetComponent<RectTransform>();
        deleteButton = saveSelect.FindChild(DeleteButtonName)?.GetComponent<RectTransform>();
    }

    private sealed record SlotButton(RectTransform Rect, Text Text, Text Shadow, Image Glow, Image White);
}
