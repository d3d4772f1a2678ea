namespace QVKit.Logging;

/// <summary>The levels of the kit's leveled log entry.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
