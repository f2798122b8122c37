namespace Huddle.Platform.Core;

/// <summary>The platform log: plain lines at info or error level. Hosts and tests attach sinks.</summary>
public static class Log
{
    public enum Level
    {
        Info,
        Error,
    }

    private static readonly List<Action<Level, string>> sinks = new();
    private static readonly object gate = new();

    /// <summary>Writes to standard error unless a host replaces it.</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Info(string line) => Write(Level.Info, line);

    public static void Error(string line) => Write(Level.Error, line);

    public static void Write(Level level, string line)
    {
        Action<Level, string>[] copy;
        lock (gate)
            copy = sinks.ToArray();
        if (EchoToConsole)
            Console.Error.WriteLine(level == Level.Error ? "[error] " + line : line);
        foreach (var sink in copy)
            sink(level, line);
    }

    /// <summary>Attaches a sink; dispose the result to detach it.</summary>
    public static IDisposable AddSink(Action<Level, string> sink)
    {
        lock (gate)
            sinks.Add(sink);
        return new Detach(sink);
    }

    private sealed class Detach(Action<Level, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (gate)
                sinks.Remove(sink);
        }
    }
}
