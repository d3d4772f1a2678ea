namespace Platform.Development.Debug;

/// <summary>A read-only line, such as a version.</summary>
public sealed class DebugTextOption(string category, string name, Func<string> get) : DebugOption(category, name)
{
    public string Value => get();
}
