using System.Collections.Immutable;
using Huddle.Platform.Core;

namespace Huddle.Tests.Fixtures;

/// <summary>
/// Sinks on the process-wide log that hear only the lines written by the test that attached them
/// (its own flow of execution, tasks it starts included), so a test running beside it cannot add
/// a line to what it counts.
/// </summary>
public static class TestLog
{
    private static readonly AsyncLocal<ImmutableHashSet<object>?> Scopes = new();

    /// <summary>Attaches a sink for the calling test; dispose the result to detach it.</summary>
    public static IDisposable AddSink(Action<Log.Level, string> sink)
    {
        var scope = new object();
        Scopes.Value = (Scopes.Value ?? ImmutableHashSet<object>.Empty).Add(scope);
        var attached = Log.AddSink((level, line) =>
        {
            if (Scopes.Value?.Contains(scope) == true)
                sink(level, line);
        });
        return new Detach(scope, attached);
    }

    private sealed class Detach(object scope, IDisposable attached) : IDisposable
    {
        public void Dispose()
        {
            attached.Dispose();
            Scopes.Value = Scopes.Value?.Remove(scope);
        }
    }
}
