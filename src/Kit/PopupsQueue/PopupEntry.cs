using QVKit.UIView;

namespace QVKit.PopupsQueue;

/// <summary>One request to show a popup on the home screen: the action that shows it, its view and its priority.</summary>
public sealed class PopupEntry
{
    public PopupEntry(Action popupAction, Views? viewType, int priority = 0)
    {
        PopupAction = popupAction ?? throw new ArgumentNullException(nameof(popupAction));
        ViewType = viewType;
        Priority = priority;
    }

    /// <summary>Shows the popup; the popup calls the queue's <c>ExecutePopupsQueue</c> when it closes.</summary>
    public Action PopupAction { get; }

    /// <summary>The view the entry shows: its identity in the queue and its key in the priority table.</summary>
    public Views? ViewType { get; }

    /// <summary>Smaller shows earlier; replaced by the table's value while the table is not empty.</summary>
    public int Priority { get; set; }
}
