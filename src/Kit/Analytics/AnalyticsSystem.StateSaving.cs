/*
 * Reports the cloud-save flow by sending each step through LogUIInteraction under one shared UI
 * name, so both the publisher logger and the app-events logger receive it.
 */
namespace QVKit.Analytics;

/// <summary>Cloud save and restore notifications: UI interactions named "state_saving".</summary>
public sealed partial class AnalyticsSystem
{
    private const string StateSaving = "state_saving";

    public void LogStartStateFetchEvent(string context) => LogUIInteraction(StateSaving, "start_fetch", context, string.Empty);

    public void LogStateFetchCompletedEvent(string result) => LogUIInteraction(StateSaving, "fetch_completed", result, string.Empty);

    /// <summary>
    /// The UI type is the four-letter text "null", not a null reference, so it reaches the loggers
    /// as an ordinary string.
    /// </summary>
    public void LogStateSaveEvent(string result) => LogUIInteraction(StateSaving, "save_state", result, "null");

    public void LogStateRestorePopupShownEvent() => LogUIInteraction(StateSaving, "popup_shown", string.Empty, "popup");

    public void LogStateRestorePopupClickedEvent() => LogUIInteraction(StateSaving, "restore_clicked", string.Empty, "popup");

    public void LogRestoreSuccessEvent() => LogUIInteraction(StateSaving, "restore_completed", string.Empty, string.Empty);
}
