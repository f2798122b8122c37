using Huddle.Game.Playbooks;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Resources;
using Huddle.Platform.Scenes;

namespace Huddle.Tests.Playbook;

/// <summary>
/// The authoring tool on its own screen, headless, working on a folder of its own (a copy of the
/// built-in bank unless the test writes its own files first); the pointer is fed frame by frame.
/// </summary>
internal sealed class PlayMakerRig : PointerRig, IDisposable
{
    public PlayMakerRig(bool copyBank = true, Action<string>? prepare = null)
        : base(new Engine { CatchCallbackErrors = false, ScreenWidth = 1920, ScreenHeight = 1080 }, 1f / 60f)
    {
        Folder = Directory.CreateTempSubdirectory("huddle-playmaker-").FullName;
        if (copyBank)
        {
            foreach (string file in new[] { PlayBankWriter.OffenseFileName, PlayBankWriter.DefenseFileName })
                File.Copy(BuiltIn(file), Path.Combine(Folder, file));
        }
        prepare?.Invoke(Folder);
        PlayMakerScreen.Register(Engine, Folder);
        Engine.Screens.Open(PlayMakerScreen.ScreenName);
        Frame();
        Maker = PlayMaker.Find(Engine.Scene)!;
    }

    public string Folder { get; }

    public PlayMaker Maker { get; }

    public Entity Board => Maker.Board;

    public static string BuiltIn(string file) => Path.Combine(TextResources.Root, "text", file);

    public string FileText(string file) => File.ReadAllText(Path.Combine(Folder, file));

    public List<PlayerCircle2> Tokens => Board.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponent<PlayerCircle2>()).OfType<PlayerCircle2>().ToList();

    /// <summary>A board point given in board units from the line of scrimmage, on the screen.</summary>
    public Vector2 FromLine(float x, float y)
    {
        var line = Maker.LineOfScrimmage.Transform.LocalPosition;
        var w = Board.Transform.TransformPoint(new Vector3(line.x + x, line.y + y, 0f));
        return new Vector2(w.x, w.y);
    }

    public PlayMakerRosterPanel Row(string type) =>
        Engine.Scene.FindAllWithTag(PlaybookNames.RosterRow).Where(e => !e.IsDestroying)
            .Select(e => e.GetComponent<PlayMakerRosterPanel>()!).First(r => r.Player.Type == type);

    /// <summary>A new play of the type through the menu.</summary>
    public void NewPlay(string type)
    {
        Maker.NewPlay();
        if (type == "run")
            Maker.NewPlayRun();
        else if (type == "defense")
            Maker.NewPlayDefense();
        Maker.CreatePlay();
        Frame();
    }

    /// <summary>Drags a row of the position onto the board at a point relative to the line (board units).</summary>
    public PlayerCircle2 Place(string type, float x, float y)
    {
        var row = Row(type);
        var player = row.Player;
        var from = At(row.Entity);
        var to = FromLine(x, y);
        Down(from);
        for (int i = 1; i <= 12; i++)
            Move(Vector2.Lerp(from, to, i / 12f));
        Move(to);
        Up(to);
        Frames(2);
        return Tokens.Single(t => t.Player == player);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
