using Engine.Logging;

namespace Testing;

/// <summary>Records the log lines written on the creating thread while it lives; tests running beside it stay out.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly IDisposable _registration;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture()
    {
        _registration = Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != _threadId)
        {
            return;
        }
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    public void Dispose() => _registration.Dispose();
}
