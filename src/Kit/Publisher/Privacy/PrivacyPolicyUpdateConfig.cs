namespace QVKit.Publisher.Privacy;

/// <summary>The global configuration's "privacyPolicy" member: one policy update and its texts by language code.</summary>
public sealed class PrivacyPolicyUpdateConfig
{
    public bool Enable { get; set; }

    public string Id { get; set; } = string.Empty;

    public Dictionary<string, string>? Header { get; set; }

    public Dictionary<string, string>? Details { get; set; }

    public Dictionary<string, string>? ViewPolicyButton { get; set; }

    public string Url { get; set; } = string.Empty;

    /// <summary>"yyyy-MM-dd": the first day the notice may appear.</summary>
    public string Date { get; set; } = string.Empty;
}
