#if DEBUG
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample finish popup's parts: the round's result line.</summary>
public sealed class PoolPartyFinishViewRefs : BaseLiveOpsFinishViewRefs
{
    public Engine.UI.Label? ResultText { get; set; }
}
#endif
