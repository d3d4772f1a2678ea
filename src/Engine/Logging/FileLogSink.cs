using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Appends plain lines to a log file, stamped with the time and, when given, the frame they were written in, flushed
/// every line. When the file reaches
/// <see cref="MaxBytes"/> it rolls over: it becomes <c>FILE.1</c>, older ones move up to <c>FILE.</c><see cref="KeptFiles"/>
/// and the oldest goes, so the logs never take more than about <c>(KeptFiles + 1) × MaxBytes</c>. A line the disk
/// does not take (full, gone) is dropped and counted, never thrown; the first line that goes through again is preceded
/// by one naming how many were lost.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _sync = new();
    private readonly Func<DateTime> _utcNow;
    private FileStream? _stream;
    private long _length;
    private long _dropped;
    private readonly Func<long>? _frame;
    private bool _disposed;

    public FileLogSink(string path, Func<DateTime> utcNow, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles, Func<long>? frame = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        FilePath = path;
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
        _utcNow = utcNow;
        _frame = frame;
        _stream = Open();
    }

    public string FilePath { get; }

    /// <summary>Lines lost to write failures since the last line that reached the file.</summary>
    public long DroppedLines
    {
        get
        {
            lock (_sync)
            {
                return _dropped;
            }
        }
    }

    public long MaxBytes { get; }

    public int KeptFiles { get; }

    public void Write(LogLevel level, string message)
    {
        var stamp = _utcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var frame = _frame is null ? "" : " #" + _frame().ToString(CultureInfo.InvariantCulture);
        var line = stamp + frame + " " + ConsoleLogSink.FormatLine(level, Log.StripRichText(message)) + Environment.NewLine;
        var bytes = _utf8.GetByteCount(line);
        lock (_sync)
        {
            if (_disposed)
            {
                return;
            }
            if (_length > 0 && _length + bytes > MaxBytes)
            {
                RollOver();
            }
            if (_dropped > 0)
            {
                // A failed write may have left part of a line: the notice starts on a line of its own.
                var notice = Environment.NewLine + stamp + frame + " "
                    + ConsoleLogSink.FormatLine(LogLevel.Warning, $"[Log] {_dropped} log line{(_dropped == 1 ? " was" : "s were")} dropped while the log could not be written.")
                    + Environment.NewLine;
                if (!TryAppend(notice))
                {
                    _dropped++;
                    return;
                }
                _dropped = 0;
            }
            if (!TryAppend(line))
            {
                _dropped++;
            }
        }
    }

    private bool TryAppend(string text)
    {
        try
        {
            _stream ??= Open();
            var bytes = _utf8.GetBytes(text);
            _stream.Write(bytes);
            _length += bytes.Length;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The stream's own position may be short of what reached the file: the next line reopens at the real end.
            Close();
            return false;
        }
    }

    public void Dispose()
    {
        lock (_sync)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            Close();
        }
    }

    // Unbuffered: every line goes to the system as it is written, so nothing is left to flush (and fail) at exit.
    private FileStream Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        _length = stream.Length;
        return stream;
    }

    private void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered; a close that fails loses nothing.
        }
        _stream = null;
    }

    private string Kept(int n) => $"{FilePath}.{n}";

    private void RollOver()
    {
        Close();
        try
        {
            if (KeptFiles == 0)
            {
                File.Delete(FilePath);
            }
            else
            {
                File.Delete(Kept(KeptFiles));
                for (var n = KeptFiles - 1; n >= 1; n--)
                {
                    if (File.Exists(Kept(n)))
                    {
                        File.Move(Kept(n), Kept(n + 1));
                    }
                }
                File.Move(FilePath, Kept(1));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The log goes on in the file it has; a full or locked folder must not silence it.
        }
        try
        {
            _stream = Open();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next line tries to open it again.
        }
    }
}
