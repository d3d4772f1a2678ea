namespace Platform.Development.Debug;

/// <summary>A toggle over a bool.</summary>
public sealed class DebugSwitchOption(string category, string name, Func<bool> get, Action<bool> set) : DebugOption(category, name)
{
    public bool Value
    {
        get => get();
        set => set(value);
    }
}
