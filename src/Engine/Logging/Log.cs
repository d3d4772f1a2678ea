using System.Text.RegularExpressions;

namespace Engine.Logging;

/// <summary>
/// The process-wide log. Safe to call from any thread; a failing sink never stops the others.
/// </summary>
public static partial class Log
{
    private static readonly object _sync = new();
    /// <summary>The console's sink, always installed; its level decides what the console shows.</summary>
    public static ConsoleLogSink Console { get; } = new();

    private static ILogSink[] _sinks = [Console];

    /// <summary>Detail for the log file: payload bodies, per-lookup notes, frame-rate samples.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public static void Write(LogLevel level, string message) => Write(level, message, LogReach.Everywhere);

    /// <summary>Writes to the sinks <paramref name="reach"/> names: a line the log keeps while the console prints a summary.</summary>
    public static void Write(LogLevel level, string message, LogReach reach)
    {
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            var isConsole = ReferenceEquals(sink, Console);
            if ((reach == LogReach.NotConsole && isConsole) || (reach == LogReach.ConsoleOnly && !isConsole))
            {
                continue;
            }
            try
            {
                sink.Write(level, message);
            }
            catch
            {
                // A broken sink must not take the game down or silence the other sinks.
            }
        }
    }

    /// <summary>Adds a sink; disposing the result removes it again.</summary>
    public static IDisposable AddSink(ILogSink sink)
    {
        lock (_sync)
        {
            _sinks = [.. _sinks, sink];
        }
        return new SinkRegistration(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (_sync)
        {
            _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
        }
    }

    /// <summary>Removes rich-text markup (colour, size, bold …) so plain outputs stay readable.</summary>
    public static string StripRichText(string message) => RichTextTag().Replace(message, string.Empty);

    [GeneratedRegex("</?(color|b|i|u|s|size|sup|sub|mark|alpha|noparse)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex RichTextTag();

    private sealed class SinkRegistration(ILogSink sink) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
            {
                RemoveSink(sink);
            }
        }
    }
}
