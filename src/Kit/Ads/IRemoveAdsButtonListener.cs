namespace QVKit.Ads;

/// <summary>The home screen's remove-ads button, told to go away once no-ads is owned for good.</summary>
public interface IRemoveAdsButtonListener
{
    void Hide();
}
