using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Resources;

/// <summary>
/// Object templates by name: code that fills a fresh root entity with children and components.
/// An instance is named after the template's last path step plus "(Clone)", e.g.
/// "PlayerCardPopUp(Clone)", and awakes as a whole once built.
/// </summary>
public sealed class Templates
{
    private readonly Scene scene;
    private readonly Dictionary<string, Action<Entity>> builders = new(StringComparer.Ordinal);

    internal Templates(Scene scene) => this.scene = scene;

    /// <summary>Registers (or replaces) the template <paramref name="name"/>; the builder receives the new root.</summary>
    public void Register(string name, Action<Entity> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>The instance's default name: the last step of the template name and "(Clone)".</summary>
    public static string InstanceName(string template) => template[(template.LastIndexOf('/') + 1)..] + "(Clone)";

    /// <summary>Builds an instance under <paramref name="parent"/> (or at the root) with the template's own local placement.</summary>
    public Entity Instantiate(string name, Entity? parent = null) => Build(name, parent, null);

    /// <summary>Builds an instance under <paramref name="parent"/> at a world position and world rotation about z (degrees).</summary>
    public Entity Instantiate(string name, Vector3 position, float rotation, Entity? parent = null) =>
        Build(name, parent, (position, rotation));

    private Entity Build(string name, Entity? parent, (Vector3 position, float rotation)? pose)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException("No template is registered under " + name, nameof(name));
        using (scene.DeferLifecycle())
        {
            var root = scene.CreateEntity(InstanceName(name), parent);
            build(root);
            if (pose is { } p)
            {
                root.Transform.Position = p.position;
                root.Transform.Rotation = p.rotation;
            }
            return root;
        }
    }
}
