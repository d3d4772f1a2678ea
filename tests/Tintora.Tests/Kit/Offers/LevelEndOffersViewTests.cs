/*
 * Tests the level-end offers row in two settings: built alone on a bare root with Row, and as part
 * of the lives popup. A showing takes two calls in order: SetAvailableOffers collects the offers
 * for a kind of level end, then Show lays out pages, cards and dots from them. Cards are held
 * under their product id and outlive Hide, so several tests show the row twice and compare
 * objects. Offers are shaped by editing the fixture's JSON asset before the kit is built.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Lives;
using QVKit.Market;
using QVKit.Market.Cards;
using QVKit.Offers;
using QVKit.Offers.LevelEnd;
using QVKit.Rewards;
using QVKit.UIView;
using Tintora.Tests.Kit.Lives;
using static Tintora.Tests.Kit.Offers.OffersFixture;

namespace Tintora.Tests.Kit.Offers;

/// <summary>The level-end offers row: its pages, its dots and its cards kept across showings, alone and inside the lives popup.</summary>
[Trait("Category", "Game")]
public sealed class LevelEndOffersViewTests
{
    private static readonly IAPInteractionData LivesContext = new(IAPInteractionContext.LivesPopUp, "LivesPopup");

    /// <summary>A host popup that only counts what its cards tell it.</summary>
    private sealed class Host : IIAPViewContainer
    {
        public int Purchases { get; private set; }

        public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition) => Purchases++;

        public void PurchaseFail()
        {
        }
    }

    /// <summary>
    /// Stands in for the popup: the row gets its offer system and then a host before any offers are
    /// asked for.
    /// </summary>
    private static LevelEndOffersView Row(OffersFixture f)
    {
        var root = Engine.UI.RectTransform.Create("PopupHost");
        var view = LevelEndOffersViewTemplate.Build(root, 0f, null);
        view.OfferSystem = f.Offers;
        view.Initialize(new Host());
        return view;
    }

    /// <summary>
    /// Dots are kept and switched off rather than removed, so the length of the list would
    /// overstate what is on screen.
    /// </summary>
    private static int ActiveDots(LevelEndOffersView view) => view.Indicators.Count(d => d.SceneObject.ActiveSelf);

    [Fact]
    public void An_empty_list_answers_false_and_its_showing_makes_no_page_no_card_and_no_dot()
    {
        // The lives offers are switched off in the asset, which leaves this level end with nothing
        // to offer.
        using var f = new OffersFixture(asset => SystemOf(asset, OfferType.Lives)["_CanShowOffers"] = false);
        var view = Row(f);

        Assert.False(view.SetAvailableOffers(LevelEndType.LifeDeduction));
        view.Show(LivesContext, 0.1f);

        Assert.Empty(view.Pages);
        Assert.Empty(view.Cards);
        Assert.Empty(view.Indicators);
    }

    [Fact]
    public void Two_offers_of_one_product_share_one_card_but_each_adds_a_dot()
    {
        using var f = new OffersFixture(asset =>
        {
            var entries = (JArray)SystemOf(asset, OfferType.Lives)["_OffersData"]!;
            // Both entries now carry one product. Cards are keyed by product id, so two offers
            // lead to a single card and page, while the dots follow the offers and number two.
            entries[1]["_iapData"]!["_iAPProduct"] = entries[0]["_iapData"]!["_iAPProduct"]!.DeepClone();
        });
        var view = Row(f);

        Assert.True(view.SetAvailableOffers(LevelEndType.LifeDeduction));
        view.Show(LivesContext, 0f);

        Assert.Equal(2, view.Offers.Count);
        Assert.Single(view.Cards);
        Assert.Single(view.Pages);
        Assert.Equal(2, ActiveDots(view));
    }

    [Fact]
    public void Each_card_gets_a_page_of_its_own_and_a_second_showing_reuses_the_cards_and_the_dots()
    {
        using var f = new OffersFixture();
        var view = Row(f);
        view.SetAvailableOffers(LevelEndType.LifeDeduction);
        view.Show(LivesContext, 0f);
        // The cards and dots are copied into lists, so the comparison after the second showing is
        // against the first showing's objects and not against the live collections.
        var cards = view.Cards.Values.ToList();
        var dots = view.Indicators.ToList();

        view.Hide();
        Assert.All(cards, c => Assert.False(c.SceneObject.ActiveSelf));
        view.SetAvailableOffers(LevelEndType.LifeDeduction);
        view.Show(LivesContext, 0f);

        Assert.Equal(["tintora_lives_refill", "tintora_lives_bundle"], view.Cards.Keys);
        Assert.Equal(cards, view.Cards.Values);
        // Pages lie side by side: the first at 0, the second one page width along.
        Assert.Equal(new[] { 0f, view.PageWidth }, view.Pages.Select(p => p.AnchoredPosition.X));
        // Sorting both sides by hash code compares them as sets: the same dots must be back, in
        // whatever order. Which one is selected is checked separately on the next line.
        Assert.Equal(dots.OrderBy(d => d.GetHashCode()), view.Indicators.OrderBy(d => d.GetHashCode()));
        Assert.Equal([true, false], view.Indicators.Select(d => d.IsSelected));
    }

    [Fact]
    public void A_timed_card_shown_again_counts_from_the_offers_current_time_left_not_the_first_showings()
    {
        using var f = new OffersFixture(asset =>
        {
            var entry = SystemOf(asset, OfferType.BattlePassOffer)["_OffersData"]![0]!;
            // The battle pass entry is switched to the timed bundle card, which has a countdown to
            // check.
            entry["_iapBundleViewConfigs"] = new JObject { ["$kind"] = "IAPBundleViewConfigs", ["_iapView"] = "TimedBundle" };
        });
        // Joining a battle pass makes its offer available and gives it the remaining time that the
        // card shows.
        var pass = Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Join(f.Kit);
        var view = Row(f);
        view.SetAvailableOffers(LevelEndType.LifeDeduction);
        view.Show(LivesContext, 0f);
        var card = Assert.IsType<TimedIAPBundleView>(view.Cards["tintora_battle_pass"]);
        var first = pass.RemaingTime;
        Assert.Equal(first, card.TimeLeft);
        view.Hide();

        // The clock moves while the row is hidden, so a card that merely resumed its old countdown
        // would be 800 seconds too high.
        f.Kit.Host.TimeSource.AdvanceSeconds(800);
        view.SetAvailableOffers(LevelEndType.LifeDeduction);
        view.Show(LivesContext, 0f);

        Assert.Same(card, view.Cards["tintora_battle_pass"]);
        Assert.Equal(first - 800, card.TimeLeft);
        Assert.True(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_purchase_from_a_card_of_the_lives_popup_hides_every_card_and_dot_and_flies_the_rewards()
    {
        using var kit = new LivesKit();
        // Lives are taken before the popup opens, so that it has a reason to show its offers row.
        kit.Lives.DeductLives(3);
        var ui = kit.Kit.Registry.UISystem;
        var popup = (LivesPopupView)ui.ShowView(new UIViewDataModel(Views.LivesPopup,
            new LivesPopupViewContext(IAPOfferTriggerContext.LivesPopup, null)));
        var row = popup.ViewRefs.LevelEndOffersView!;
        Assert.True(row.SceneObject.ActiveSelf);
        Assert.Equal(2, row.Pages.Count);
        var card = row.Cards["tintora_lives_refill"];
        kit.Frame(0.1);

        card.BuyItem();

        Assert.Contains("tintora_lives_refill", kit.Kit.Store.Purchases);
        // The cards stay in the dictionary and are merely deactivated, just as after Hide.
        Assert.All(row.Cards.Values, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Equal(0, ActiveDots(row));
        Assert.True(kit.Lives.IsInfiniteLivesActive);
        // The blocker is still up at this point, while the rewards are on their way.
        Assert.True(popup.ViewRefs.Blocker!.ActiveSelf);
    }
}
