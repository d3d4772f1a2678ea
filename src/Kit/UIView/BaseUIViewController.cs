using Engine;

namespace QVKit.UIView;

/// <summary>Base of every view: its own identifier and whether it survives <c>HideAllViews</c>.</summary>
public abstract class BaseUIViewController : Component
{
    public Views ViewType { get; set; }

    /// <summary>True: only an explicit hide closes the view.</summary>
    public bool CloseExplicitly { get; set; }

    public abstract void Show(object? model);

    public abstract void Hide();

    public abstract void Uninitialize();
}
