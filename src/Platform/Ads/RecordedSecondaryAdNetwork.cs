namespace Platform.Ads;

/// <summary>The desktop's (and the tests') second ad network: it only remembers what it was told.</summary>
public sealed class RecordedSecondaryAdNetwork : ISecondaryAdNetwork
{
    public bool IsTestMode { get; private set; }

    public string? StartedWith { get; private set; }

    public void Start(string appId) => StartedWith = appId;

    public void SetTestMode(bool enabled) => IsTestMode = enabled;
}
