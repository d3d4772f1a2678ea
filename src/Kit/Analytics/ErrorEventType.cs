/*
 * Severity names for ErrorEvent, which writes the member's name rather than its number.
 */
namespace QVKit.Analytics;

public enum ErrorEventType
{
    Undefined = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
}
