using System.Globalization;
using System.Text.Json;
using Huddle.Platform.Core;

namespace Huddle.Platform.Storage;

/// <summary>
/// Integer, float and string settings by key, kept in one JSON file and written through (atomically)
/// on every set, so nothing is lost on exit. A key holds one type: setting it as another type
/// replaces it, and reading it as another type gives the default. A file that cannot be read as
/// preferences is moved aside with a log line and the defaults apply; one that cannot be opened
/// is left untouched: the session runs on defaults and its sets stay in memory.
/// </summary>
public sealed class PreferenceStore
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool loaded;
    private bool unreadable;

    public PreferenceStore(string path) => FilePath = Path.GetFullPath(path);

    /// <summary>"preferences.json" in the user's config folder for the game.</summary>
    public static string DefaultPath => Path.Combine(AppDirectories.ConfigDirectory, "preferences.json");

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        Load();
        return ints.TryGetValue(key, out int v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        Load();
        return floats.TryGetValue(key, out float v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        Load();
        return strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        Load();
        floats.Remove(key);
        strings.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        Load();
        ints.Remove(key);
        strings.Remove(key);
        floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Load();
        ints.Remove(key);
        floats.Remove(key);
        strings[key] = value;
        Save();
    }

    /// <summary>
    /// Sets several integer and string keys with one write of the file, so a crash can never
    /// leave some of them changed and the rest not.
    /// </summary>
    public void SetAll(IEnumerable<KeyValuePair<string, int>> intValues, IEnumerable<KeyValuePair<string, string>> stringValues)
    {
        ArgumentNullException.ThrowIfNull(intValues);
        ArgumentNullException.ThrowIfNull(stringValues);
        var newInts = intValues.ToList();
        var newStrings = stringValues.ToList();
        foreach (var (key, value) in newStrings)
        {
            ArgumentNullException.ThrowIfNull(key);
            ArgumentNullException.ThrowIfNull(value, key);
        }
        Load();
        foreach (var (key, value) in newInts)
        {
            floats.Remove(key);
            strings.Remove(key);
            ints[key] = value;
        }
        foreach (var (key, value) in newStrings)
        {
            ints.Remove(key);
            floats.Remove(key);
            strings[key] = value;
        }
        Save();
    }

    private void Load()
    {
        if (loaded)
            return;
        loaded = true;
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Writing now would replace every stored value with the few set this session.
            unreadable = true;
            Log.Error("Could not read preferences " + FilePath + ": " + ex.Message + "; using defaults and leaving the file as it is");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            SetAside(ex.Message);
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException("section " + section.Name + " is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                var v = entry.Value;
                switch (section.Name)
                {
                    case IntSection:
                        ints[entry.Name] = v.GetInt32();
                        break;
                    case FloatSection:
                        floats[entry.Name] = v.ValueKind == JsonValueKind.String
                            ? float.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                            : v.GetSingle();
                        break;
                    case StringSection:
                        strings[entry.Name] = v.GetString() ?? throw new FormatException("a null string");
                        break;
                }
            }
        }
    }

    private void SetAside(string reason)
    {
        string aside = FilePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; File.Exists(aside); n++)
            aside = FilePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "-" + n;
        try
        {
            File.Move(FilePath, aside);
            Log.Error("Preferences " + FilePath + " are damaged (" + reason + "); moved to " + aside + "; using defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Preferences " + FilePath + " are damaged (" + reason + ") and could not be moved aside: " + ex.Message + "; using defaults");
        }
    }

    private void Save()
    {
        if (unreadable)
            return;
        try
        {
            AtomicFile.Write(FilePath, WriteJson);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save preferences " + FilePath + ": " + ex.Message);
        }
    }

    private void WriteJson(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartObject(IntSection);
        foreach (var (k, v) in ints)
            w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject(FloatSection);
        foreach (var (k, v) in floats)
        {
            // JSON has no NaN or infinity; those few go as strings the reader knows.
            if (float.IsFinite(v))
                w.WriteNumber(k, v);
            else
                w.WriteString(k, v.ToString(CultureInfo.InvariantCulture));
        }
        w.WriteEndObject();
        w.WriteStartObject(StringSection);
        foreach (var (k, v) in strings)
            w.WriteString(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
