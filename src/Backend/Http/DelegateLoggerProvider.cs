/*
 * Adapts the logging interfaces to a single callback: every logger created here shares the one
 * sink, and the category name is dropped.
 */
namespace Backend.Http;

/// <summary>Hands the service's warnings and errors to whoever embeds it, so they land in the host's own log.</summary>
internal sealed class DelegateLoggerProvider(Action<LogLevel, string> sink) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(sink);

    public void Dispose()
    {
    }

    private sealed class Logger(Action<LogLevel, string> sink) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        /// <summary>
        /// Checks the level again because a caller may log without asking IsEnabled. Only the
        /// exception's message is appended, so its type and stack trace do not reach the sink.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                sink(logLevel, "[Backend] " + formatter(state, exception) + (exception is null ? string.Empty : " " + exception.Message));
            }
        }
    }
}
