using Engine;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Lives;
using QVKit.RewardAnimation;
using QVKit.UIView;

namespace QVKit.Market;

/// <summary>References of the shop screen.</summary>
public sealed class MarketViewRefs : BaseFullScreenViewRefs
{
    /// <summary>The backdrop, shaded top to bottom in the theme's colours.</summary>
    public Image? BgImg { get; set; }

    public VerticalGradient? BgGradient { get; set; }

    public Image? HeaderImg { get; set; }

    /// <summary>The moving root: the list slides in and out with it.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The parent of the cards, laid out top to bottom.</summary>
    public RectTransform? Content { get; set; }

    public Button? CloseBtn { get; set; }

    /// <summary>Makes a pack section under the content.</summary>
    public Func<Transform, PacksViewController>? PacksViewController { get; set; }

    /// <summary>Makes a card of a template under the content.</summary>
    public Func<IAPCardTemplate, Transform, BaseIAPView>? CardTemplate { get; set; }

    public ScrollRect? Scroller { get; set; }

    public VerticalLayoutGroup? VerticalLayoutGroup { get; set; }

    /// <summary>The list's bottom padding on the home panel, above the navigation bar.</summary>
    public int ScrollPositionForMainMenu { get; set; } = 300;

    /// <summary>The list's bottom padding as a full-screen view.</summary>
    public int ScrollPositionForGameplay { get; set; } = 80;

    public RewardAnimationController? RewardAnimationController { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    public LivesPanelView? LivesView { get; set; }
}
