using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Huddle.Platform.Serialization;

/// <summary>
/// Writes an object graph of the class table as an MS-NRBF stream and reads one back. Reading
/// treats the stream as untrusted: any damage, unknown class, wrong member type or absurd size
/// ends in a failed result, never in an exception.
/// </summary>
public static class NrbfSerializer
{
    /// <summary>Streams longer than this are refused by default (64 MiB).</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    private static readonly PayloadOptions Options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 64 },
    };

    /// <summary>
    /// Writes the graph under <paramref name="root"/> to <paramref name="stream"/>, leaving it open.
    /// Throws when the graph holds an object whose class is not in the table.
    /// </summary>
    public static void Write<T>(Stream stream, NrbfClass<T> rootClass, T root)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(rootClass);
        ArgumentNullException.ThrowIfNull(root);
        new GraphWriter(stream, rootClass.Schema).WriteGraph(root);
    }

    /// <summary>The stream <see cref="Write{T}"/> would produce, as bytes.</summary>
    public static byte[] Serialize<T>(NrbfClass<T> rootClass, T root)
        where T : class
    {
        using var memory = new MemoryStream();
        Write(memory, rootClass, root);
        return memory.ToArray();
    }

    /// <summary>Reads a graph whose root must be a <typeparamref name="T"/>, from the stream's position to its end.</summary>
    public static NrbfResult<T> Read<T>(Stream stream, NrbfClass<T> rootClass, long maxBytes = DefaultMaxBytes)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(rootClass);
        try
        {
            var source = stream;
            if (!stream.CanSeek)
            {
                var copy = new MemoryStream();
                CopyAtMost(stream, copy, maxBytes + 1);
                copy.Position = 0;
                source = copy;
            }
            long length = source.Length - source.Position;
            if (length == 0)
                return NrbfResult<T>.Fail("the stream is empty");
            if (length > maxBytes)
                return NrbfResult<T>.Fail("the stream is longer than " + maxBytes + " bytes");
            var record = NrbfDecoder.Decode(source, out var records, Options, leaveOpen: true);
            var reader = new GraphReader(rootClass.Schema, length, records.Count);
            if (!reader.TryReadObject(record, out T root) || !reader.Drain())
                return NrbfResult<T>.Fail(reader.Error ?? "invalid graph");
            return root is null ? NrbfResult<T>.Fail("the root is null") : NrbfResult<T>.Ok(root);
        }
        catch (Exception e)
        {
            // A damaged stream may fail anywhere in the decoder or a setter; the reason is all the caller gets.
            return NrbfResult<T>.Fail(e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>Reads a graph from bytes in memory.</summary>
    public static NrbfResult<T> Read<T>(byte[] data, NrbfClass<T> rootClass, long maxBytes = DefaultMaxBytes)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        using var memory = new MemoryStream(data, writable: false);
        return Read(memory, rootClass, maxBytes);
    }

    private static void CopyAtMost(Stream from, Stream to, long limit)
    {
        var buffer = new byte[81920];
        long left = limit;
        int read;
        while (left > 0 && (read = from.Read(buffer, 0, (int)Math.Min(buffer.Length, left))) > 0)
        {
            to.Write(buffer, 0, read);
            left -= read;
        }
    }
}
