using System.Globalization;
using Engine.Logging;
using Platform.Support;

namespace QVKit.Support;

/// <summary>
/// Hears the help desk's events on whatever thread the desk raises them. The unread count is compared, stored and
/// handed to the main thread under one lock, so two close events from two threads arrive in the order they were stored
/// and the last one stored is the count the main thread ends with.
/// </summary>
public sealed class SupportChatEventListener : IHelpDeskEventListener
{
    private readonly object _gate = new();
    private readonly Action<int> _callback;
    private readonly Action<Action> _toMainThread;
    private int _messageCount;

    /// <param name="toMainThread">Queues an action for the main thread (the publisher core's dispatcher).</param>
    public SupportChatEventListener(Action<int> callback, Action<Action> toMainThread)
    {
        _callback = callback ?? throw new ArgumentNullException(nameof(callback));
        _toMainThread = toMainThread ?? throw new ArgumentNullException(nameof(toMainThread));
    }

    public int MessageCount
    {
        get
        {
            lock (_gate)
            {
                return _messageCount;
            }
        }
    }

    public void HandleEvent(string eventName, IReadOnlyDictionary<string, object?> data)
    {
        if (eventName != HelpDeskNames.ReceivedUnreadMessageCount || data is null || !data.TryGetValue(HelpDeskNames.Count, out var value))
        {
            return;
        }
        int count;
        try
        {
            count = value is null ? 0 : Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"[SupportChat] The unread count '{value}' is not a number and is ignored: {e.Message}");
            return;
        }
        lock (_gate)
        {
            if (count == _messageCount)
            {
                return;
            }
            _messageCount = count;
            _toMainThread(() => _callback(count));
        }
    }

    public void AuthenticationFailed(string reason) => Log.Warning($"[SupportChat] Authentication failed: {reason}");
}
