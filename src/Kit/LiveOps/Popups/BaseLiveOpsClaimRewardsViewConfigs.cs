namespace QVKit.LiveOps.Popups;

/// <summary>The claim screen's settings.</summary>
public sealed class BaseLiveOpsClaimRewardsViewConfigs
{
    /// <summary>Real seconds the claim button ignores presses after the screen opens.</summary>
    public float ClaimButtonDisableDuration { get; set; } = 1f;
}
