namespace QVKit.ForceUpdate;

/// <summary>The store pages and minimum build versions; this build reads the Android fields.</summary>
public sealed class ForceUpdateConfig
{
    public string UrlAndroid { get; set; } = string.Empty;

    public string UrlIOS { get; set; } = string.Empty;

    public string MinBuildVersionAndroid { get; set; } = "0.0.0";

    public string MinBuildVersionIOS { get; set; } = "0.0.0";

    public string GetMinBuildVersion() => MinBuildVersionAndroid;

    public void SetMinBuildVersion(string version) => MinBuildVersionAndroid = version;
}
