using QVKit.Subscriptions;

namespace QVKit.Support;

/// <summary>Hears the chat's unread count change; main thread.</summary>
public interface ISupportChatState : IStateSubscription
{
    void MessageCountUpdated(int count);
}
