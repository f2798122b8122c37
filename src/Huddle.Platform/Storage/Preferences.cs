namespace Huddle.Platform.Storage;

/// <summary>
/// The game's preference store. It opens the file in the user's config folder on first use;
/// tests replace <see cref="Store"/> with one on a temporary path.
/// </summary>
public static class Preferences
{
    private static PreferenceStore? store;

    public static PreferenceStore Store
    {
        get => store ??= new PreferenceStore(PreferenceStore.DefaultPath);
        set => store = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Sets several keys with one write of the file.</summary>
    public static void SetAll(IEnumerable<KeyValuePair<string, int>> intValues, IEnumerable<KeyValuePair<string, string>> stringValues) =>
        Store.SetAll(intValues, stringValues);
}
