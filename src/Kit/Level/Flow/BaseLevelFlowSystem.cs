using QVKit.Ads;
using QVKit.Frame;

namespace QVKit.Level.Flow;

/// <summary>One stage of a level's flow (start, gameplay, complete), driven by the level flow module. Main thread.</summary>
public abstract class BaseLevelFlowSystem
{
    /// <summary>At level start, after the flow was reset.</summary>
    public abstract void PreInitiateFlow();

    public abstract void Initialize();

    public abstract void InitiateFlow();

    /// <summary>On start, fail, restart and home: drops whatever the flow was in the middle of.</summary>
    public abstract void ResetFlow();

    public void ShowBannerAd() => Configs.SystemConfigs.AdSystem.ShowBannerAd(EmptyAdRequest);

    public void HideBannerAd() => Configs.SystemConfigs.AdSystem.HideBannerAd(EmptyAdRequest);

    private static AdData EmptyAdRequest => new(string.Empty, null, InterstitialPlacement.LevelStart, null, false);
}
