using System.Reflection.Metadata;

namespace Huddle.Platform.Serialization;

/// <summary>
/// The closed table of saved classes. A record read back is mapped only onto a class registered
/// here under the record's name and library; no type named in a stream is ever looked up or
/// instantiated any other way.
/// </summary>
public sealed class NrbfSchema
{
    private readonly Dictionary<string, IClassEntry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, IClassEntry> byType = new();
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers a class under a stable record name (a namespace-qualified type name) and library
    /// name; <paramref name="factory"/> makes the empty instance that reading fills.
    /// Add the members to the result in declaration order.
    /// </summary>
    public NrbfClass<T> Class<T>(string name, string library, Func<T> factory)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        string parsedLibrary = CheckNames(name, library);
        if (byType.ContainsKey(typeof(T)))
            throw new ArgumentException(typeof(T).FullName + " is already in the class table.", nameof(name));
        var entry = new NrbfClass<T>(this, name, library, parsedLibrary, factory);
        names.Add(name);
        byName.Add(name, entry);
        byType.Add(typeof(T), entry);
        return entry;
    }

    /// <summary>
    /// Names a base class or interface so that members and collections can be declared with it;
    /// its values are written and read as their own registered classes.
    /// </summary>
    public NrbfBase<T> Base<T>(string name, string library)
        where T : class
    {
        CheckNames(name, library);
        names.Add(name);
        return new NrbfBase<T>(name, library);
    }

    /// <summary>The class registered for the exact runtime type of a value, if any.</summary>
    internal IClassEntry? ClassOf(object value) => byType.GetValueOrDefault(value.GetType());

    /// <summary>The class registered under a record's type name and library, if any.</summary>
    internal IClassEntry? Find(TypeName typeName)
    {
        if (!byName.TryGetValue(typeName.FullName, out var entry))
            return null;
        return typeName.AssemblyName?.FullName == entry.ParsedLibrary ? entry : null;
    }

    private string CheckNames(string name, string library)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(library);
        if (!TypeName.TryParse(name, out var typeName) || typeName.AssemblyName is not null
            || typeName.IsArray || typeName.IsConstructedGenericType || typeName.FullName != name)
            throw new ArgumentException("Not a plain type name: " + name, nameof(name));
        if (!AssemblyNameInfo.TryParse(library, out var assembly))
            throw new ArgumentException("Not a library name: " + library, nameof(library));
        if (names.Contains(name))
            throw new ArgumentException(name + " is already in the class table.", nameof(name));
        return assembly.FullName;
    }
}
