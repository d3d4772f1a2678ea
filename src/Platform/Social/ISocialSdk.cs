namespace Platform.Social;

/// <summary>The social platform's SDK: initialisation with a completion callback, then the app activation report.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize(Action onInitialized);

    void ActivateApp();
}
