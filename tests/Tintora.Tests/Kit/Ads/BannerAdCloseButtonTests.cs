/*
 * Checks the cross that stands over the gameplay banner: its height, its return to rest when the
 * banner hides, and the purchase it starts. Cross turns the close button on in both player
 * segments and shows the gameplay screen; the banner is then shown through the ad system, which
 * makes the cross appear and move.
 */
using QVKit.Ads;
using QVKit.Events;
using QVKit.Gameplay.InGamePanel;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Ads;

/// <summary>The cross over the banner on the gameplay screen: where it stands, and the remove-ads purchase behind it.</summary>
[Trait("Category", "Game")]
public sealed class BannerAdCloseButtonTests
{
    private static BannerAdCloseButton Cross(AdsKit kit)
    {
        AdPacing.Both(c => c.Banner.CanShowCloseButton = true);
        var hud = (GameplayView)kit.Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.GameplayView, null));
        return hud.ViewRefs.BannerAdCloseButton!;
    }

    /// <summary>
    /// The height is banner plus offset, held between min and max: 150 + 20 = 170 is cut to 160,
    /// 150 + 0 stays 150, and 40 + 10 = 50 is raised to 100.
    /// </summary>
    [Theory]
    [InlineData(150f, 20f, 100f, 160f, 160f)]
    [InlineData(150f, 0f, 100f, 400f, 150f)]
    [InlineData(40f, 10f, 100f, 400f, 100f)]
    public void Over_a_banner_the_cross_stands_at_its_height_plus_the_offset_within_the_band(float height, float offset, float min, float max, float expected)
    {
        using var kit = new AdsKit();
        kit.Network.BannerHeight = height;
        var cross = Cross(kit);
        // The iOS offset is far out of range, so using it by mistake would push the cross to the
        // maximum, which the second and third cases would catch.
        cross.ViewConfigs = new BannerAdCloseButtonViewConfigs { BannerYPosOffsetAndroid = offset, BannerYPosOffsetIOS = 999f, MinBannerYPos = min, MaxBannerYPos = max };
        // Taken before the banner shows, because hiding it must bring the cross back to exactly
        // this position.
        var rest = cross.BannerButtonContainerTransform!.AnchoredPosition;

        kit.Ads.ShowBannerAd(AdData.Empty);

        Assert.True(cross.IsCrossShown);
        Assert.Equal(expected, cross.BannerButtonContainerTransform.AnchoredPosition.Y);
        Assert.Equal(rest.X, cross.BannerButtonContainerTransform.AnchoredPosition.X);
        kit.Ads.HideBannerAd(AdData.Empty);
        Assert.False(cross.IsCrossShown);
        Assert.Equal(rest, cross.BannerButtonContainerTransform.AnchoredPosition);
    }

    [Fact]
    public void A_new_offset_from_the_event_bus_moves_the_cross_while_the_gameplay_screen_is_up()
    {
        using var kit = new AdsKit();
        kit.Network.BannerHeight = 150f;
        var cross = Cross(kit);
        kit.Ads.ShowBannerAd(AdData.Empty);

        EventManager.DoFireBannerCrossBtnOffsetChangedEvent(new BannerAdCloseButtonData(5f, 30f));

        // The second value of the event is the Android offset, so the cross moves to 150 + 30 =
        // 180 without the banner being shown again.
        Assert.Equal(180f, cross.BannerButtonContainerTransform!.AnchoredPosition.Y);
        Assert.Equal((5f, 30f), (cross.ViewConfigs.BannerYPosOffsetIOS, cross.ViewConfigs.BannerYPosOffsetAndroid));
    }

    [Fact]
    public void Buying_from_the_cross_grants_permanent_no_ads_and_the_banner_goes_with_its_cross()
    {
        using var kit = new AdsKit();
        var cross = Cross(kit);
        kit.Ads.ShowBannerAd(AdData.Empty);
        var card = cross.IAPView!;
        Assert.Equal("tintora_remove_ads", card.Entry!.IAPProduct.AndroidProductId);
        // The cross itself is the card's buy button, so the click below goes straight to the
        // purchase.
        Assert.Same(card.BuyButton, cross.BannerCrossObject!.GetComponent<Engine.UI.Widgets.Button>());
        kit.Kit.Host.Step();
        // Forgets the calls made so far, so the hide found below was caused by the purchase.
        kit.Network.ClearCalls();

        card.BuyButton!.OnClick.Invoke();

        Assert.Contains("tintora_remove_ads", kit.Kit.Store.Purchases);
        Assert.True(kit.RemoveAds.IsPermanentRemoveAdsPurchased());
        Assert.Contains("HideBanner(gameplay_banner)", kit.Network.Calls);
        Assert.False(cross.IsCrossShown);
        Assert.False(kit.Ads.ShowBannerAd(AdData.Empty));
    }
}
