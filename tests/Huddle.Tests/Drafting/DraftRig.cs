using Huddle.Game.Leagues;
using Huddle.Game.Model;
using Huddle.Game.Roster;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Drafting;

/// <summary>
/// The draft screen as a new game reaches it: the title's set-up founds the league (shaped by
/// the caller before the screen opens) and loads "Draft"; "Home" stays a bare screen that
/// counts its loads. Pointer helpers press and hover the screen's own objects.
/// </summary>
internal sealed class DraftRig : IDisposable
{
    public DraftRig(Action<League>? shape = null, int seed = 1, string primary = "navy")
    {
        Saves = new SaveRig(seed, title: true);
        // The draft's tutorials would stop its clock; these tests are about the draft itself.
        Huddle.Platform.Storage.Preferences.SetInt(Huddle.Game.Frontend.PrefKeys.SkipTutorials, 1);
        DraftScreen.Register(Engine);
        Engine.Screens.Register(Draft.NextScreen, s =>
        {
            HomeLoads++;
            s.CreateEntity("Code");
        });
        Saves.Main.nam = "Huddlers";
        Saves.Main.primaryColor = League.Colors[primary];
        Saves.Main.secondaryColor = League.Colors["tan"];
        Saves.Main.NewGame("medium");
        League = Saves.Main.league!;
        shape?.Invoke(League);
        for (int i = 0; i < 120 && Engine.Screens.ActiveName != DraftNames.ScreenName; i++)
            Frame();
        Frame();
        Draft = Draft.Find(Engine.Scene) ?? throw new InvalidOperationException("The draft screen did not open.");
    }

    public SaveRig Saves { get; }

    public Engine Engine => Saves.Engine;

    public League League { get; }

    public Draft Draft { get; }

    public Team User => Draft.userTeam;

    public int HomeLoads { get; private set; }

    public List<Entity> Cards => Draft.contentGO2!.Children.Where(c => !c.IsDestroying).ToList();

    public List<Entity> Rows => Draft.contentGO!.Children.Where(c => !c.IsDestroying).ToList();

    public Entity Stuff => Canvas.FindChild(DraftNames.Stuff)!;

    public Entity Canvas => Engine.Scene.Find(DraftNames.Canvas)!;

    public void Frame(InputFrame input)
    {
        Engine.Input.Feed(input);
        Engine.Step(1f / 60f);
    }

    public void Frame() => Frame(new InputFrame { PointerPosition = Engine.Input.PointerPosition });

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Frame();
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    public void Move(Vector2 at) => Frame(new InputFrame { PointerPosition = at });

    public void Tap(Vector2 at)
    {
        Frame(new InputFrame { PointerPosition = at, PrimaryPressed = true, PrimaryHeld = true });
        Frame(new InputFrame { PointerPosition = at, PrimaryReleased = true });
    }

    /// <summary>A press and release in an empty corner of the screen, on no control.</summary>
    public void TapNowhere() => Tap(new Vector2(4f, 4f));

    /// <summary>Presses the centre of an element, as a player taps it.</summary>
    public void Click(Entity e)
    {
        var at = Centre(e);
        Move(at);
        Tap(at);
    }

    public void Click(string pathUnderStuff) => Click(Stuff.Find(pathUnderStuff)!);

    public static Vector2 Centre(Entity e)
    {
        var corners = e.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
    }

    /// <summary>Waits, by frames, until the user is on the clock with the notice up (or the picks are made).</summary>
    public void UntilUsersTurn(int maxFrames = 60 * 30)
    {
        for (int i = 0; i < maxFrames && !(Draft.YourTurnShown || Draft.pick > Draft.PickCount); i++)
            Frame();
    }

    public static string TextOf(Entity? e) => e!.GetComponent<Text>()!.Content;

    public static Color ImageOf(Entity? e) => e!.GetComponent<Image>()!.Color;

    public void Dispose() => Saves.Dispose();
}
