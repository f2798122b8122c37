namespace Huddle.Platform.Scenes;

/// <summary>
/// Screens by name. Opening a screen destroys every entity that is not kept across screens,
/// then runs the screen's builder; the new entities awake together once the builder is done and
/// start at the next frame. Persistent entities registered here are built once, before the first
/// screen, and rebuilt only if they were destroyed.
/// </summary>
public sealed class Screens
{
    /// <summary>Frames a load spends before the screen opens; progress reaches 0.9 on the last.</summary>
    public const int LoadFrames = 3;

    private readonly Engine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<(string name, Action<Entity> build)> persistentBuilders = new();
    private readonly Dictionary<string, Entity> persistent = new(StringComparer.Ordinal);
    private string? openOnCommit;

    internal Screens(Engine engine) => this.engine = engine;

    /// <summary>The name of the open screen, or null before the first one.</summary>
    public string? ActiveName { get; private set; }

    /// <summary>The load in progress, or null.</summary>
    public ScreenLoad? Loading { get; private set; }

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Registers an entity that lives across screens, named <paramref name="name"/>; <paramref name="build"/> fills it once.</summary>
    public void RegisterPersistent(string name, Action<Entity> build) => persistentBuilders.Add((name, build));

    /// <summary>Opens the screen now, or at this frame's commit when called during a frame.</summary>
    public void Open(string name)
    {
        Require(name);
        if (engine.IsStepping)
            openOnCommit = name;
        else
            Swap(name);
    }

    /// <summary>Starts loading a screen over the next frames; a new request replaces one in progress.</summary>
    public ScreenLoad LoadAsync(string name)
    {
        Require(name);
        Loading = new ScreenLoad(name);
        return Loading;
    }

    /// <summary>The frame's end: an open asked for during it, or a step of the load in progress. True when a new screen took over.</summary>
    internal bool AdvanceLoad()
    {
        bool swapped = false;
        if (openOnCommit is { } now)
        {
            openOnCommit = null;
            Swap(now);
            swapped = true;
        }
        var load = Loading;
        if (load is null)
            return swapped;
        if (load.frames < LoadFrames)
        {
            load.frames++;
            load.Progress = (float)(0.9 * load.frames / LoadFrames);
            return swapped;
        }
        Loading = null;
        Swap(load.Name);
        load.Progress = 1f;
        load.IsDone = true;
        return true;
    }

    private void Require(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException("No screen is registered under " + name, nameof(name));
    }

    private void Swap(string name)
    {
        var scene = engine.Scene;
        foreach (var root in scene.roots.ToArray())
        {
            if (!root.persistent)
                scene.Destroy(root);
        }
        scene.Commit();
        using (scene.DeferLifecycle())
        {
            foreach (var (pname, build) in persistentBuilders)
            {
                if (persistent.TryGetValue(pname, out var existing) && existing.IsAlive)
                    continue;
                var e = scene.CreateEntity(pname);
                e.KeepAcrossScreens();
                build(e);
                persistent[pname] = e;
            }
            ActiveName = name;
            builders[name](scene);
        }
        scene.Commit();
    }
}
