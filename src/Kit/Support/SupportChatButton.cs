/*
 * Keeps a badge in step with the unread count held by the provider's event listener. Initialize
 * must come first, as it finds the provider; Show then subscribes to count changes and Hide ends
 * that. Initialize, Show and each count change end in UpdateNotification, which reads the count
 * afresh.
 */
using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.UI;
using QVKit.Frame;

namespace QVKit.Support;

/// <summary>The chat's support button: its badge shows the help desk's unread count while above 0.</summary>
public sealed class SupportChatButton : SupportButton, ISupportChatState
{
    private SupportChatProvider? _provider;

    /// <summary>The badge.</summary>
    public SceneObject? NotificationIcon { get; set; }

    public Label? NotificationCount { get; set; }

    public SupportChatProvider? Provider => _provider;

    public override void Initialize()
    {
        base.Initialize();
        _provider = Configs.SystemConfigs.SupportSystem.CustomerSupport as SupportChatProvider;
        if (_provider is null)
        {
            // Not fatal: the badge stays hidden, and a press still launches whichever provider is
            // in use.
            Log.Error("[SupportChatButton] The current support provider is not the support chat provider.");
        }
        _provider?.RequestUnreadMessageCount();
        UpdateNotification();
    }

    public override void Show()
    {
        if (_provider is { } provider)
        {
            provider.StateSubscription.Subscribe(this);
            // True both without a listener and at a count of 0; a count above 0 is shown without
            // asking the desk again.
            if (provider.EventListener is not { MessageCount: > 0 })
            {
                provider.RequestUnreadMessageCount();
            }
        }
        UpdateNotification();
    }

    public override void Hide() => _provider?.StateSubscription.UnSubscribe(this);

    /// <summary>
    /// The argument is ignored: the listener's stored count may already be newer than this queued
    /// one.
    /// </summary>
    public void MessageCountUpdated(int count) => UpdateNotification();

    public void SetNotificationState(bool state) => NotificationIcon?.SetActive(state);

    private void UpdateNotification()
    {
        SetNotificationState(false);
        if (_provider?.EventListener is { MessageCount: > 0 } listener)
        {
            if (NotificationCount is { } label)
            {
                label.Text = listener.MessageCount.ToString(CultureInfo.InvariantCulture);
            }
            SetNotificationState(true);
        }
    }
}
