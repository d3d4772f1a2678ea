using Engine;
using Engine.UI;
using QVKit.Currency;
using QVKit.RewardAnimation;
using QVKit.UIView;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>The gameplay HUD's parts, set by its template.</summary>
public sealed class GameplayViewRefs : BaseFullScreenViewRefs
{
    /// <summary>Where the HUD clock sits; the extra-time power-up flies there.</summary>
    public RectTransform? Timer { get; set; }

    public GameplayTopHudView? TopHudView { get; set; }

    public SceneObject? BoosterTutorialOverlay { get; set; }

    public SceneObject? BoosterTutorialHandUp { get; set; }

    public SceneObject? BoosterTutorialHandDown { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    /// <summary>The booster bar under the board.</summary>
    public QVKit.Boosters.UseViews.BoostersView? BoostersView { get; set; }

    /// <summary>The HUD's reward flights, on the flight stack while the HUD is up.</summary>
    public RewardAnimationController? RewardAnimationController { get; set; }

    /// <summary>The cross over the banner, which sells no-ads.</summary>
    public QVKit.Ads.BannerAdCloseButton? BannerAdCloseButton { get; set; }

    /// <summary>The coin counter's pill, coloured with the look.</summary>
    public Image? CurrencyBg { get; set; }
}
