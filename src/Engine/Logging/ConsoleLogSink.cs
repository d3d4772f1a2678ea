namespace Engine.Logging;

/// <summary>
/// Writes plain lines to the console: debug and info to standard output, warnings and errors to standard error. Lines
/// below <see cref="MinimumLevel"/> are left to the log file.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>The least level printed; the game raises it to warnings unless started with <c>--verbose</c>.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }
        var line = FormatLine(level, Log.StripRichText(message));
        if (level <= LogLevel.Info)
        {
            Console.Out.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }

    internal static string FormatLine(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        LogLevel.Debug => "[debug] " + message,
        _ => message,
    };
}
