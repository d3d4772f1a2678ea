using QVKit.LiveOps;
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.BattlePass.View;
using QVKit.Offers;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>Opens the shipped pass screen of a running host and moves its time.</summary>
internal static class BattlePassScreen
{
    public static readonly DateTime January = new(2026, 1, 20, 12, 0, 0, DateTimeKind.Utc);

    public static BattlePassView Open(KitHost kit, bool purchased = false, bool firstOpen = false, bool step = true)
    {
        var view = (BattlePassView)kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassView,
            new BattlePassViewData(purchased, firstOpen, purchased ? BattlePassUIAction.Purchased : BattlePassUIAction.Open,
                BattlePassUIPlacement.MainMenu, null)));
        if (step)
        {
            kit.Host.Step();
        }
        return view;
    }

    /// <summary>Seconds of frames at 60 a second.</summary>
    public static void Run(KitHost kit, double seconds) => kit.Host.RunFrames((int)Math.Ceiling(seconds * 60));

    /// <summary>Joined, the onboarding already seen, <paramref name="previous"/> points shown and <paramref name="points"/> in all.</summary>
    public static BattlePassSystem Season(KitHost kit, int points, int previous = 0)
    {
        var pass = PassDriver.Join(kit);
        pass.TutorialShown();
        var access = pass.BattlePassAccessSystem;
        access.UpdateProgress(previous, "probe");
        access.SetBattlePassPreviousProgress();
        access.UpdateProgress(points - previous, "probe");
        return pass;
    }

    public static void Buy(KitHost kit) =>
        ((BattlePassOfferSystem)kit.Registry.IAPOffersSystem.GetOffer(OfferType.BattlePassOffer)).PurchaseSucceeded(QVKit.IAP.IAPInteractionContext.Market);
}
