using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Appends plain lines to a log file, stamped with the time and, when given, the frame they were written in, flushed
/// every line. When the file reaches
/// <see cref="MaxBytes"/> it rolls over: it becomes <c>FILE.1</c>, older ones move up to <c>FILE.</c><see cref="KeptFiles"/>
/// and the oldest goes, so the logs never take more than about <c>(KeptFiles + 1) × MaxBytes</c>.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _sync = new();
    private readonly Func<DateTime> _utcNow;
    private StreamWriter _writer;
    private long _length;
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
        _writer = Open();
    }

    public string FilePath { get; }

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
            _writer.Write(line);
            _length += bytes;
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
            _writer.Dispose();
        }
    }

    private StreamWriter Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _length = stream.Length;
        return new StreamWriter(stream, _utf8) { AutoFlush = true };
    }

    private string Kept(int n) => $"{FilePath}.{n}";

    private void RollOver()
    {
        _writer.Dispose();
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
        _writer = Open();
    }
}
