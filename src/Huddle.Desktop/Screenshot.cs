using Raylib_cs;

namespace Huddle.Desktop;

/// <summary>Writes what has been drawn this frame to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>
    /// Saves the frame being drawn; call it after drawing and before the buffers are swapped,
    /// since the back buffer is undefined once presented.
    /// </summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(image, path))
                throw new IOException("Could not write screenshot " + path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
