using Engine;
using Engine.Logging;
using QVKit.UIView;

namespace QVKit.Level.Flow;

/// <summary>Shows a view only when its template is registered, so a flow whose screen is not built yet goes on.</summary>
public static class FlowViews
{
    /// <summary>Shows the view and returns true; false (logged once per call) when it has no template.</summary>
    public static bool TryShow(IUISystem ui, Views view, object? model)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (Runtime.Current.Resources.Templates.Get(view.ToString()) is null)
        {
            Log.Info($"[LevelFlow] No view is registered for {view}; the flow goes on without it.");
            return false;
        }
        ui.ShowView(new UIViewDataModel(view, model));
        return true;
    }
}
