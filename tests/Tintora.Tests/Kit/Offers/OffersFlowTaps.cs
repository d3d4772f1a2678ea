using QVKit.Frame;
using QVKit.Offers.FullScreen;
using QVKit.Market;
using QVKit.Rewards;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Offers;

/// <summary>What the running game's full-screen offers flow heard of resource taps.</summary>
internal static class OffersFlowTaps
{
    private static FullScreenOffersFlowSystem Flow => (FullScreenOffersFlowSystem)Configs.SystemConfigs.FullScreenOffersFlowSystem;

    public static (RewardType Resource, bool IsMainMenu, string Trigger)? Last =>
        Flow.LastTap is { } tap ? (tap.ResourceType, tap.IsMainMenu, tap.IAPOfferTriggerContext) : null;

    public static int Count => Flow.TapCount;

    /// <summary>The shop screen the tap opened closes through its close button, and the frames of its slide-out run.</summary>
    public static void CloseShop(KitHost kit)
    {
        var ui = kit.Registry.UISystem;
        Assert.True(ui.IsViewActive(Views.Shop), "The tap opened no shop screen.");
        ((MarketView)ui.GetView(Views.Shop)).CloseButtonPressed();
        kit.Host.RunFrames(60);
        Assert.False(ui.IsViewActive(Views.Shop));
    }
}
