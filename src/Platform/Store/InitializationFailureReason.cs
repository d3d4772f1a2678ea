namespace Platform.Store;

/// <summary>Why the store could not start; the first two may pass, the last will not.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
