namespace Platform.Attribution;

/// <summary>One tracked event: its token, callback parameters and, for a purchase, revenue and transaction id.</summary>
public sealed record AttributionEvent(string Token)
{
    public IReadOnlyDictionary<string, string> CallbackParameters { get; init; } = new Dictionary<string, string>();

    /// <summary>Parameters passed on to the ad networks the install is attributed to.</summary>
    public IReadOnlyDictionary<string, string> PartnerParameters { get; init; } = new Dictionary<string, string>();

    public double? Revenue { get; init; }

    public string? Currency { get; init; }

    public string? TransactionId { get; init; }
}
