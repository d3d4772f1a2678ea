namespace QVKit.LiveOps;

/// <summary>A live event's menu button as the event sees it.</summary>
public interface IBaseLiveOpsButtonListener
{
    void Show();

    void Hide();
}
