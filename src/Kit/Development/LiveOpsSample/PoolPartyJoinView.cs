#if DEBUG
using QVKit.Frame;
using QVKit.UIView;
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The round's intro: joining opens the info screen.</summary>
public sealed class PoolPartyJoinView : BaseLiveOpsJoinView<PoolPartyJoinViewRefs>
{
    private static PoolPartySystem? Sample => PoolPartySystem.Registered;

    protected override int RemainingTime => Sample?.RemainingTime ?? 0;

    protected override void InitializeTexts()
    {
        if (Sample?.LiveOpsTextsData is { } texts)
        {
            ViewRefs.JoinInfoText?.SetTextData(texts.JoinInfoTextData);
        }
    }

    protected override void ShowLiveOpsView()
    {
        Sample?.EventJoined();
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PoolPartyInfoView, null));
    }

    protected override void OnViewClose() => Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
}
#endif
