using System.Collections.Concurrent;

namespace Huddle.Platform.Resources;

/// <summary>
/// Text resources by name, read once from "assets/text/NAME.txt" beside the binary and cached.
/// Tests may register text in memory under a name instead.
/// </summary>
public static class TextResources
{
    private static readonly ConcurrentDictionary<string, string> cache = new(StringComparer.Ordinal);

    /// <summary>The folder resources are read from; defaults to "assets" beside the running binary.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The resource's text, or null when there is no such resource.</summary>
    public static string? Load(string name)
    {
        if (cache.TryGetValue(name, out var text))
            return text;
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
            return null;
        string path = Path.Combine(Root, "text", name + ".txt");
        if (!File.Exists(path))
            return null;
        text = File.ReadAllText(path);
        return cache.GetOrAdd(name, text);
    }

    /// <summary>The resource split into lines (LF, CR or CRLF), empty lines dropped.</summary>
    public static IReadOnlyList<string> LoadLines(string name)
    {
        string? text = Load(name);
        if (text is null)
            return Array.Empty<string>();
        return text.Split(["\r\n", "\n", "\r"], StringSplitOptions.RemoveEmptyEntries);
    }

    public static void Register(string name, string text) => cache[name] = text;

    public static void Forget(string name) => cache.TryRemove(name, out _);
}
