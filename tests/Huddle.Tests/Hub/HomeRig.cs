using Huddle.Game.Frontend;
using Huddle.Game.Hub;
using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Hub;

/// <summary>
/// The home screen on a save rig: a founded league at week 1 of year 1 (or shaped by the
/// caller first), opened on "Home" and run through its opening frame.
/// </summary>
internal sealed class HomeRig : IDisposable
{
    /// <param name="tutorials">Leaves the tutorials on; otherwise "SkipTutorials" marks each done as it is asked for.</param>
    public HomeRig(Action<League>? shape = null, int seed = 1, bool tutorials = false)
    {
        Saves = new SaveRig(seed, title: true);
        if (!tutorials)
            Huddle.Platform.Storage.Preferences.SetInt(PrefKeys.SkipTutorials, 1);
        Engine.Screens.Register(HomeNames.ScreenName, HomeScreen.Build);
        // Founded as the title's new game leaves it after the draft, without loading the draft screen.
        League = new League(1) { difficulty = "medium" };
        League.teams[0].isComputer = false;
        League.SetRealNamesAndColors();
        League.GenerateSchedule();
        League.Year = 1;
        League.Week = 1;
        Saves.Main.league = League;
        Saves.Main.userTeam = League.teams[0];
        Saves.Main.userTeamID = 0;
        shape?.Invoke(League);
        Engine.Screens.Open(HomeNames.ScreenName);
        Frame();
        Home = Home.Find(Engine.Scene)!;
    }

    public SaveRig Saves { get; }

    public Engine Engine => Saves.Engine;

    public League League { get; }

    public Home Home { get; }

    public Team User => Home.userTeam;

    public void Frame() => Engine.Step(1f / 60f);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Frame();
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f) + 1);

    public Text Badge => Home.saving.FindChild(HomeNames.SavingText)!.GetComponent<Text>()!;

    public static string TextOf(Entity? e) => e!.GetComponent<Text>()!.Content;

    public void Dispose() => Saves.Dispose();
}
