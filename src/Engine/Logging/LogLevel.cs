namespace Engine.Logging;

/// <summary>How much a line matters, least first: debug lines are for the log file and <c>--verbose</c> runs.</summary>
public enum LogLevel
{
    Debug = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
}
