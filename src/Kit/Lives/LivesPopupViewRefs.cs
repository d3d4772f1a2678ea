using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.RewardAnimation;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Lives;

/// <summary>The lives popup's parts, set by its template.</summary>
public sealed class LivesPopupViewRefs : BasePopUpViewRefs
{
    public LivesViewConfigs LivesViewConfigs { get; set; } = new();

    /// <summary>The popup body; it sits higher when offers show below it.</summary>
    public RectTransform? PopupContainer { get; set; }

    /// <summary>The body's stage, scaled down while the offers row shows.</summary>
    public RectTransform? PopupStage { get; set; }

    /// <summary>Shadows tinted by the theme.</summary>
    public List<Image> ShadowImgs { get; } = [];

    /// <summary>Where the advertisement's heart flies from.</summary>
    public RectTransform? AdRectTransform { get; set; }

    /// <summary>Where the refill's hearts fly from.</summary>
    public RectTransform? CoinRectTransform { get; set; }

    /// <summary>The big heart the small ones fly into.</summary>
    public RectTransform? HeartRect { get; set; }

    public List<RectTransform> AdSmallHeartRect { get; } = [];

    public List<CanvasGroup> AdSmallHeartImage { get; } = [];

    public SceneObject? ClockObject { get; set; }

    public AdaptiveText? ClockTime { get; set; }

    public SceneObject? LivesFullObject { get; set; }

    public Label? LivesCount { get; set; }

    public Button? CloseButton { get; set; }

    public Button? CoinLiveRefillButton { get; set; }

    public Button? FreeLiveRefillButton { get; set; }

    public Button? AdLiveRefillButton { get; set; }

    public Label? LiveRefillCostText { get; set; }

    public Label? LivesOnRVText { get; set; }

    public QVKit.Offers.LevelEnd.LevelEndOffersView? LevelEndOffersView { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    /// <summary>Takes every touch while a purchase plays out.</summary>
    public SceneObject? Blocker { get; set; }
}
