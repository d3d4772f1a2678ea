using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Lives;
using QVKit.RewardAnimation;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Revive;

/// <summary>The revive screen's parts, set by its template.</summary>
public sealed class ReviveViewRefs : BasePopUpViewRefs
{
    public ReviveViewConfigs ReviveViewConfigs { get; set; } = new();

    /// <summary>The revive panel; it slides aside for the warnings.</summary>
    public RectTransform? ReviveContainer { get; set; }

    public RectTransform? LivesWarningContainer { get; set; }

    /// <summary>Holds the panels; it sits higher when purchase offers show below it.</summary>
    public RectTransform? PopupContainer { get; set; }

    /// <summary>The frames of the warning panels, themed like the revive panel's.</summary>
    public List<PopupView> MoreFrames { get; } = [];

    public Button? ReviveWithCoinsButton { get; set; }

    public Button? ReviveWithRVButton { get; set; }

    public Button? FreeReviveButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The close buttons of the warning panels: they walk on as the first one does.</summary>
    public List<Button> MoreCloseButtons { get; } = [];

    public RectTransform? ReviveWithCoinsButtonBaseRect { get; set; }

    public RectTransform? ReviveWithCoinsButtonShadowRect { get; set; }

    /// <summary>The group of paid buttons.</summary>
    public SceneObject? MonetizedReviveButtons { get; set; }

    /// <summary>Shadows tinted by the theme.</summary>
    public List<Image> ItemShadowImgs { get; } = [];

    public Label? ExtraTimeText { get; set; }

    public Label? ReviveCostText { get; set; }

    /// <summary>The lives counter; a tap opens the lives popup over the screen.</summary>
    public LivesPanelView? LivesPanel { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    /// <summary>The screen's reward flights: purchased coins fly into its coin counter.</summary>
    public RewardAnimationController? RewardAnimationController { get; set; }

    /// <summary>Takes every touch while a purchase turns into a revive.</summary>
    public SceneObject? Blocker { get; set; }

    public Image? ReviveIcon { get; set; }

    public AdaptiveText? ReviveHeader { get; set; }

    public AdaptiveText? ReviveMessage { get; set; }

    /// <summary>The badge behind the reward text.</summary>
    public SceneObject? Shadow { get; set; }

    public HoldToSeeBoard? HoldToSeeBoardObj { get; set; }

    /// <summary>What the hold fades: the backdrop and the panels.</summary>
    public CanvasGroup? Container { get; set; }

    public ReviveWarningConfigs WarningConfigs { get; set; } = new();

    public ReviveWarningsPanel? WarningView { get; set; }

    public QVKit.Offers.LevelEnd.LevelEndOffersView? LevelEndOffersView { get; set; }
}
