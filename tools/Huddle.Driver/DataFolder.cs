namespace Huddle.Driver;

/// <summary>
/// Points the game's saves and preferences at a folder of the run's own, so a driver run never
/// reads or overwrites the player's: the XDG data and config variables the platform reads.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private readonly bool temporary;

    private DataFolder(string root, bool temporary)
    {
        Root = root;
        this.temporary = temporary;
        Directory.CreateDirectory(root);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(root, "data"));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(root, "config"));
    }

    public string Root { get; }

    /// <summary>The given folder, kept afterwards; or a fresh temporary one, removed on dispose.</summary>
    public static DataFolder Use(string? folder) => folder is null
        ? new DataFolder(Directory.CreateTempSubdirectory("huddle-driver-").FullName, true)
        : new DataFolder(Path.GetFullPath(folder), false);

    public void Dispose()
    {
        if (!temporary)
            return;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
