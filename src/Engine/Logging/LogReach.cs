namespace Engine.Logging;

/// <summary>Which sinks a line goes to: a line repeated per item can stay out of the console behind one summary.</summary>
public enum LogReach
{
    Everywhere,
    NotConsole,
    ConsoleOnly,
}
