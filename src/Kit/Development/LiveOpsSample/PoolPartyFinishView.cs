#if DEBUG
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The round is over: its points; the claim screen follows in the queue.</summary>
public sealed class PoolPartyFinishView : BaseLiveOpsFinishView<PoolPartyFinishViewRefs>
{
    private static PoolPartySystem? Sample => PoolPartySystem.Registered;

    public override void Show(object? model)
    {
        base.Show(model);
        if (ViewRefs.ResultText is { } result && Sample is { } sample)
        {
            result.Text = $"{sample.Points} points this round";
        }
    }

    protected override void OnViewClose()
    {
    }
}
#endif
