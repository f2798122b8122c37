
using Huddle.Platform.Core;
using Raylib_cs;

namespace Huddle.Desktop;

/// <summary>
/// The bundled TrueType faces, rasterised on demand at a few fixed pixel sizes. Text is drawn
/// from the smallest atlas at least as large as the wanted size, so it stays sharp at any
/// window size without keeping one huge atlas per face.
/// </summary>
public sealed class DesktopFonts : IDisposable
{
    private static readonly int[] atlasSizes = [16, 24, 32, 48, 64, 96, 128, 192];

    private static readonly string[] faceFiles =
    [
        "DejaVuSans.ttf",
        "DejaVuSans-Bold.ttf",
        "DejaVuSans-Oblique.ttf",
        "DejaVuSans-BoldOblique.ttf",
    ];

    private readonly byte[]?[] faces = new byte[]?[faceFiles.Length];
    private readonly Dictionary<(int Face, int Size), Font> atlases = new();
    private readonly int[] codepoints = Codepoints();

    /// <summary>Reads the faces from a folder; a missing face falls back to the regular one, then to Raylib's built-in font.</summary>
    public DesktopFonts(string folder)
    {
        for (int i = 0; i < faceFiles.Length; i++)
        {
            string path = Path.Combine(folder, faceFiles[i]);
            if (File.Exists(path))
                faces[i] = File.ReadAllBytes(path);
            else
                Log.Error("Font not found: " + path);
        }
    }

    /// <summary>The fonts folder beside the running binary.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>An atlas for drawing at the given size in window pixels.</summary>
    public Font Get(FontStyle style, float pixelSize)
    {
        int face = (int)style & 3;
        if (faces[face] is null)
            face = 0;
        if (faces[face] is null)
            return Raylib.GetFontDefault();
        int size = AtlasSize(pixelSize);
        if (!atlases.TryGetValue((face, size), out var font))
        {
            font = Raylib.LoadFontFromMemory(".ttf", faces[face]!, size, codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            atlases[(face, size)] = font;
        }
        return font;
    }

    /// <summary>Width and height of one line of text drawn at the given size.</summary>
    public System.Numerics.Vector2 Measure(string text, FontStyle style, float pixelSize, float spacing = 0f) =>
        Raylib.MeasureTextEx(Get(style, pixelSize), text, pixelSize, spacing);

    public void Dispose()
    {
        foreach (var font in atlases.Values)
            Raylib.UnloadFont(font);
        atlases.Clear();
    }

    private static int AtlasSize(float pixelSize)
    {
        foreach (int size in atlasSizes)
        {
            if (size >= pixelSize)
                return size;
        }
        return atlasSizes[^1];
    }

    // Latin-1 plus the punctuation and arrows that game texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715]);
        return list.ToArray();
    }
}
