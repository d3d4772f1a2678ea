using Engine.UI;

namespace QVKit.UIView;

/// <summary>The view stack: loads each view's template once, shows and hides views and keeps the list of open ones.</summary>
public interface IUISystem
{
    /// <summary>Remembers the main scene's view references; called once at boot.</summary>
    void Inject(UIViewRefs data);

    /// <summary>Empties the instances and the open views and joins the reload listener set.</summary>
    void Initialize();

    /// <summary>Shows the request's view with its model (loading it on first use) and brings it to the front.</summary>
    BaseUIViewController ShowView(UIViewDataModel data);

    /// <summary>Hides the top open view; nothing when none is open.</summary>
    void HideView();

    /// <summary>Hides the view if it is open; a view never loaded is not loaded.</summary>
    void HideView(Views view);

    /// <summary>Hides every open view, the last opened first, sparing those that close only explicitly.</summary>
    void HideAllViews();

    int GetOpenViewsCount();

    bool IsViewActive(Views view);

    /// <summary>The view's instance, loaded (hidden) if it never was; it is not shown.</summary>
    BaseUIViewController GetView(Views view);

    UiCamera? GetUICamera();
}
