using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Opens the native window, or says in one line why it cannot. The window library does not return from a failed
/// start: it goes on into a graphics context that does not exist and the process dies of a segmentation fault. So the
/// display is checked before it is asked, and a failure it reports while opening (a display that does not answer, an
/// OpenGL below 3.3) ends the process at once with that line and <see cref="FailedExitCode"/>.
/// </summary>
public static class WindowStart
{
    public const int FailedExitCode = 3;

    public const string NoDisplay = "no display: set DISPLAY or WAYLAND_DISPLAY, run under xvfb-run, or pass --headless";

    public const string NoOpenGl = "no OpenGL 3.3: the window needs OpenGL 3.3 or later; update the graphics driver, or pass --headless";

    private static readonly object _sync = new();
    private static readonly List<string> _held = [];
    private static bool _opening;
    private static string _lastError = string.Empty;

    /// <summary>The one line for a desktop that has no display to open a window on, or null.</summary>
    public static string? MissingDisplay(Func<string, string?>? environment = null)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }
        environment ??= Environment.GetEnvironmentVariable;
        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplay : null;
    }

    /// <summary>
    /// Opens the window; what the library reports while opening stays out of the console unless the window then opens,
    /// and a fatal report ends the process (see the class).
    /// </summary>
    internal static unsafe bool Open(int width, int height, string title, ConfigFlags flags)
    {
        NativeHeap.KeepLargeBlocksInOwnMappings();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnTrace);
        RL.SetConfigFlags(flags);
        lock (_sync)
        {
            _opening = true;
            _held.Clear();
            _lastError = string.Empty;
        }
        RL.InitWindow(width, height, title);
        string[] held;
        lock (_sync)
        {
            _opening = false;
            held = [.. _held];
            _held.Clear();
        }
        var ready = RL.IsWindowReady();
        foreach (var line in held)
        {
            Log.Write(ready ? LogLevel.Warning : LogLevel.Debug, "[Window] " + line);
        }
        return ready;
    }

    /// <summary>Which line a fatal report of the window library stands for; null for any other report.</summary>
    /// <remarks>
    /// The library's error codes: 65542 no OpenGL at all, 65543 the version asked for (3.3) is not there, 65545 no
    /// pixel format for it, 65550 no display server to talk to. The library goes on after them into the crash, so the
    /// first of them decides; its own closing lines are the last word for any other error.
    /// </remarks>
    internal static string? FatalLine(string message, string lastError)
    {
        if (message.StartsWith("GLFW: Error:", StringComparison.Ordinal))
        {
            return Code(message) switch
            {
                65550 => NoDisplay,
                65542 or 65543 or 65545 => NoOpenGl,
                _ => null,
            };
        }
        if (message.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
        {
            return NoDisplay;
        }
        return message.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal)
            ? $"the window could not be opened ({lastError.Trim()}); pass --headless to run without one"
            : null;
    }

    private static int Code(string message)
    {
        var digits = message["GLFW: Error:".Length..].TrimStart();
        var end = 0;
        while (end < digits.Length && char.IsAsciiDigit(digits[end]))
        {
            end++;
        }
        return int.TryParse(digits.AsSpan(0, end), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var code) ? code : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTrace(int level, sbyte* text, sbyte* args)
    {
        string message;
        try
        {
            message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException)
        {
            return;
        }
        string? fatal;
        lock (_sync)
        {
            if (message.StartsWith("GLFW: Error:", StringComparison.Ordinal))
            {
                _lastError = message;
            }
            fatal = _opening ? FatalLine(message, _lastError) : null;
            if (_opening && fatal is null)
            {
                _held.Add(message);
                return;
            }
            if (fatal is not null)
            {
                foreach (var line in _held)
                {
                    Log.Debug("[Window] " + line);
                }
                Log.Debug("[Window] " + message);
            }
        }
        if (fatal is null)
        {
            Log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, "[Window] " + message);
            return;
        }
        Console.Error.WriteLine(fatal);
        Console.Error.Flush();
        Environment.Exit(FailedExitCode);
    }
}
