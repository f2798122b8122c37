using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Huddle.Driver;

/// <summary>
/// A private virtual X server for runs on machines without a display. The window must fit
/// inside the screen: pixels of a window that lie off screen are undefined when read back.
/// </summary>
internal sealed partial class XvfbSession : IDisposable
{
    private readonly Process process;

    private XvfbSession(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    public string Display { get; }

    /// <summary>Starts Xvfb when no display is set; returns null when one already is.</summary>
    public static XvfbSession? StartIfNeeded(int width, int height)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        // -displayfd makes the server pick a free display number and print it when it is ready.
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", $"{width + 64}x{height + 64}x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(arg);
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("No DISPLAY and Xvfb is not installed (apt-get install xvfb)", e);
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display");
        }
        string display = ":" + line.Result.Trim();
        // The native windowing library reads the C environment, which Environment does not change.
        if (setenv("DISPLAY", display, 1) != 0)
            throw new InvalidOperationException("Could not set DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", display);
        return new XvfbSession(process, display);
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
