using Huddle.Platform.Core;
using Huddle.Platform.Resources;
using Raylib_cs;

namespace Huddle.Desktop;

/// <summary>
/// GPU textures of sprites, loaded from the sprite's image file on first use and kept for the
/// window's life. A sprite without an image (registered in code) has no texture; its drawer
/// draws a shape instead.
/// </summary>
public sealed class DesktopTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    /// <summary>The sprite's texture, or null when it has no image or the image cannot be read.</summary>
    public Texture2D? Get(Sprite? sprite)
    {
        if (sprite?.Path is not { } path)
            return null;
        if (textures.TryGetValue(path, out var known))
            return known;
        Texture2D? texture = null;
        if (File.Exists(path))
        {
            var loaded = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.GenTextureMipmaps(ref loaded);
                Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
                texture = loaded;
            }
        }
        if (texture is null)
            Log.Error("Could not load sprite image " + path);
        textures[path] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
        textures.Clear();
    }
}
