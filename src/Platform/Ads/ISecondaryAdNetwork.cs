namespace Platform.Ads;

/// <summary>The second ad network: started with its app id, with its logging and test mode switchable.</summary>
public interface ISecondaryAdNetwork
{
    bool IsTestMode { get; }

    void Start(string appId);

    void SetTestMode(bool enabled);
}
