using Engine.Assets;

namespace QVKit.Support;

/// <summary>The help desk's account: its domain and the app ids of the two stores (only the Android one is used).</summary>
public sealed class SupportChatConfigs
{
    [Serialized]
    private string _domainName = string.Empty;

    [Serialized]
    private string _androidId = string.Empty;

    [Serialized]
    private string _iosId = string.Empty;

    public string DomainName => _domainName;

    public string AppId => _androidId;

    /// <summary>Sets the values in code (tests).</summary>
    public void Setup(string domain, string androidId, string iosId = "")
    {
        _domainName = domain;
        _androidId = androidId;
        _iosId = iosId;
    }

    /// <summary>The other store's id, kept with the account though this build never uses it.</summary>
    public string IosId => _iosId;
}
