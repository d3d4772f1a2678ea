namespace QVKit.Analytics;

/// <summary>The receipt state a purchase event carries.</summary>
public enum ReceiptStatus
{
    Undefined = 0,
    Success = 1,
}
