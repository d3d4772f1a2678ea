/*
 * Builds the node tree of one purchase card and wires its parts into a BasicSingleIAPView.
 * MarketViewStandIn calls Build once per catalogue entry, then initializes and shows the returned
 * view. Build takes its colours and icon from Look and leaves the title to TitleOf; both choose by
 * the entry's buying type. Nothing is kept between calls, so a card's place and styling stay as
 * they were computed from the arguments of that one call.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.StandIns;

/// <summary>
/// The stand-in shop's card of one entry, in a grid of three columns: a coloured band with the main reward, the
/// title, a no-ads badge for a special reward and the buy button with the price.
/// </summary>
public static class MarketCardLook
{
    public static readonly Vector2 Size = new(316f, 400f);

    /// <summary>
    /// Steps run from centre to centre, leaving gaps of 30 across and 20 down around a card of
    /// Size. Three columns span 2 * 346 + 316 = 1008 and three rows 2 * 420 + 400 = 1240, which
    /// fits the 1040 by 1240 grid that MarketViewStandIn makes; change these together.
    /// </summary>
    private const float ColumnStep = 346f;
    private const float RowStep = 420f;

    /// <summary>
    /// Expects index to run from 0 to count - 1, with count the full number of cards, since it
    /// decides how the last row is centred. A null entry throws before any node is placed.
    /// </summary>
    public static BasicSingleIAPView Build(RectTransform grid, IAPData entry, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var row = index / 3;
        // A short last row is centred: with 5 cards, index 4 gives row 1, inRow 2 and x = (1 -
        // 0.5) * 346 = 173, while index 3 lands at -173.
        var inRow = Math.Min(3, count - row * 3);
        var x = (index % 3 - (inRow - 1) / 2f) * ColumnStep;
        var card = Place("Card" + index, grid, new Vector2(0.5f, 1f), Size, new Vector2(x, -row * RowStep));
        SoftShadow(card, new Vector2(0.5f), Size, Vector2.Zero, 48f);
        Rounded(Place("Face", card, new Vector2(0.5f), Size), Color.White, 48f, raycast: true);
        var (top, bottom, icon) = Look(entry);
        // Inset by 10 at the sides and top, so its radius of 38 follows the face's 48.
        var band = Place("Band", card, new Vector2(0.5f, 1f), new Vector2(Size.X - 20f, 214f), new Vector2(0f, -10f));
        Shade(Rounded(band, Color.White, 38f), top, bottom);
        Rounded(Place("Shine", band, new Vector2(0.5f, 1f), new Vector2(Size.X - 90f, 26f), new Vector2(0f, -18f)), new Color(1f, 1f, 1f, 0.3f), 13f);
        var rewardView = band.SceneObject.AddComponent<RewardView>();
        rewardView.RewardIcon = Icon("RewardIcon", band, icon, new Vector2(0.5f), 132f, new Vector2(0f, 22f));
        rewardView.RewardAmount = Label(Place("Amount", band, new Vector2(0.5f, 0f), new Vector2(280f, 64f), new Vector2(0f, 36f)), 50f, Color.White, bold: true);
        var title = Text(Place("Title", card, new Vector2(0.5f, 1f), new Vector2(290f, 56f), new Vector2(0f, -230f)), LocalizedTextKeys.None, 34f,
            UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1, fallback: entry.Name);
        TitleOf(entry, title);
        var buttons = ButtonLook.InstalledConfigs();
        var (buy, look) = ButtonLook.Build(card, "BuyButton", new Vector2(0.5f, 0f), new Vector2(256f, 100f), new Vector2(0f, 16f),
            LocalizedTextKeys.None, entry.IsInapp() ? UIColor.Green : UIColor.Blue, buttons, entry.BuyingType == BuyingType.RV ? IconKind.Ad : null);
        var special = Place("Special", card, new Vector2(1f, 1f), new Vector2(116f), new Vector2(-26f, -30f));
        // A radius of half the width makes a circle; sitting 6 lower, the edge shows as a darker
        // rim under the disc.
        Rounded(Place("Edge", special, new Vector2(0.5f), new Vector2(116f), new Vector2(0f, -6f)), Color.FromHex("#5A3FC0"), 58f);
        Shade(Rounded(Place("Disc", special, new Vector2(0.5f), new Vector2(116f)), Color.White, 58f), Color.FromHex("#B79CFF"), Color.FromHex("#7B5CFF"));
        var specialView = special.SceneObject.AddComponent<RewardView>();
        specialView.RewardIcon = Icon("Icon", special, IconKind.NoAds, new Vector2(0.5f), 78f);
        var view = card.SceneObject.AddComponent<BasicSingleIAPView>();
        view.BuyButton = buy;
        view.PriceText = look.Texts[0];
        view.RewardView = rewardView;
        view.SpecialRewardObject = special.SceneObject;
        view.SpecialRewardView = specialView;
        // The badge starts hidden, and the view holds its object to be able to switch it.
        special.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>A store entry carries the store's title; the free gifts name themselves.</summary>
    private static void TitleOf(IAPData entry, AdaptiveText title)
    {
        switch (entry.BuyingType)
        {
            case BuyingType.Free:
                title.SetKey(LocalizedTextKeys.GameMenu_FreeGift);
                break;
            case BuyingType.RV:
                title.SetKey(LocalizedTextKeys.Shop_BonusCoins);
                break;
            default:
                title.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = entry.Name });
                break;
        }
    }

    private static (Color Top, Color Bottom, IconKind Icon) Look(IAPData entry)
    {
        // Without a main reward the first one counts; with no rewards at all the type is null and
        // the last arm applies.
        var main = entry.Rewards.FirstOrDefault(r => r.RewardSlot == RewardSlot.MainReward) ?? entry.Rewards.FirstOrDefault();
        // Arm order matters: a free entry whose main reward is NoAds still gets the gift look.
        return (entry.BuyingType, main?.RewardType) switch
        {
            (BuyingType.Free, _) => (Color.FromHex("#9BE7B4"), Color.FromHex("#2FB865"), IconKind.Gift),
            (BuyingType.RV, _) => (Color.FromHex("#9CCBFF"), Color.FromHex("#3C7BFF"), IconKind.Coin),
            (_, RewardType.NoAds) => (Color.FromHex("#C9B3FF"), Color.FromHex("#7B5CFF"), IconKind.NoAds),
            _ => (Color.FromHex("#FFD877"), Color.FromHex("#F59A1B"), IconKind.Coin),
        };
    }
}
