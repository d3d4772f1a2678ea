/*
 * Builds and maintains the purchase cards in the shop's scrolling list. Initialize calls
 * CreateCards, which asks the market system for its offers and makes cards and pack sections for
 * what is available; Show ends in RefreshCards, which passes current data to the cards and makes,
 * hides or destroys them as offers come and go. Purchases and won levels also lead here, through
 * UpdateOneTimeOffer, ShowRemoveAds, ShowNoAdsBundle and the create methods of the timed offers.
 * The card fields record which cards exist and also serve as anchors for placing new ones by
 * sibling index, so the order of creation and refresh matters.
 */
using Engine;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Market.Cards;

namespace QVKit.Market;

/// <summary>The shop's cards: made once in list order, refreshed at every show, placed by their family's rule.</summary>
public sealed partial class MarketView
{
    private readonly List<PacksViewController> _packsViewControllers = [];
    /// <summary>
    /// Index i belongs to entry i of the market's bundle list; RefreshBundles restores that match
    /// when the lengths differ.
    /// </summary>
    private readonly List<BaseIAPView> _offers = [];
    /// <summary>
    /// A null card field means no card exists. The battle-pass, limited and one-time cards stay in
    /// their fields while hidden, whereas the no-ads and gift fields go back to null when their
    /// card is destroyed.
    /// </summary>
    private BaseIAPView? _battlePassOffer;
    private BaseIAPView? _oneTimeOffer;
    private BaseIAPView? _limitedOffer;
    private BaseIAPView? _removeAds;
    private BaseIAPView? _noAdsBundle;
    private FreeDailyOfferIAPView? _freeDailyGiftIAPView;
    private BaseIAPView? _rvDailyGiftIAPView;

    public BaseIAPView? BattlePassCard => _battlePassOffer;

    public BaseIAPView? LimitedCard => _limitedOffer;

    public BaseIAPView? OneTimeCard => _oneTimeOffer;

    public IReadOnlyList<BaseIAPView> BundleCards => _offers;

    public BaseIAPView? RemoveAdsCard => _removeAds;

    public BaseIAPView? NoAdsBundleCard => _noAdsBundle;

    public FreeDailyOfferIAPView? FreeDailyGiftCard => _freeDailyGiftIAPView;

    public BaseIAPView? RVGiftCard => _rvDailyGiftIAPView;

    public IReadOnlyList<PacksViewController> PackSections => _packsViewControllers;

    /// <summary>Every card in the list's order on screen (the pack cards inside their sections).</summary>
    public IEnumerable<Component> ListOrder => ViewRefs.Content is { } content
        ? content.Children.Select(c => c.SceneObject.GetComponent<BaseIAPView>() as Component ?? c.SceneObject.GetComponent<PacksViewController>()!)
            .Where(c => c is not null)
        : [];

    /// <summary>
    /// Looks the system up on first use and caches it, so a call made before Initialize has set the
    /// field still gets one.
    /// </summary>
    private IMarketSystem Market => _marketSystem ??= Registry.MarketSystem;

    /// <summary>Card data with a listener is an offer; the empty record means nothing is on offer.</summary>
    public static bool IsAvailable(BaseIAPViewData data) => data.IAPListener is not null;

    /// <summary>
    /// Pass, limited and one-time come first, in that order, because each looks for the ones before
    /// it when it picks its index. The cards after them get no index here and stay where the
    /// template factory puts them.
    /// </summary>
    private void CreateCards()
    {
        var market = Market;
        if (market.GetBattlePassOffer() is { Count: > 0 } pass)
        {
            CreateBattlePassOffer(pass[0]);
        }
        if (IsAvailable(market.GetLimitedMarketOffer()))
        {
            CreateLimitedOffer(market.GetLimitedMarketOffer());
        }
        // The null check keeps a one-time card that already exists from being replaced by a second
        // one.
        if (IsAvailable(market.GetOneTimeOffer()) && _oneTimeOffer is null)
        {
            CreateOneTimeOffer(market.GetOneTimeOffer());
        }
        foreach (var bundle in market.GetAvailableOffers())
        {
            _offers.Add(CreateCard(bundle, IAPCardTemplate.Bundle));
        }
        if (IsAvailable(market.GetRemoveAdsOffer()))
        {
            _removeAds = CreateCard(market.GetRemoveAdsOffer(), IAPCardTemplate.Bundle);
        }
        if (IsAvailable(market.GetNoAdsBundleOffer()))
        {
            _noAdsBundle = CreateCard(market.GetNoAdsBundleOffer(), IAPCardTemplate.Bundle);
        }
        foreach (var (kind, packs) in market.GetMarketPacks())
        {
            // A template without a section factory or a content node simply gets no pack sections,
            // while CreateCard throws when its factory is missing.
            if (ViewRefs.PacksViewController is { } make && ViewRefs.Content is { } content)
            {
                var section = make(content);
                section.Initialize(_interactionData, packs, kind, this);
                _packsViewControllers.Add(section);
            }
        }
        if (IsAvailable(market.GetRVOffer()))
        {
            _rvDailyGiftIAPView = CreateCard(market.GetRVOffer(), IAPCardTemplate.Gift);
        }
        if (IsAvailable(market.GetDailyGift()))
        {
            // The cast leaves the field null if the entry names a template whose card is of
            // another class; IsFreeGiftAvailable is then false.
            _freeDailyGiftIAPView = CreateCard(market.GetDailyGift(), IAPCardTemplate.DailyGift) as FreeDailyOfferIAPView;
        }
    }

    private void RefreshCards()
    {
        var market = Market;
        RefreshBattlePass(market.GetBattlePassOffer());
        RefreshBundles(market.GetAvailableOffers());
        RefreshTimed(ref _limitedOffer, market.GetLimitedMarketOffer(), CreateLimitedOffer);
        RefreshTimed(ref _oneTimeOffer, market.GetOneTimeOffer(), CreateOneTimeOffer);
        foreach (var section in _packsViewControllers)
        {
            // Sections get no new pack list here; they keep the one handed over in CreateCards.
            section.Show(_interactionData);
        }
        // Remove-ads goes before the no-ads bundle, which is placed right behind it. If the
        // remove-ads card is dropped here, its field is already null when the bundle looks for an
        // anchor.
        ShowRemoveAds();
        ShowNoAdsBundle();
        // The daily gift is settled before the rewarded-ad gift, which takes its position from it;
        // the other way round it could be placed by a card about to be destroyed.
        RefreshFreeDailyGift(market.GetDailyGift());
        RefreshRVGift(market.GetRVOffer());
    }

    private void HideCards()
    {
        foreach (var offer in _offers)
        {
            offer.Hide();
        }
        _limitedOffer?.Hide();
        _removeAds?.Hide();
        _noAdsBundle?.Hide();
        _freeDailyGiftIAPView?.Hide();
        _rvDailyGiftIAPView?.Hide();
    }

    /// <summary>
    /// Uses only the first entry. The card is hidden up front, so an empty list leaves it hidden
    /// but kept, and a later pass reuses it at its old position.
    /// </summary>
    private void RefreshBattlePass(List<BaseIAPViewData> pass)
    {
        _battlePassOffer?.Hide();
        if (pass.Count == 0)
        {
            return;
        }
        if (_battlePassOffer is null)
        {
            CreateBattlePassOffer(pass[0]);
        }
        _battlePassOffer!.Show(_interactionData, pass[0]);
        _battlePassOffer.SetState(true);
    }

    /// <summary>Card i shows entry i; a list of another length is built again in its own order, an empty one removes them all.</summary>
    private void RefreshBundles(List<BaseIAPViewData> bundles)
    {
        if (_offers.Count == 0)
        {
            return;
        }
        if (bundles.Count != _offers.Count)
        {
            // The position is read while the old first card still stands. If three cards began at
            // index 4 and two bundles remain, the new cards go to 4 and 5.
            var at = _offers[0].Transform.GetSiblingIndex();
            foreach (var offer in _offers)
            {
                offer.Hide();
                SceneObject.Destroy(offer.SceneObject);
            }
            _offers.Clear();
            foreach (var bundle in bundles)
            {
                var card = CreateCard(bundle, IAPCardTemplate.Bundle);
                card.Transform.SetSiblingIndex(at++);
                _offers.Add(card);
            }
        }
        // Both lists have the same length by now, so bundles[i] exists for each card, rebuilt or
        // kept.
        for (var i = 0; i < _offers.Count; i++)
        {
            _offers[i].Show(_interactionData, bundles[i]);
        }
    }

    /// <summary>
    /// The create callback assigns the card's field itself, which is why nothing is written through
    /// the ref here. A card whose offer has ended is only hidden, so it can still anchor other
    /// cards and is shown again when the offer returns.
    /// </summary>
    private void RefreshTimed(ref BaseIAPView? card, BaseIAPViewData data, Action<BaseIAPViewData> create)
    {
        var available = IsAvailable(data);
        if (card is null)
        {
            if (available)
            {
                create(data);
            }
            return;
        }
        if (available)
        {
            card.Show(_interactionData, data);
        }
        else
        {
            card.Hide();
        }
    }

    /// <summary>After a purchase: the one-time card goes once its offer has ended.</summary>
    public void UpdateOneTimeOffer()
    {
        if (_oneTimeOffer is { } card && !IsAvailable(Market.GetOneTimeOffer()))
        {
            card.Hide();
        }
    }

    public void ShowRemoveAds() => RefreshNoAdsCard(ref _removeAds, Market.GetRemoveAdsOffer(), AfterLastBundle);

    public void ShowNoAdsBundle() => RefreshNoAdsCard(ref _noAdsBundle, Market.GetNoAdsBundleOffer(),
        () => _removeAds is { } removeAds ? removeAds.Transform.GetSiblingIndex() + 1 : AfterLastBundle());

    /// <summary>Shown while on offer; an ended offer's card is dropped, and a later offer makes a new one in its place.</summary>
    private void RefreshNoAdsCard(ref BaseIAPView? card, BaseIAPViewData data, Func<int> place)
    {
        var available = IsAvailable(data);
        if (card is not null)
        {
            if (available)
            {
                card.Show(_interactionData, data);
                return;
            }
            card.Hide();
            SceneObject.Destroy(card.SceneObject);
            // Clearing the field through the ref lets a later offer create a new card, and makes
            // ShowNoAdsBundle fall back to AfterLastBundle once the remove-ads card is gone.
            card = null;
            return;
        }
        if (available)
        {
            card = CreateCard(data, IAPCardTemplate.Bundle);
            // The position is worked out only now, when a new card needs it, from the cards as
            // they stand. With the last bundle at 5, remove-ads goes to 6 and the no-ads bundle to
            // 7.
            card.Transform.SetSiblingIndex(place());
            card.Show(_interactionData, data);
        }
    }

    /// <summary>
    /// Only updates or removes the card made in CreateCards; once it is destroyed, the null field
    /// makes further calls return at once.
    /// </summary>
    private void RefreshFreeDailyGift(BaseIAPViewData data)
    {
        if (_freeDailyGiftIAPView is not { } gift)
        {
            return;
        }
        if (IsAvailable(data))
        {
            gift.Show(_interactionData, data);
            return;
        }
        gift.Hide();
        SceneObject.Destroy(gift.SceneObject);
        _freeDailyGiftIAPView = null;
    }

    private void RefreshRVGift(BaseIAPViewData data)
    {
        var available = IsAvailable(data);
        if (_rvDailyGiftIAPView is null && available)
        {
            _rvDailyGiftIAPView = CreateCard(data, IAPCardTemplate.Gift);
            // Taking the daily gift's own index puts this card directly before it; without a daily
            // gift it goes to the end of the list.
            _rvDailyGiftIAPView.Transform.SetSiblingIndex(_freeDailyGiftIAPView is { } gift ? gift.Transform.GetSiblingIndex() : ChildCount());
        }
        if (_rvDailyGiftIAPView is not { } card)
        {
            return;
        }
        if (available)
        {
            card.Show(_interactionData, data);
            return;
        }
        card.Hide();
        SceneObject.Destroy(card.SceneObject);
        _rvDailyGiftIAPView = null;
    }

    /// <summary>
    /// Index 1 leaves the list's first child in front of the pass.
    /// </summary>
    private void CreateBattlePassOffer(BaseIAPViewData data)
    {
        _battlePassOffer = CreateCard(data, IAPCardTemplate.Bundle);
        _battlePassOffer.Transform.SetSiblingIndex(1);
    }

    /// <summary>
    /// Also called from LevelComplete, long after the list was built, so the index comes from the
    /// cards present: behind the pass, or 1 without one.
    /// </summary>
    private void CreateLimitedOffer(BaseIAPViewData data)
    {
        _limitedOffer = CreateCard(data, IAPCardTemplate.TimedBundle);
        _limitedOffer.Transform.SetSiblingIndex(_battlePassOffer is { } pass ? pass.Transform.GetSiblingIndex() + 1 : 1);
    }

    private void CreateOneTimeOffer(BaseIAPViewData data)
    {
        _oneTimeOffer = CreateCard(data, IAPCardTemplate.TimedBundle);
        // With the pass at 1 and the limited card at 2, this card lands at 3; with the pass alone
        // it lands at 2, and with neither at 0.
        _oneTimeOffer.Transform.SetSiblingIndex(_limitedOffer is { } limited ? limited.Transform.GetSiblingIndex() + 1
            : _battlePassOffer is { } pass ? pass.Transform.GetSiblingIndex() + 1 : 0);
    }

    /// <summary>
    /// Right after the last bundle card; without one, after the one-time, the limited or the battle-pass card, in that
    /// order of preference, else first.
    /// </summary>
    private int AfterLastBundle()
    {
        // Hidden timed and battle-pass cards count as anchors too, since their fields stay set and
        // they keep their place among the children.
        var anchor = _offers.Count > 0 ? _offers[^1] : _oneTimeOffer ?? _limitedOffer ?? _battlePassOffer;
        return anchor is null ? 0 : anchor.Transform.GetSiblingIndex() + 1;
    }

    /// <summary>A card is named after its product, so scripts and logs can find it.</summary>
    public static string CardName(BaseIAPViewData data) => "Card_" + (data.MonetizationData?.IAPProduct.AndroidProductId ?? "none");

    private int ChildCount() => ViewRefs.Content?.ChildCount ?? 0;

    /// <summary>A card from its entry's template (the family's own when the entry names none), initialised for this screen.</summary>
    private BaseIAPView CreateCard(BaseIAPViewData data, IAPCardTemplate family)
    {
        // The entry's own template wins over the family, so the class of the returned card can
        // differ from what the caller's family suggests.
        var template = data.IAPBundleViewConfigs?.CardTemplate ?? family;
        var make = ViewRefs.CardTemplate ?? throw new InvalidOperationException("[MarketView] The shop's template sets no card templates.");
        var card = make(template, ViewRefs.Content!);
        card.SceneObject.Name = CardName(data);
        card.Initialize(_interactionData, data, this);
        // Show themes the existing faces before it calls RefreshCards, so a card made during a
        // refresh or after a won level has to take the current theme here. Inactive faces are
        // included so that parts switched on later already match.
        if (Registry.ThemeSystem is { } theme)
        {
            foreach (var face in card.SceneObject.GetComponentsInChildren<MarketCardFace>(includeInactive: true))
            {
                face.Apply(theme.GetThemeProperty(theme.CurrentTheme).MainProperties.MarketConfigs);
            }
        }
        return card;
    }
}
