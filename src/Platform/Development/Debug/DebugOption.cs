namespace Platform.Development.Debug;

/// <summary>One entry of the developers' panel: its category label and its name as the panel shows them.</summary>
public abstract class DebugOption
{
    protected DebugOption(string category, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(category);
        ArgumentException.ThrowIfNullOrEmpty(name);
        Category = category;
        Name = name;
    }

    public string Category { get; }

    public string Name { get; }
}
