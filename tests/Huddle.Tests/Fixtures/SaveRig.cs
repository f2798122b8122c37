using Huddle.Game.Frontend;
using Huddle.Game.Leagues;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.Storage;

namespace Huddle.Tests.Fixtures;

/// <summary>
/// An engine with the persistent objects "Main" and "SaveManager", placeholder screens to load,
/// and the save folder and preference store in a temporary directory. Use it from the statics
/// collection; disposing puts the folder and the store back.
/// </summary>
public sealed class SaveRig : IDisposable
{
    private readonly PreferenceStore previousStore;

    /// <param name="seed">The seed of the shared random streams.</param>
    /// <param name="title">Opens the game's own first screen with every persistent object; "Draft" and "Home" stay bare.</param>
    public SaveRig(int seed = 1, bool title = false)
    {
        GameStatics.Reset(seed);
        Directory = Path.Combine(Path.GetTempPath(), "huddle-saves-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        AppDirectories.DataDirectoryOverride = Directory;
        previousStore = Preferences.Store;
        Preferences.Store = new PreferenceStore(Path.Combine(Directory, "preferences.json"));

        Engine = new Engine { CatchCallbackErrors = false };
        if (title)
        {
            Rng.Presentation.Reseed(seed);
            GameScreens.RegisterAll(Engine);
        }
        else
        {
            Main.Register(Engine.Screens);
            SaveManager.Register(Engine.Screens);
            Engine.Screens.Register("Title", s => s.CreateEntity("Code"));
        }
        foreach (string screen in (string[])["Draft", "Home"])
            Engine.Screens.Register(screen, s => s.CreateEntity("Code"));
        Engine.Screens.Open("Title");
        Main = Engine.Scene.Find(Main.ObjectName)!.GetComponent<Main>()!;
        Tutorials = Engine.Scene.Find(Main.ObjectName)!.GetComponent<TutorialHandler>()!;
        Saves = Engine.Scene.Find(SaveManager.ObjectName)!.GetComponent<SaveManager>()!;
        Saves.currentSave = 1;
    }

    public string Directory { get; }
    public Engine Engine { get; }
    public Main Main { get; }
    public TutorialHandler Tutorials { get; }
    public SaveManager Saves { get; }

    public string SlotFile => SaveManager.SlotPath(Saves.currentSave);

    /// <summary>Saves the league as the home screen does: a new root, then the save.</summary>
    public bool Save(League league)
    {
        Saves.savedData = new SaveData { league = league };
        return Saves.Save();
    }

    /// <summary>A new game as the title menu starts one, with the schedule the end of its draft draws.</summary>
    public League NewGame(string name = "Huddlers", string diff = "medium")
    {
        Main.nam = name;
        Main.primaryColor = League.Colors["navy"];
        Main.secondaryColor = League.Colors["tan"];
        Main.NewGame(diff);
        // The first save comes after the draft, whose end draws the season under the final team names.
        Main.league!.GenerateSchedule();
        return Main.league;
    }

    public void Dispose()
    {
        AppDirectories.DataDirectoryOverride = null;
        Preferences.Store = previousStore;
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
