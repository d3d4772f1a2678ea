namespace Platform.Store;

/// <summary>The game's answer to a purchase: finished now, or pending until it confirms it.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
