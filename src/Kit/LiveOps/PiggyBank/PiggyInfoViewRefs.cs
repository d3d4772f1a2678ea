using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>The piggy info screen's parts: the ones every event's info screen has.</summary>
public sealed class PiggyInfoViewRefs : BaseLiveOpsInfoViewRefs
{
}
