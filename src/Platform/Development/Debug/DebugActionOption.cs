namespace Platform.Development.Debug;

/// <summary>A button: pressing it runs the action.</summary>
public sealed class DebugActionOption(string category, string name, Action run) : DebugOption(category, name)
{
    public void Run() => run();
}
