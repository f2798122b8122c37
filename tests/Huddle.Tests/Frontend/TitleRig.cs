using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Frontend;

/// <summary>The title screen open on a save rig, with helpers for its slots and the test clock.</summary>
internal sealed class TitleRig : IDisposable
{
    public TitleRig(int seed = 1)
    {
        Saves = new SaveRig(seed, title: true);
        Engine.Step(1f / 60f);
        Menu = MainMenu.Find(Engine.Scene)!;
    }

    public SaveRig Saves { get; }

    public Engine Engine => Saves.Engine;

    public MainMenu Menu { get; }

    public LoadingScreen Overlay => Menu.loadingScreen!;

    public Entity SaveSelect => Menu.saveSelect!;

    public Entity Slot(int n) => SaveSelect.FindChild(MainMenu.SlotButtonName(n))!;

    public Text SlotText(int n, string part = MainMenu.SlotTextName) => Slot(n).FindChild(part)!.GetComponent<Text>()!;

    public Image SlotImage(int n, string part) => Slot(n).FindChild(part)!.GetComponent<Image>()!;

    public Entity LoadButton => SaveSelect.FindChild(MainMenu.LoadButtonName)!;

    public Entity DeleteButton => SaveSelect.FindChild(MainMenu.DeleteButtonName)!;

    public void Frame() => Engine.Step(1f / 60f);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Frame();
    }

    /// <summary>Founds a league off-screen (the title stays open) and saves it to slot 1; the saved root is dropped again.</summary>
    public void SaveLeague(string name = "Chicago")
    {
        var main = new Main { nam = name, primaryColor = League.Colors["navy"], secondaryColor = League.Colors["tan"] };
        main.NewGame("medium");
        main.league!.GenerateSchedule();
        // A slot is used once its league has had its first draft.
        main.league.Year = 1;
        Saves.Saves.currentSave = 1;
        Assert.True(Saves.Save(main.league));
        Saves.Saves.savedData = null;
    }

    /// <summary>Writes a slot's summary keys as a save would.</summary>
    public static void StoreSlot(int n, int year, int week, string name, string primary, string secondary)
    {
        Preferences.SetInt(PrefKeys.Year(n), year);
        Preferences.SetInt(PrefKeys.Week(n), week);
        Preferences.SetString(PrefKeys.Name(n), name);
        Preferences.SetString(PrefKeys.Primary(n), primary);
        Preferences.SetString(PrefKeys.Secondary(n), secondary);
    }

    /// <summary>A click at a canvas point (y up, as the engine sees it), over three frames.</summary>
    public void Click(Vector2 at)
    {
        Engine.Input.Feed(new InputFrame { PointerPosition = at });
        Frame();
        Engine.Input.Feed(new InputFrame { PointerPosition = at, PrimaryHeld = true, PrimaryPressed = true });
        Frame();
        Engine.Input.Feed(new InputFrame { PointerPosition = at, PrimaryReleased = true });
        Frame();
    }

    /// <summary>The centre of an element in screen pixels.</summary>
    public static Vector2 CentreOf(Entity e)
    {
        var corners = e.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
    }

    public void Dispose() => Saves.Dispose();
}
