namespace QVKit.IAP;

/// <summary>Whether a completed purchase is a new one or a restore of an earlier one.</summary>
public enum RestoreStatus
{
    None = 0,
    Manual = 1,
    Auto = 2,
}
