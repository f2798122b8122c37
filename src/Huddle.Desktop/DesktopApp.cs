using Huddle.Game.Frontend;
using Huddle.Platform.Particles;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Desktop;

/// <summary>
/// Puts the game together the same way for the player's window and for the driver: the engine
/// with every screen registered, the drawers of every drawable component, the first screen.
/// </summary>
public static class DesktopApp
{
    /// <summary>The first screen; it is opened directly, never loaded by name from another screen.</summary>
    public const string TitleScreen = GameScreens.FirstScreen;

    /// <summary>An engine with all screens registered.</summary>
    public static Engine CreateEngine()
    {
        var engine = new Engine();
        SpriteNames.RegisterAll(engine.Sprites);
        ParticleTemplates.RegisterAll(engine.Templates);
        GameScreens.RegisterAll(engine);
        return engine;
    }

    /// <summary>Registers how each drawable component is drawn.</summary>
    public static void AddDrawers(SceneRenderer renderer)
    {
        Render.SpriteDraw.Install(renderer);
        renderer.AddPass(new UI.UiRenderPass());
    }

    /// <summary>Opens the window, shows the start screen and runs until the window closes.</summary>
    public static void Run(DesktopOptions options, Action<Engine>? configure = null)
    {
        using var host = Open(options, configure);
        host.Run(new RaylibInput());
    }

    /// <summary>The window with the start screen open, ready for frames.</summary>
    /// <exception cref="UnknownScreenException">When the start screen is not registered.</exception>
    public static DesktopHost Open(DesktopOptions options, Action<Engine>? configure = null)
    {
        var engine = CreateEngine();
        configure?.Invoke(engine);
        string start = options.StartScreen ?? TitleScreen;
        if (!engine.Screens.IsRegistered(start))
            throw new UnknownScreenException(start);
        var host = new DesktopHost(engine, options);
        try
        {
            AddDrawers(host.Renderer);
            Audio.RaylibAudio.Attach(engine, host.Audio);
            engine.Screens.Open(start);
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }
}
