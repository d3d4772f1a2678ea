using QVKit.Boosters;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for one in-level booster until boosters are built: the values a booster button reads from its booster
/// and its active sheet, and a tap that arms nothing (it answers as refused).
/// </summary>
public sealed class BoosterStandIn(BoosterType type)
{
    public BoosterType Type { get; } = type;

    public bool IsUnlocked { get; set; }

    /// <summary>The 1-based level that unlocks the booster.</summary>
    public int UnlockingLevel { get; set; } = 1;

    public int CostPerBooster { get; set; }

    /// <summary>An infinite sheet: the booster never runs out.</summary>
    public bool IsInfinite { get; set; }

    public bool CanForcePurchaseFromCoins { get; set; }

    public bool CanShowPurchasePopup { get; set; } = true;

    public float Impact { get; set; }

    public bool CanUseBooster { get; set; }

    /// <summary>A tap on an unlocked booster: nothing is armed, so the refusal comes back at once.</summary>
    public void OnBoosterClick(Action rejectedCallback, Action showBoosterCallback)
    {
        StandInRecording.Record<BoosterStandIn>(nameof(OnBoosterClick), Type);
        rejectedCallback();
    }
}
