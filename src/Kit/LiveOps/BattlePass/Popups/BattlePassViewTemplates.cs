/*
 * Builds the pass's popups as node trees and registers a builder for each under its view name.
 * Each builder follows one path: make the root, add the refs component, draw the frame, place the
 * parts and bind them to the refs, then add the view and give it its ViewType and the refs. Frame,
 * Banner, Rays, Line and TimerPill are the shared pieces. Positions are fixed numbers measured
 * from the content's top or bottom edge, so changing one height means checking the parts next to
 * it. Colours and titles set here stand until a view's Show applies the season's theme.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>
/// The battle pass's popups drawn in code on the kit's popup look: join, purchase, info, claim rewards, claim bank
/// and finish, with the pass's screen and its menu button, each tinted by the season when it shows.
/// </summary>
public static class BattlePassViewTemplates
{
    /// <summary>
    /// Shared by all the popups through Frame, so a change here moves the bottom-anchored buttons
    /// against the top-anchored parts in each of them.
    /// </summary>
    private static readonly Vector2 PopupSize = new(900f, 1140f);
    private static readonly Color Violet = Color.FromHex("#6C55F0");
    private static readonly Color Gold = Color.FromHex("#F5A623");

    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        // Checked before the first Add, so a null registry fails with nothing registered.
        ArgumentNullException.ThrowIfNull(templates);
        KitViewTemplates.Add(templates, Views.BattlePassView, () => View.BattlePassViewTemplate.Build(buttons));
        KitViewTemplates.Add(templates, MenuButton.BattlePassButton.TemplateName, MenuButton.BattlePassButtonTemplate.Build);
        // The lambda carries the button configs into a builder that takes none from its caller;
        // the tree is built when the delegate runs, not here.
        KitViewTemplates.Add(templates, Views.BattlePassJoinView, () => Join(buttons));
        KitViewTemplates.Add(templates, Views.BattlePassPurchaseView, () => Purchase(buttons));
        // Info draws no button of its own beyond the frame's close button, so it needs no configs
        // and is passed directly.
        KitViewTemplates.Add(templates, Views.BattlePassInfoView, Info);
        KitViewTemplates.Add(templates, Views.BattlePassClaimRewardsView, () => ClaimRewards(buttons));
        KitViewTemplates.Add(templates, Views.BattlePassClaimBankView, () => ClaimBank(buttons));
        KitViewTemplates.Add(templates, Views.BattlePassFinishView, () => Finish(buttons));
    }

    private static PopupParts Frame(RectTransform root, UIColor color = UIColor.Purple, bool close = true)
    {
        // The frame gets no title key; the text is written straight to the label, where a view
        // that binds TitleLabel can later write the season's title.
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.None, color, close);
        parts.Title.Label!.Text = "Ziduro Vudi";
        return parts;
    }

    /// <summary>A rounded band in the season's gradient across the top of the content, with the collectable's icon.</summary>
    private static (VerticalGradient Gradient, Image Icon) Banner(RectTransform content, float height, IconKind icon, float top = -10f)
    {
        // The top offset is negative because it runs down from the content's top edge: with the
        // default -10 and a height of 320, the band covers 10 to 330.
        var band = Place("Banner", content, new Vector2(0.5f, 1f), new Vector2(812f, height), new Vector2(0f, top));
        var face = Rounded(Fill("Face", band), Color.White, 44f);
        // The gradient goes back to the caller so that the view can swap its two colours for the
        // season's; the white face under it adds no tint.
        var gradient = Shade(face, Color.FromHex("#8E7BFF"), Color.FromHex("#5B45E0"));
        // Added after the face and before the disc, which puts the rays between the two.
        Rays(band, height);
        // All sizes follow the band's height, and each radius is half its square, which gives
        // circles: at 320 the glow is 249.6 wide with radius 124.8, the inner disc 192 with radius
        // 96, and the icon 160.
        var disc = Place("Disc", band, new Vector2(0.5f), new Vector2(height * 0.78f));
        Rounded(Fill("Glow", disc), new Color(1f, 1f, 1f, 0.22f), height * 0.39f);
        Rounded(Place("Inner", disc, new Vector2(0.5f), new Vector2(height * 0.6f)), new Color(1f, 1f, 1f, 0.28f), height * 0.3f);
        var image = Icon("Collectable", disc, icon, new Vector2(0.5f), height * 0.5f);
        return (gradient, image);
    }

    /// <summary>Soft light bars fanned behind an icon.</summary>
    private static SceneObject Rays(RectTransform parent, float height)
    {
        var rays = Place("Rays", parent, new Vector2(0.5f), new Vector2(height));
        for (var i = 0; i < 6; i++)
        {
            // At a height of 320 a bar is 51.2 wide and 352 long, a tenth longer than the box it
            // turns in. Its radius, 0.08 of the height, is half its width, so the ends are round.
            var ray = Place($"Ray{i}", rays, new Vector2(0.5f), new Vector2(height * 0.16f, height * 1.1f));
            // Steps of 30 degrees from 0 to 150 are enough: each bar crosses the centre and shows
            // on both sides, so six bars give twelve evenly spaced spokes.
            ray.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 6f);
            Rounded(Fill("Face", ray), new Color(1f, 1f, 1f, 0.12f), height * 0.08f);
        }
        return rays.SceneObject;
    }

    /// <summary>
    /// One centred text block, 780 wide. The top value is negative, counted down from the content's
    /// top edge: -350 with a height of 190 covers 350 to 540.
    /// </summary>
    private static AdaptiveText Line(RectTransform content, string name, float top, float height, LocalizedTextKeys key, string text, float size = 48f)
    {
        var rect = Place(name, content, new Vector2(0.5f, 1f), new Vector2(780f, height), new Vector2(0f, top));
        return Text(rect, key, size, UiPalette.Ink, FontType.Regular, role: ThemeTextType.Text1, fallback: text);
    }

    /// <summary>
    /// The countdown's pill. Its text starts empty, with no key and no fallback, and is left to the
    /// view to fill.
    /// </summary>
    private static AdaptiveText TimerPill(RectTransform content, float top)
    {
        var timer = Place("Timer", content, new Vector2(0.5f, 1f), new Vector2(440f, 84f), new Vector2(0f, top));
        // A radius of 42 is half the height of 84, so both ends are full half circles.
        Rounded(Fill("Pill", timer), Violet.WithAlpha(0.14f), 42f);
        Icon("Clock", timer, IconKind.Clock, new Vector2(0f, 0.5f), 60f, new Vector2(46f, 0f), Violet);
        // The clock covers 46 to 106 from the left, so the left inset of 116 keeps the text 10
        // clear of it.
        var text = Text(Fill("Text", timer, 116f, 4f, 20f, 4f), LocalizedTextKeys.None, 44f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);
        // The time stays on one line, as the pill has no height for a second.
        text.Label!.Wrap = false;
        return text;
    }

    /// <summary>
    /// Stacked from the top: banner 10 to 330, info text 350 to 540, timer 560 to 644. The button's
    /// top edge is 200 above the bottom, which is 711 down in a content height of 911.
    /// </summary>
    private static SceneObject Join(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BattlePassJoinView);
        var refs = root.SceneObject.AddComponent<BattlePassJoinViewRefs>();
        var parts = Frame(root);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.TitleLabel = parts.Title;
        var (gradient, icon) = Banner(parts.Content, 320f, IconKind.StarFull);
        refs.BackgroundImage = gradient;
        refs.CollectableIcon = icon;
        // Left empty on purpose: the text and the collectable's name come from the pass when the
        // view shows.
        refs.JoinInfoText = Line(parts.Content, "JoinInfo", -350f, 190f, LocalizedTextKeys.None, string.Empty);
        refs.TimerText = TimerPill(parts.Content, -560f);
        var (join, _) = ButtonLook.Build(parts.Content, "JoinButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Join, UIColor.Green, buttons);
        refs.JoinButton = join;
        // Added last, once the refs hold their parts. ViewType must be the name the template is
        // registered under, because views hide themselves by it.
        var view = root.SceneObject.AddComponent<BattlePassJoinView>();
        view.ViewType = Views.BattlePassJoinView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Finish(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BattlePassFinishView);
        var refs = root.SceneObject.AddComponent<BattlePassFinishViewRefs>();
        var parts = Frame(root, UIColor.Orange);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.TitleLabel = parts.Title;
        // The trophy is fixed art here, so the banner's icon is dropped and only the gradient is
        // bound for the season's colours.
        var (gradient, _) = Banner(parts.Content, 340f, IconKind.Trophy);
        refs.BackgroundImage = gradient;
        Line(parts.Content, "Description", -390f, 200f, LocalizedTextKeys.BattlePassFinishView_Description, "The season is over. Thanks for playing!", 52f);
        var (okay, _) = ButtonLook.Build(parts.Content, "OkayButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Okay, UIColor.Green, buttons);
        // Okay passes its click on to the frame's close button, so both leave by the same path and
        // a change to closing needs making only once. The button is looked up at click time, and
        // with none the click does nothing.
        okay.OnClick.AddListener(() => parts.CloseButton?.OnClick.Invoke());
        var view = root.SceneObject.AddComponent<BattlePassFinishView>();
        view.ViewType = Views.BattlePassFinishView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject ClaimRewards(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BattlePassClaimRewardsView);
        var refs = root.SceneObject.AddComponent<BattlePassClaimRewardViewRefs>();
        // No close button is drawn, which leaves Claim as the button that takes the player out of
        // this screen.
        var parts = Frame(root, close: false);
        // The cast makes the compiler resolve BindTo for BaseUIViewRefs and not for the concrete
        // type; the parts special to this popup are bound by hand below.
        parts.BindTo((BaseUIViewRefs)refs);
        refs.TitleLabel = parts.Title;
        Line(parts.Content, "Subheading", -20f, 100f, LocalizedTextKeys.BattlePassClaimRewardsView_Subheading, "Your rewards", 60f);
        // Four to a row, three rows: room for every kind a season pays above the claim button.
        var grid = Place("Rewards", parts.Content, new Vector2(0.5f, 1f), new Vector2(740f, 590f), new Vector2(0f, -120f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Four cells and three gaps fill the width exactly: 4 x 170 + 3 x 20 = 740. Three rows
        // take 3 x 185 + 2 x 16 = 587 of the 590 available. A fourth row would need 788 and run
        // down over the claim button.
        layout.CellSize = new Vector2(170f, 185f);
        layout.Spacing = new Vector2(20f, 16f);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        refs.RewardsContainer = grid;
        // Handed over as a template, so the cell's tree is built by RewardItem when a reward needs
        // one, not along with the popup.
        refs.RewardView = new Template("BattlePassRewardItem", RewardItem);
        var (claim, _) = ButtonLook.Build(parts.Content, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Claim, UIColor.Green, buttons);
        refs.ClaimButton = claim;
        var view = root.SceneObject.AddComponent<BattlePassClaimRewardView>();
        view.ViewType = Views.BattlePassClaimRewardsView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// One reward's cell, made without a parent because it serves as a template.
    /// </summary>
    private static SceneObject RewardItem()
    {
        var cell = RectTransform.Create("RewardItem");
        cell.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        // Keep equal to the grid's CellSize in ClaimRewards, since the icon and the amount are
        // placed for this size.
        cell.SizeDelta = new Vector2(170f, 185f);
        Rounded(Fill("Card", cell), Violet.WithAlpha(0.1f), 34f);
        var view = cell.SceneObject.AddComponent<RewardView>();
        view.RewardIcon = Icon("Icon", cell, IconKind.Coin, new Vector2(0.5f, 1f), 104f, new Vector2(0f, -16f));
        var amount = Place("Amount", cell, new Vector2(0.5f, 0f), new Vector2(170f, 56f), new Vector2(0f, 12f));
        view.RewardAmount = Text(amount, LocalizedTextKeys.None, 42f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1).Label!;
        // An amount stays on one line however many digits it has.
        view.RewardAmount.Wrap = false;
        return cell.SceneObject;
    }

    private static SceneObject ClaimBank(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BattlePassClaimBankView);
        var refs = root.SceneObject.AddComponent<BattlePassClaimBankViewRefs>();
        // The frame's close button is left out because closing this screen is what pays the bank;
        // see the button bound below.
        var parts = Frame(root, UIColor.Orange, close: false);
        parts.BindTo((BaseUIViewRefs)refs);
        var vault = Place("Vault", parts.Content, new Vector2(0.5f, 1f), new Vector2(812f, 420f), new Vector2(0f, -10f));
        Shade(Rounded(Fill("Face", vault), Color.White, 44f), Color.FromHex("#FFE9A8"), Color.FromHex("#FFC24B"));
        Rays(vault, 420f);
        Icon("Coins", vault, IconKind.Coin, new Vector2(0.5f, 1f), 200f, new Vector2(0f, -40f));
        // The coins fly from the vault's position when the bank is paid.
        refs.CoinsOrigin = vault;
        var balance = Place("Balance", vault, new Vector2(0.5f, 0f), new Vector2(600f, 130f), new Vector2(0f, 30f));
        // Dark on the pale gold in either theme: white on it could not be read.
        refs.BalanceText = Label(balance, 110f, Color.FromHex("#7A3E00"), bold: true);
        refs.BalanceText.Wrap = false;
        // The full-bank line is only the starting text: on show the view picks the key again by
        // whether the bank reached its limit.
        refs.DescriptionText = Line(parts.Content, "Description", -460f, 180f, LocalizedTextKeys.BonusBank_FullAndUnlockedDescription,
            "The bank is full! Claim it now", 52f);
        var (collect, _) = ButtonLook.Build(parts.Content, "CollectButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Claim, UIColor.Green, buttons);
        // Claim is bound as the close button, so a click runs the view's OnCloseClicked, which
        // pays the balance if it can be claimed and then hides the screen. Binding it elsewhere
        // would leave the screen with no way to pay or close.
        refs.CloseButton = collect;
        var view = root.SceneObject.AddComponent<BattlePassClaimBankView>();
        view.ViewType = Views.BattlePassClaimBankView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Info()
    {
        var root = KitViewTemplates.Root(Views.BattlePassInfoView);
        var refs = root.SceneObject.AddComponent<BattlePassInfoViewRefs>();
        var parts = Frame(root);
        parts.BindTo((BaseUIViewRefs)refs);
        refs.CloseButton = parts.CloseButton;
        refs.TitleLabel = parts.Title;
        // Banner, heading, three steps and the closing line share the popup's fixed content height without touching.
        var (_, icon) = Banner(parts.Content, 240f, IconKind.StarFull);
        // Only the icon is bound; the banner's gradient is dropped, so this popup keeps the
        // colours given in Banner.
        refs.CollectableIcon = icon;
        refs.CollectText = Line(parts.Content, "Collect", -270f, 100f, LocalizedTextKeys.BattlePassInfoView_Collect, "Collect keys", 60f);
        var steps = new (IconKind Icon, LocalizedTextKeys Key, string Text)[]
        {
            (IconKind.Play, LocalizedTextKeys.BattlePassInfoView_Step1, "Win levels"),
            (IconKind.Gift, LocalizedTextKeys.BattlePassInfoView_Step2, "Reach tiers for rewards"),
            (IconKind.Coin, LocalizedTextKeys.BattlePassInfoView_Step3, "Fill the bonus bank"),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            // Rows are 120 high at a pitch of 130, leaving gaps of 10: they cover 390 to 510, 520
            // to 640 and 650 to 770. The closing line begins 781 down, so a fourth row would run
            // into it.
            var row = Place($"Step{i}", parts.Content, new Vector2(0.5f, 1f), new Vector2(780f, 120f), new Vector2(0f, -390f - i * 130f));
            Rounded(Fill("Card", row), Violet.WithAlpha(0.1f), 36f);
            // Only the first icon is tinted violet; the others are given no tint.
            Icon("Icon", row, steps[i].Icon, new Vector2(0f, 0.5f), 84f, new Vector2(80f, 0f), i == 0 ? Violet : null);
            // The icon takes 80 to 164 from the row's left; the text starts clear of it.
            Text(Fill("Text", row, 190f, 8f, 30f, 8f), steps[i].Key, 44f, UiPalette.Ink, FontType.Regular, role: ThemeTextType.Text1,
                alignment: TextAnchor.MiddleLeft, fallback: steps[i].Text);
        }
        // Anchored to the bottom edge, 20 up and 110 high. Its text is empty until the view finds
        // the pass's texts.
        var info = Place("InfoStep1Text", parts.Content, new Vector2(0.5f, 0f), new Vector2(780f, 110f), new Vector2(0f, 20f));
        refs.InfoStep1Text = Text(info, LocalizedTextKeys.None, 40f, UiPalette.Ink, FontType.Regular, role: ThemeTextType.Text1).Label!;
        var view = root.SceneObject.AddComponent<BattlePassInfoView>();
        view.ViewType = Views.BattlePassInfoView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Purchase(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BattlePassPurchaseView);
        var refs = root.SceneObject.AddComponent<BattlePassPurchaseViewRefs>();
        var parts = Frame(root, UIColor.Orange);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        // Banner, three selling points, the countdown and the price button stacked without touching in the content's 911 units.
        var (gradient, icon) = Banner(parts.Content, 260f, IconKind.Trophy);
        refs.BackgroundImage = gradient;
        // The banner's icon doubles as the profile image, so the trophy gives way to the theme's
        // profile picture on show.
        refs.ProfileImage = icon;
        var badge = Place("ProfileBadge", parts.Content, new Vector2(1f, 1f), new Vector2(90f), new Vector2(-40f, -30f));
        Shade(Rounded(Fill("Face", badge), Color.White, 45f), Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        Icon("Star", badge, IconKind.StarFull, new Vector2(0.5f), 56f);
        // Bound as a whole node because the view switches it on or off by whether there are
        // profile rewards.
        refs.ProfileRewardBadge = badge.SceneObject;
        var perks = new (IconKind Icon, LocalizedTextKeys Key, string Text)[]
        {
            (IconKind.Gift, LocalizedTextKeys.BattlePassPurchaseView_RewardsDescription, "Double rewards"),
            (IconKind.Heart, LocalizedTextKeys.BattlePassPurchaseView_LivesDescription, "Unlimited lives"),
            (IconKind.Coin, LocalizedTextKeys.BonusBank_ActiveAndUnlockedDescription, "Claim the bank at the end of the pass"),
        };
        for (var i = 0; i < perks.Length; i++)
        {
            // Rows are 96 high at a pitch of 106: they cover 285 to 381, 391 to 487 and 497 to
            // 593, and the timer follows at 612.
            var row = Place($"Perk{i}", parts.Content, new Vector2(0.5f, 1f), new Vector2(780f, 96f), new Vector2(0f, -285f - i * 106f));
            var shadow = Rounded(Fill("Card", row), new Color(0f, 0f, 0f, 0.25f), 34f);
            shadow.Color = Gold.WithAlpha(0.16f);
            Icon("Icon", row, perks[i].Icon, new Vector2(0f, 0.5f), 70f, new Vector2(70f, 0f));
            // The icon covers 70 to 140 from the row's left, so the text at 150 starts 10 clear of
            // it.
            Text(Fill("Text", row, 150f, 6f, 24f, 6f), perks[i].Key, 40f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
                alignment: TextAnchor.MiddleLeft, fallback: perks[i].Text);
        }
        refs.TimerText = TimerPill(parts.Content, -612f);
        // Holds the buy button near the bottom edge: 6 up and 170 high, its top is 735 down in a
        // content height of 911, below the timer's end at 696.
        var cardHolder = Place("Card", parts.Content, new Vector2(0.5f, 0f), new Vector2(812f, 170f), new Vector2(0f, 6f));
        var (buy, look) = ButtonLook.Build(cardHolder, "PurchaseButton", new Vector2(0.5f), new Vector2(480f, 150f), Vector2.Zero,
            LocalizedTextKeys.None, UIColor.Green, buttons);
        // Here the card view drives just a button and a price. Its gradient, disc, icon, rays and
        // texts stay null, and it skips each of them when it applies the season.
        var card = cardHolder.SceneObject.AddComponent<BattlePassIAPCardView>();
        card.BuyButton = buy;
        card.PriceText = look.Texts[0];
        // The same button is bound twice: the card sells through it, and the popup turns it off
        // while the store has no pass offer.
        refs.PurchaseButton = buy;
        refs.IAPView = card;
        var view = root.SceneObject.AddComponent<BattlePassPurchaseView>();
        view.ViewType = Views.BattlePassPurchaseView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
