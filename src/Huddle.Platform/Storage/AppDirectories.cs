namespace Huddle.Platform.Storage;

/// <summary>
/// Where the game keeps its files: settings under the user's config directory
/// ($XDG_CONFIG_HOME or ~/.config, then "huddle"), save data under the user's data directory
/// ($XDG_DATA_HOME or ~/.local/share, then "huddle"). Relative XDG values are ignored, as the
/// XDG rules say. Tests point <see cref="DataDirectoryOverride"/> at a temporary folder.
/// </summary>
public static class AppDirectories
{
    public const string AppFolder = "huddle";

    /// <summary>When set, used instead of the user's data directory.</summary>
    public static string? DataDirectoryOverride { get; set; }

    /// <summary>The settings folder (not created here; writes create it).</summary>
    public static string ConfigDirectory => Path.Combine(Base("XDG_CONFIG_HOME", ".config", Environment.SpecialFolder.ApplicationData), AppFolder);

    /// <summary>The persistent data folder, created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            string dir = DataDirectoryOverride ?? Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share"), Environment.SpecialFolder.LocalApplicationData), AppFolder);
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    private static string Base(string variable, string homeRelative, Environment.SpecialFolder windowsFolder)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
            return value;
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(windowsFolder);
        string home = Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h
            ? h
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelative);
    }
}
