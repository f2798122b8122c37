namespace Huddle.Platform.Scenes;

/// <summary>Ends a <see cref="Scene.DeferLifecycle"/> scope when disposed.</summary>
public readonly struct LifecycleScope : IDisposable
{
    private readonly Scene? scene;

    internal LifecycleScope(Scene scene) => this.scene = scene;

    public void Dispose() => scene?.EndDefer();
}
