using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Market;
using QVKit.Pools;

namespace QVKit.Offers.LevelEnd;

/// <summary>
/// The level-end offers inside the revive popup and the lives popup: the registry's offers of that list as pages of
/// purchase cards, swiped one at a time, with one page indicator per offer. Cards are made once per product and kept
/// for the popup's life; each showing re-parents and shows the cards of its list with this showing's card data, so a
/// timed card counts the offer's current time. The popup hosts the cards and hears their purchases. Main thread.
/// </summary>
public sealed class LevelEndOffersView : Component
{
    /// <summary>Most idle page indicators kept for the next showing.</summary>
    public const int MaxIdleIndicators = 10;

    private IAPOffersSystem? _offerSystem;
    private IIAPViewContainer? _viewContainerHandler;
    private readonly Dictionary<string, BaseIAPView> _iapDict = [];
    private Pool<LevelEndPageIndicator>? _toggleButtons;
    private readonly List<LevelEndPageIndicator> _indicatorsShown = [];
    private List<BaseIAPViewData> _offers = [];
    private readonly List<RectTransform> _pages = [];

    /// <summary>The offer registry the lists come from; the game's own unless set before <see cref="Initialize"/>.</summary>
    public IAPOffersSystem? OfferSystem { get => _offerSystem; set => _offerSystem = value; }

    /// <summary>The strip of the paged scroll view; the cards are its children.</summary>
    public RectTransform? OffersContainer { get; set; }

    /// <summary>The page indicator's template.</summary>
    public Template? Toggle { get; set; }

    /// <summary>Where the shown page indicators stand.</summary>
    public RectTransform? ToggleContainer { get; set; }

    /// <summary>The snap-scrolling view that pages through the cards.</summary>
    public ScrollSnap? SimpleScroll { get; set; }

    /// <summary>The label put on each new card, when <see cref="CanShowReviveFloater"/> is set.</summary>
    public Template? ReviveTimeFloater { get; set; }

    public bool CanShowReviveFloater { get; set; }

    /// <summary>Where the floater jumps to on its card once the showing's delay has passed.</summary>
    public Vector3 FloaterPosition { get; set; }

    /// <summary>How far apart the pages lie on the strip.</summary>
    public float PageWidth { get; set; } = 940f;

    /// <summary>The scale a card is shown at on its page.</summary>
    public float CardScale { get; set; } = 0.9f;

    /// <summary>Builds a card of a template under a parent; the shop's card templates unless a test gives its own.</summary>
    public Func<IAPCardTemplate, Transform, BaseIAPView> CardTemplate { get; set; } = MarketCardTemplates.Build;

    /// <summary>The offers of the showing now loaded.</summary>
    public IReadOnlyList<BaseIAPViewData> Offers => _offers;

    /// <summary>Every card made so far, by product.</summary>
    public IReadOnlyDictionary<string, BaseIAPView> Cards => _iapDict;

    /// <summary>The page indicators of the showing.</summary>
    public IReadOnlyList<LevelEndPageIndicator> Indicators => _indicatorsShown;

    /// <summary>The pages of the showing: one per card shown.</summary>
    public IReadOnlyList<RectTransform> Pages => _pages;

    public bool IsInitialized => _viewContainerHandler is not null;

    /// <summary>Once, from the hosting popup's own initialisation.</summary>
    public void Initialize(IIAPViewContainer handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _iapDict.Clear();
        _viewContainerHandler = handler;
        _offerSystem ??= Configs.SystemConfigs.IAPOffersSystem;
        if (Toggle is { } toggle)
        {
            _toggleButtons = new Pool<LevelEndPageIndicator>(ToggleContainer?.Parent ?? Transform, toggle, 0, MaxIdleIndicators);
        }
        SimpleScroll?.OnPageChanged.AddListener(PageCentred);
    }

    /// <summary>Loads the list of that kind; true when it holds an offer.</summary>
    public bool SetAvailableOffers(LevelEndType levelEndType)
    {
        var registry = _offerSystem ?? Configs.SystemConfigs.IAPOffersSystem;
        _offers = levelEndType == LevelEndType.LifeDeduction ? registry.GetLifeDeductionOffers() : registry.GetLevelFailOffers();
        return _offers.Count > 0;
    }

    /// <summary>Builds the pages of the loaded list.</summary>
    public void Show(IAPInteractionData context, float delay)
    {
        ArgumentNullException.ThrowIfNull(context);
        ReturnIndicators();
        _pages.Clear();
        foreach (var offer in _offers)
        {
            if (offer.MonetizationData is not { } entry)
            {
                continue;
            }
            var key = entry.IAPProduct.AndroidProductId;
            if (!_iapDict.TryGetValue(key, out var card))
            {
                card = MakeCard(offer, context, delay);
                _iapDict[key] = card;
            }
            else if (OffersContainer is { } container && !ReferenceEquals(card.Transform.Parent, container))
            {
                card.Transform.SetParent(container, worldPositionStays: false);
            }
            // A kept card shows this showing's data: a timed card counts the offer's time as it is now.
            card.Show(context, offer);
            // The card's faces follow the theme, like the shop's, so its texts stay readable in the dark look.
            MarketCardFace.ApplyCurrentTheme(card);
            if (!card.SceneObject.ActiveSelf)
            {
                // A product the store does not sell stays hidden, without a page.
                continue;
            }
            if (card.Transform is RectTransform page && !_pages.Contains(page))
            {
                _pages.Add(page);
            }
            AddIndicator();
        }
        Arrange();
        InitializeScroll();
    }

    /// <summary>Every card hidden and detached from the strip; the indicators go back to the pool.</summary>
    public void Hide()
    {
        var parent = OffersContainer?.Parent;
        foreach (var card in _iapDict.Values)
        {
            card.Hide();
            if (parent is not null)
            {
                card.Transform.SetParent(parent, worldPositionStays: false);
            }
        }
        _pages.Clear();
        ReturnIndicators();
        SimpleScroll?.Pages.Clear();
    }

    /// <summary>A purchase from a card went through: the row hides until the popup loads and shows it again.</summary>
    public void IAPPurchased() => Hide();

    /// <summary>The scroll view's page-centred event; the page indicators follow the page, nothing else does.</summary>
    public void SnapToPage(int centredPage, int selectedPage)
    {
    }

    private void PageCentred(int page)
    {
        SnapToPage(page, page);
        HighlightIndicator(page);
    }

    private BaseIAPView MakeCard(BaseIAPViewData offer, IAPInteractionData context, float delay)
    {
        var parent = (Transform?)OffersContainer ?? Transform;
        var template = offer.IAPBundleViewConfigs?.CardTemplate ?? IAPCardTemplate.LevelFailBundle;
        var card = CardTemplate(template, parent);
        if (card.Transform is RectTransform rect)
        {
            rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
            rect.LocalScale = new Vector3(CardScale, CardScale, 1f);
        }
        card.Initialize(context, offer, _viewContainerHandler);
        if (CanShowReviveFloater && ReviveTimeFloater is { } floaterTemplate)
        {
            var floater = SceneObject.Instantiate(floaterTemplate, card.Transform);
            floater.SetActive(true);
            var position = FloaterPosition;
            Tween.DelayedCall(delay, () =>
            {
                if (floater.IsDestroyed)
                {
                    return;
                }
                if (floater.Transform is RectTransform rect)
                {
                    rect.AnchoredPosition = new Vector2(position.X, position.Y);
                }
                else
                {
                    floater.Transform.LocalPosition = position;
                }
            }, ignoreTimeScale: true).SetLink(floater);
        }
        return card;
    }

    private void AddIndicator()
    {
        if (_toggleButtons is not { } pool)
        {
            return;
        }
        var indicator = pool.Get();
        indicator.Transform.SetParent(ToggleContainer ?? Transform, worldPositionStays: false);
        indicator.SceneObject.SetActive(true);
        _indicatorsShown.Add(indicator);
    }

    private void ReturnIndicators()
    {
        foreach (var indicator in _indicatorsShown)
        {
            _toggleButtons?.Add(indicator);
        }
        _indicatorsShown.Clear();
    }

    /// <summary>The pages side by side on the strip, the first in the middle; the indicators centred in their row.</summary>
    private void Arrange()
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].AnchoredPosition = new Vector2(i * PageWidth, 0f);
        }
        var spacing = LevelEndPageIndicator.Spacing;
        var start = -(_indicatorsShown.Count - 1) * spacing * 0.5f;
        for (var i = 0; i < _indicatorsShown.Count; i++)
        {
            if (_indicatorsShown[i].Transform is RectTransform dot)
            {
                dot.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
                dot.AnchoredPosition = new Vector2(start + i * spacing, 0f);
            }
        }
        // One page needs no dots.
        ToggleContainer?.SceneObject.SetActive(_indicatorsShown.Count > 1);
    }

    private void InitializeScroll()
    {
        if (SimpleScroll is not { } scroll)
        {
            HighlightIndicator(0);
            return;
        }
        scroll.Pages.Clear();
        foreach (var page in _pages)
        {
            scroll.Pages.Add(page);
        }
        scroll.AllowDrag = _pages.Count > 1;
        scroll.JumpTo(0);
        HighlightIndicator(0);
    }

    private void HighlightIndicator(int page)
    {
        for (var i = 0; i < _indicatorsShown.Count; i++)
        {
            _indicatorsShown[i].SetSelected(i == page);
        }
    }
}
