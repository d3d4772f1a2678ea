using QVKit.UIView;

namespace QVKit.PopupsQueue;

/// <summary>One row of the popups queue's priority table.</summary>
public sealed class PopupsQueueData
{
    public Views ViewType { get; set; }

    public int Priority { get; set; }
}
