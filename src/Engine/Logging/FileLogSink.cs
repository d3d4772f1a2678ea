using System.Globalization;

namespace Engine.Logging;

/// <summary>
/// Appends plain lines to a log file, stamped with the time and, when given, the frame they were written in; the file
/// is opened once and flushed every line.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly StreamWriter _writer;
    private readonly Func<DateTime> _utcNow;
    private readonly Func<long>? _frame;
    private bool _disposed;

    public FileLogSink(string path, Func<DateTime> utcNow, Func<long>? frame = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
        _utcNow = utcNow;
        _frame = frame;
        FilePath = path;
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        var stamp = _utcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var frame = _frame is null ? "" : " #" + _frame().ToString(CultureInfo.InvariantCulture);
        var line = stamp + frame + " " + ConsoleLogSink.FormatLine(level, Log.StripRichText(message));
        lock (_gate)
        {
            if (!_disposed)
            {
                _writer.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            _writer.Dispose();
        }
    }
}
