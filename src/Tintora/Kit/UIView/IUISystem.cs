namespace QVKit.UIView;

/// <summary>The view stack.</summary>
public interface IUISystem
{
    void Initialize();

    /// <summary>Hides every open view, the last opened first, sparing those that close only explicitly.</summary>
    void HideAllViews();
}
