namespace QVKit.IAP;

/// <summary>How a catalogue entry is paid.</summary>
public enum BuyingType
{
    Free = 0,

    /// <summary>By watching a rewarded advertisement.</summary>
    RV = 1,

    /// <summary>A store purchase.</summary>
    Inapp = 2,
}
