using Huddle.Platform.Scenes;

namespace Huddle.Desktop;

/// <summary>
/// Draws the scene without changing it. Its own pass walks the hierarchy in child order (so
/// later siblings draw on top) and hands each enabled component on an active entity to the
/// drawer registered for its type; further passes plug in with <see cref="AddPass"/>.
/// </summary>
public sealed class SceneRenderer
{
    private readonly Dictionary<Type, Action<Component, DrawContext>> drawers = new();
    private readonly Dictionary<Type, Action<Component, DrawContext>?> resolved = new();
    private readonly List<IRenderPass> passes = new();

    public SceneRenderer() => passes.Add(new HierarchyPass(this));

    /// <summary>Registers the drawer for components of type <typeparamref name="T"/> and of types derived from it.</summary>
    public void AddDrawer<T>(Action<T, DrawContext> draw) where T : Component
    {
        drawers[typeof(T)] = (c, ctx) => draw((T)c, ctx);
        resolved.Clear();
    }

    public void AddPass(IRenderPass pass)
    {
        passes.Add(pass);
        // Stable: passes of equal order keep the order they were added in.
        var sorted = passes.OrderBy(p => p.Order).ToList();
        passes.Clear();
        passes.AddRange(sorted);
    }

    internal void Draw(DrawContext context)
    {
        foreach (var pass in passes)
            pass.Draw(context);
    }

    private Action<Component, DrawContext>? DrawerFor(Type type)
    {
        if (resolved.TryGetValue(type, out var found))
            return found;
        for (var t = type; t is not null && found is null; t = t.BaseType)
            drawers.TryGetValue(t, out found);
        resolved[type] = found;
        return found;
    }

    private void DrawEntity(Entity entity, DrawContext context)
    {
        if (!entity.ActiveInHierarchy || !entity.IsAlive)
            return;
        foreach (var component in entity.Components)
        {
            if (component.IsActiveAndEnabled && DrawerFor(component.GetType()) is { } draw)
                draw(component, context);
        }
        foreach (var child in entity.Children)
            DrawEntity(child, context);
    }

    private sealed class HierarchyPass(SceneRenderer renderer) : IRenderPass
    {
        public int Order => 0;

        public void Draw(DrawContext context)
        {
            foreach (var root in context.Scene.Roots)
                renderer.DrawEntity(root, context);
        }
    }
}
