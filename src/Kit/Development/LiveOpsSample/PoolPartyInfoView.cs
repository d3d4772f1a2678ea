#if DEBUG
using QVKit.Frame;
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>What the round asks: its info line; closing it lets the popup queue go on.</summary>
public sealed class PoolPartyInfoView : BaseLiveOpsInfoView<PoolPartyInfoViewRefs>
{
    protected override void OnClose() => Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
}
#endif
