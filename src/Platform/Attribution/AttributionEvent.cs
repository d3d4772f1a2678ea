namespace Platform.Attribution;

/// <summary>One tracked event: its token, callback parameters and, for a purchase, revenue and transaction id.</summary>
public sealed record AttributionEvent(string Token)
{
    public IReadOnlyDictionary<string, string> CallbackParameters { get; init; } = new Dictionary<string, string>();

    public double? Revenue { get; init; }

    public string? Currency { get; init; }

    public string? TransactionId { get; init; }
}
