using System.Buffers.Binary;

namespace Huddle.Platform.Resources;

/// <summary>
/// Sprites by name ("ItemSprites/SpeedJuice"): registered in code, or found as
/// "sprites/NAME.png" under <see cref="Root"/>. Loading reads only the image's size; the
/// back end decodes the pixels.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);

    /// <summary>The folder sprites are read from; defaults to "assets" beside the running binary.</summary>
    public string Root { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    public Sprite Register(string name, int width = 0, int height = 0)
    {
        var sprite = new Sprite(name, width, height);
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The sprite of that name, or null when there is none.</summary>
    public Sprite? Load(string name)
    {
        if (sprites.TryGetValue(name, out var known))
            return known;
        Sprite? sprite = null;
        if (name.Length > 0 && !name.Contains("..", StringComparison.Ordinal) && !System.IO.Path.IsPathRooted(name))
        {
            string path = System.IO.Path.Combine(Root, "sprites", name + ".png");
            if (File.Exists(path))
            {
                var (w, h) = PngSize(path);
                sprite = new Sprite(name, w, h, path);
            }
        }
        sprites[name] = sprite;
        return sprite;
    }

    // Width and height sit in the IHDR chunk right after the 8-byte signature.
    private static (int, int) PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length || head[12] != (byte)'I' || head[13] != (byte)'H')
            return (0, 0);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(head[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(head[20..]));
    }
}
