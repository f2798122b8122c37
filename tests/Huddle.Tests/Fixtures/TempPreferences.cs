using Huddle.Platform.Storage;

namespace Huddle.Tests.Fixtures;

/// <summary>A preference store on a fresh temporary file for one test; the previous store comes back on dispose.</summary>
public sealed class TempPreferences : IDisposable
{
    private readonly PreferenceStore previous;
    private readonly string path;

    public TempPreferences(string name)
    {
        previous = Preferences.Store;
        path = Path.Combine(Path.GetTempPath(), "huddle-" + name + "-" + Guid.NewGuid().ToString("N") + ".json");
        Preferences.Store = new PreferenceStore(path);
    }

    public void Dispose()
    {
        Preferences.Store = previous;
        File.Delete(path);
    }
}
