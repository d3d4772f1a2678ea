using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// A timeline of the start-up, asked for with <see cref="Variable"/>=1: each mark keeps the time since the process
/// started, the thread it was made on and that thread's JIT so far, so the boot's waits show beside its work.
/// Off (the default), a mark is one read of a static field.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "TINTORA_STARTUP_TRACE";

    private static readonly ConcurrentQueue<string> _marks = new();

    /// <summary>On from the process's start when asked; off again once the marks are read.</summary>
    public static bool Enabled { get; private set; } = Environment.GetEnvironmentVariable(Variable) == "1";

    // After Enabled (initialisers run in order): a run without the timeline never reads the process's start.
    private static readonly long _start = Enabled ? StartTimestamp() : 0;

    /// <summary>Notes a step; <paramref name="what"/> is a short fixed text.</summary>
    public static void Mark(string what)
    {
        if (!Enabled)
        {
            return;
        }
        var ms = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        var thread = Environment.CurrentManagedThreadId;
        // The JIT's share of this thread's time so far: what a start-up method list or a worker could take over.
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        var methods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _marks.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{ms,8:0.0} ms  t{thread,-3} jit {methods,5} / {jit,6:0.0} ms  glyphs {GlyphsRendered,4} / {GlyphMilliseconds,5:0.0} ms ({GlyphsTakenAhead} ahead)  {what}"));
    }

    /// <summary>Glyphs placed so far (and of them, those rendered ahead on a worker), and the milliseconds spent on them (the UI's text, on the game thread).</summary>
    public static int GlyphsRendered;
    public static int GlyphsTakenAhead;
    public static double GlyphMilliseconds;

    /// <summary>Notes a step of one system: <paramref name="what"/> and the system's type (formatted only when on).</summary>
    public static void Mark(string what, object system)
    {
        if (Enabled)
        {
            Mark(what + " " + system.GetType().Name);
        }
    }

    /// <summary>The marks so far, in the order they were made; later marks are not kept.</summary>
    public static string Drain()
    {
        Enabled = false;
        var text = new StringBuilder();
        while (_marks.TryDequeue(out var line))
        {
            text.Append("[startup-trace] ").AppendLine(line);
        }
        return text.ToString();
    }

    // The stopwatch's zero set back to the process's start, so marks read as times since the start (the process start time has a resolution of a clock tick).
    private static long StartTimestamp()
    {
        using var process = Process.GetCurrentProcess();
        var sinceStart = Timing.SystemTimeSource.Instance.UtcNow - process.StartTime.ToUniversalTime();
        return Stopwatch.GetTimestamp() - (long)(sinceStart.TotalSeconds * Stopwatch.Frequency);
    }
}
