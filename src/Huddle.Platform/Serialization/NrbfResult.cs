using System.Diagnostics.CodeAnalysis;

namespace Huddle.Platform.Serialization;

/// <summary>The outcome of reading a stream: the root object, or the reason it could not be read.</summary>
public readonly struct NrbfResult<T>
    where T : class
{
    private readonly string? error;

    private NrbfResult(T? value, string? error)
    {
        Value = value;
        this.error = error;
    }

    /// <summary>True when <see cref="Value"/> holds the root.</summary>
    [MemberNotNullWhen(true, nameof(Value))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Value is not null;

    public T? Value { get; }

    /// <summary>Why the read failed; null on success.</summary>
    public string? Error => Value is null ? error ?? "nothing was read" : null;

    internal static NrbfResult<T> Ok(T value) => new(value, null);

    internal static NrbfResult<T> Fail(string error) => new(null, error);
}
