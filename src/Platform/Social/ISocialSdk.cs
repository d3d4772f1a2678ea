namespace Platform.Social;

/// <summary>The social platform's SDK: initialisation with a completion callback, then the app activation report.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize(Action onInitialized);

    void ActivateApp();

    /// <summary>The data-processing options of the social platform's ad settings; country and state only with the long form.</summary>
    void SetDataProcessingOptions(IReadOnlyList<string> options, int? country, int? state);
}
