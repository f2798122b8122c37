using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Hub;

/// <summary>
/// The slow particles that drift up behind a menu screen: built under the world object
/// "BackgroundParticles" and started in two team colours at half alpha, already spread out.
/// </summary>
public static class BackgroundParticles
{
    public const string ObjectName = "BackgroundParticles";

    /// <summary>Seconds of simulation the particles run ahead, so they show spread out.</summary>
    public const float HeadStart = 20f;

    /// <summary>Two systems, one each side, rising from below the view.</summary>
    /// <summary>The hub screens' dark backdrop.</summary>
    public static readonly Color Backdrop = new(0.04f, 0.06f, 0.09f, 1f);

    /// <summary>The camera over the hub screens' backdrop, then the particles drifting on it.</summary>
    public static Entity BuildWithCamera(Scene scene)
    {
        var camera = scene.CreateEntity(Camera.MainCameraName);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().Background = Backdrop;
        return Build(scene);
    }

    public static Entity Build(Scene scene)
    {
        var parent = scene.CreateEntity(ObjectName);
        for (int i = 0; i < 2; i++)
        {
            var e = scene.CreateEntity("Particles" + i, parent);
            e.Transform.Position = new Vector3(i == 0 ? -4.5f : 4.5f, -6f, 0f);
            var ps = e.AddComponent<ParticleSystem>();
            ps.MaxParticles = 90;
            ps.RatePerSecond = 4f;
            ps.LifetimeMin = 10f;
            ps.LifetimeMax = 16f;
            ps.SpeedMin = 0.3f;
            ps.SpeedMax = 0.9f;
            ps.SizeMin = 0.08f;
            ps.SizeMax = 0.35f;
            ps.FadeOut = 0.4f;
            ps.ShapeRadius = 5f;
            ps.Direction = new Vector2(0f, 1f);
            ps.Spread = 25f;
        }
        return parent;
    }

    /// <summary>Every system under the scene's "BackgroundParticles": colours between the two at alpha 0.5, the head start, then play.</summary>
    public static void Start(Scene scene, Color from, Color to)
    {
        if (scene.Find(ObjectName) is not { } parent)
            return;
        foreach (var child in parent.Children)
        {
            if (child.GetComponent<ParticleSystem>() is not { } ps)
                continue;
            ps.StartColor = ParticleColor.Between(new Color(from.r, from.g, from.b, 0.5f), new Color(to.r, to.g, to.b, 0.5f));
            ps.Simulate(HeadStart, restart: true);
            ps.Play();
        }
    }
}
