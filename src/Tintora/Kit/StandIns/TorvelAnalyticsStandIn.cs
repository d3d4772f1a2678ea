using QVKit.Publisher;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the publisher analytics until it is built: UI-interaction events are recorded as
/// "TorvelAnalytics.UiInteraction(action,name,location,type)" and written through the publisher's event log.
/// </summary>
public static class TorvelAnalyticsStandIn
{
    public static void SetBuildVersion(string version)
    {
        StandInCallLog.Add($"TorvelAnalytics.SetBuildVersion({version})");
        PublisherEventLog.SetBuildVersion(version);
    }

    public static void UiInteraction(string uiAction, string uiName, string uiLocation, string uiType)
    {
        StandInCallLog.Add($"TorvelAnalytics.UiInteraction({uiAction},{uiName},{uiLocation},{uiType})");
        PublisherEventLog.UiInteraction(uiAction, uiName, uiLocation, uiType);
    }
}
