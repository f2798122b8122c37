/*
 * Checks that a sink from TestLog.AddSink follows the flow of execution: two nested sinks attached
 * by one test both hear its own lines and those of a thread it starts, and each stops hearing once
 * disposed.
 */
using Huddle.Platform.Core;

namespace Huddle.Tests.Fixtures;

public class TestLogTests
{
    [Fact]
    public void A_test_sink_hears_its_own_lines_and_none_written_beside_it()
    {
        var mine = new List<string>();
        var outer = new List<string>();
        using (TestLog.AddSink((_, line) => outer.Add(line)))
        {
            using (TestLog.AddSink((_, line) => mine.Add(line)))
            {
                Log.Info("test log: mine");
                var started = new Thread(() => Log.Info("test log: from a thread I started"));
                started.Start();
                started.Join();
                // A line from a thread that does not carry this test's context, as a test beside it writes one.
                var beside = new Thread(() => Log.Info("test log: beside"));
                // UnsafeStart does not pass on the caller's execution context, so the AsyncLocal
                // scope set is null on this thread and both sinks drop the line.
                beside.UnsafeStart();
                beside.Join();
            }
            Log.Info("test log: after the inner sink");
        }
        Log.Info("test log: after both");

        Assert.Equal(["test log: mine", "test log: from a thread I started"], mine);
        Assert.Equal(["test log: mine", "test log: from a thread I started", "test log: after the inner sink"], outer);
    }
}
