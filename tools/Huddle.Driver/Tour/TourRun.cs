using System.Diagnostics;
using Huddle.Desktop;
using Huddle.Platform.Core;
using Huddle.Platform.Input;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Driver.Tour;

/// <summary>
/// A person at the window for the play-through: waits for what the screen shows, taps named
/// objects or buttons by their label, types and presses keys, all through the engine's input,
/// and writes a screenshot with a caption for each screen and pop-up met. Every wait has a
/// frame limit; a wait that runs out fails the tour with what was awaited.
/// </summary>
internal sealed class TourRun : IInputSource
{
    /// <summary>A minute of game time: no screen of the tour takes longer to show what it awaits.</summary>
    public const int DefaultWaitFrames = 60 * 60;

    private readonly DesktopHost host;
    private readonly string outDir;
    private readonly List<(string Shot, string Caption)> index = new();
    private readonly List<double> updateMs = new();
    private readonly List<double> drawMs = new();
    private InputFrame next;
    private Vector2 pointer = new(-1000f, -1000f);
    private bool held;

    public TourRun(DesktopHost host, string outDir)
    {
        this.host = host;
        this.outDir = outDir;
        Directory.CreateDirectory(outDir);
    }

    public Engine Engine => host.Engine;

    public string OutDir => outDir;

    public Scene Scene => host.Engine.Scene;

    public int Frames { get; private set; }

    public IReadOnlyList<(string Shot, string Caption)> Shots => index;

    /// <summary>Set while the game screen's frames are timed.</summary>
    public bool TimeFrames { get; set; }

    public IReadOnlyList<double> UpdateMs => updateMs;

    public IReadOnlyList<double> DrawMs => drawMs;

    /// <summary>What the person does this frame, when a step has not said otherwise.</summary>
    public Func<InputFrame>? Hands { get; set; }

    InputFrame IInputSource.Read(Letterbox letterbox)
    {
        var frame = next;
        next = default;
        if (Hands is not null && !frame.PrimaryPressed && !frame.PrimaryReleased && frame.Typed is null)
            return Hands();
        if (frame.PrimaryPressed || frame.PrimaryReleased)
            pointer = frame.PointerPosition;
        frame.PointerPosition = pointer;
        frame.PrimaryHeld = held;
        return frame;
    }

    /// <summary>Runs one frame with the input queued for it; false once the game quit.</summary>
    public bool Frame(Action<DrawContext>? beforePresent = null)
    {
        bool draw = beforePresent is not null || DrawEvery <= 1 || Frames % DrawEvery == 0;
        long start = Stopwatch.GetTimestamp();
        bool more = draw ? host.RunFrame(this, beforePresent) : host.StepOnly(this);
        if (TimeFrames)
        {
            updateMs.Add(host.LastUpdateMs);
            if (draw)
                drawMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds - host.LastUpdateMs);
        }
        Frames++;
        return more;
    }

    /// <summary>
    /// Draws one frame in this many while nothing is photographed: the game's frames run the
    /// same, the window only shows fewer of them, so a long game day takes less wall time.
    /// </summary>
    public int DrawEvery { get; set; } = 1;

    public void Idle(int frames)
    {
        for (int i = 0; i < frames; i++)
            RequireFrame();
    }

    /// <summary>Runs frames until <paramref name="ready"/> holds; a tutorial page met on the way is read and turned.</summary>
    public void WaitFor(Func<bool> ready, string what, int maxFrames = DefaultWaitFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            TurnTutorialPages();
            if (ready())
                return;
            RequireFrame();
        }
        throw new TourFailed("waited " + maxFrames + " frames for " + what + " on \"" + Engine.Screens.ActiveName + "\"");
    }

    public void WaitForScreen(string screen, int maxFrames = DefaultWaitFrames) =>
        WaitFor(() => Engine.Screens.ActiveName == screen && Engine.Screens.Loading is null, "the screen \"" + screen + "\"", maxFrames);

    /// <summary>Taps the centre of the first active object of that name, once it shows.</summary>
    public void Tap(string name, int maxFrames = DefaultWaitFrames)
    {
        Entity? found = null;
        WaitFor(() => (found = Active(name)) is not null, "\"" + name + "\"", maxFrames);
        TapAt(Centre(found!), name);
    }

    /// <summary>Taps the button whose label reads <paramref name="label"/>.</summary>
    public void TapLabel(string label, int maxFrames = DefaultWaitFrames)
    {
        Entity? found = null;
        WaitFor(() => (found = ButtonLabelled(label)) is not null, "a button \"" + label + "\"", maxFrames);
        TapAt(Centre(found!), label);
    }

    /// <summary>
    /// While a tutorial page shows (the game stands still under it), photographs the first page
    /// of each tutorial, waits as a reader would and taps it on; true when one showed.
    /// </summary>
    public bool TurnTutorialPages()
    {
        if (turningPages || Huddle.Game.Frontend.TutorialHandler.Find(Scene) is not { } tutorials || !tutorials.Showing)
            return false;
        turningPages = true;
        try
        {
            for (int page = 0; tutorials.Showing && page < 20; page++)
            {
                string name = tutorials.currentTutorialName;
                if (tutorialsSeen.Add(name))
                    Shot("tutorial-" + string.Concat(name.Where(char.IsAsciiLetterOrDigit)), "The \"" + name + "\" tutorial's first page");
                Idle(45);
                var at = Active("TapToContinue") is { } tap ? Centre(tap) : new Vector2(Engine.ScreenWidth * 0.5f, Engine.ScreenHeight * 0.5f);
                TapAt(at, "the tutorial page");
                Idle(3);
            }
        }
        finally
        {
            turningPages = false;
        }
        return true;
    }

    private readonly HashSet<string> tutorialsSeen = new();
    private bool turningPages;

    /// <summary>A press, a frame held, a release: as a finger taps.</summary>
    public void TapAt(Vector2 at, string what = "")
    {
        if (!turningPages)
            TurnTutorialPages();
        Press(at);
        RequireFrame();
        Release(at);
        RequireFrame();
        Log.Info("Tour: tapped " + (what.Length > 0 ? what : at.ToString()));
    }

    public void Press(Vector2 at)
    {
        next.PointerPosition = at;
        next.PrimaryPressed = true;
        pointer = at;
        held = true;
    }

    public void Release(Vector2 at)
    {
        next.PointerPosition = at;
        next.PrimaryReleased = true;
        pointer = at;
        held = false;
    }

    /// <summary>Moves the pointer without pressing, as a mouse hovers.</summary>
    public void Hover(Vector2 at)
    {
        pointer = at;
        RequireFrame();
    }

    /// <summary>A press, the pointer moved over <paramref name="frames"/> frames, a release: as a finger drags.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 30, string what = "")
    {
        Press(from);
        RequireFrame();
        for (int i = 1; i <= frames; i++)
        {
            pointer = from + (to - from) * (i / (float)frames);
            RequireFrame();
        }
        Release(to);
        RequireFrame();
        Log.Info("Tour: dragged " + (what.Length > 0 ? what : from + " to " + to));
    }

    /// <summary>One turn of the wheel over <paramref name="at"/>; positive turns scroll up.</summary>
    public void Wheel(Vector2 at, float turns)
    {
        pointer = at;
        next.Wheel = turns;
        RequireFrame();
    }

    public void Type(string text)
    {
        next.Typed = text;
        RequireFrame();
    }

    public void Key(Key key)
    {
        next.PressKey(key);
        RequireFrame();
    }

    /// <summary>Writes NAME.png once the next frame is drawn, with its caption for the index.</summary>
    public void Shot(string name, string caption)
    {
        string path = Path.Combine(outDir, name + ".png");
        if (!Frame(_ => Screenshot.Save(path)))
            throw new TourFailed("the game quit before the screenshot " + name);
        index.Add((name, caption));
        Console.WriteLine("tour: frame " + Frames + ": " + name + " - " + caption);
    }

    public Entity? Active(string name) => FindActive(Scene.Roots, e => e.Name == name);

    public Entity? ButtonLabelled(string label) =>
        FindActive(Scene.Roots, e => e.GetComponent<IPointerClickHandler>() is not null && e.GetComponent<Selectable>() is not { Interactable: false }
            && Labels(e).Any(t => t == label));

    public bool Shows(string name) => Active(name) is not null;

    /// <summary>The components of a kind on active objects, in drawing order.</summary>
    public IEnumerable<T> Components<T>() where T : class
    {
        var found = new List<T>();
        void Walk(IEnumerable<Entity> entities)
        {
            foreach (var e in entities)
            {
                if (!e.ActiveInHierarchy)
                    continue;
                if (e.GetComponent<T>() is { } c)
                    found.Add(c);
                Walk(e.Children);
            }
        }
        Walk(Scene.Roots);
        return found;
    }

    public Vector2 Centre(Entity element) => UiSystem.Of(Engine).ScreenRect(RectTransform.Of(element)).center;

    /// <summary>Whether the element shows whole, inside its list's viewport and the window: a person taps what he sees.</summary>
    public bool InView(Entity element)
    {
        var ui = UiSystem.Of(Engine);
        var r = ui.ScreenRect(RectTransform.Of(element));
        var viewport = element.Parent;
        while (viewport is not null && viewport.Name != "Viewport")
            viewport = viewport.Parent;
        var view = viewport is null ? new Rect(0f, 0f, Engine.ScreenWidth, Engine.ScreenHeight) : ui.ScreenRect(RectTransform.Of(viewport));
        const float slack = 1f;
        return r.xMin >= Math.Max(view.xMin, 0f) - slack && r.xMax <= Math.Min(view.xMax, Engine.ScreenWidth) + slack
            && r.yMin >= Math.Max(view.yMin, 0f) - slack && r.yMax <= Math.Min(view.yMax, Engine.ScreenHeight) + slack;
    }

    private void RequireFrame()
    {
        if (!Frame())
            throw new TourFailed("the game quit on \"" + Engine.Screens.ActiveName + "\"");
    }

    private static IEnumerable<string> Labels(Entity e)
    {
        if (e.GetComponent<Text>() is { } own)
            yield return own.Content;
        foreach (var child in e.Children)
        {
            if (child.GetComponent<Text>() is { } t)
                yield return t.Content;
        }
    }

    // Depth first in child order, as the screen draws: the first match is the one a person sees first.
    private static Entity? FindActive(IEnumerable<Entity> entities, Func<Entity, bool> match)
    {
        foreach (var e in entities)
        {
            if (!e.ActiveInHierarchy)
                continue;
            if (match(e))
                return e;
            if (FindActive(e.Children, match) is { } inner)
                return inner;
        }
        return null;
    }
}
