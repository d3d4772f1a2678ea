namespace Platform.Development.Debug;

/// <summary>
/// The developers' options panel: holds the option containers systems hand it. Only development builds show it.
/// </summary>
public sealed class DebugOptionsPanel
{
    private readonly List<object> _containers = [];

    public event Action<bool>? VisibilityChanged;

    public IReadOnlyList<object> Containers => _containers;

    public bool IsVisible { get; private set; }

    public void AddOptionContainer(object container) => _containers.Add(container);

    public void RemoveOptionContainer(object container) => _containers.Remove(container);

    public void SetVisible(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }
        IsVisible = visible;
        VisibilityChanged?.Invoke(visible);
    }
}
