/*
 * Builds the node trees for a tier row and for the bank panel in code, and stores the created
 * parts in the view components that later drive them. TierRow lays down the column, guide lines
 * and tier badge, then calls Card twice; Card in turn adds the reward, claim plate, tick and pop,
 * plus a lock on the premium side. Bank reuses the same Lock. Creation order matters, because
 * later siblings draw over earlier ones: shadows come before faces and the lock comes last. Guide
 * lines, claim plate, tick and pop start inactive and wait for their view to show them.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.BattlePass.View;

public static partial class BattlePassViewTemplate
{
    /// <summary>
    /// Shared by the card, its shadow, its glow and the pop overlay, and the notch position derives
    /// from half its width, so these stay aligned when it changes.
    /// </summary>
    public static readonly Vector2 CardSize = new(390f, 250f);
    /// <summary>
    /// Distance from the row's centre to a card's centre, negative for the free card. With a card
    /// 390 wide the inner edge sits at 300 - 195 = 105, which leaves room for the tier badge of
    /// radius 56.
    /// </summary>
    public const float CardX = 300f;

    private static BattlePassTierView TierRow(Transform parent, BattlePassViewConfigs configs, BaseButtonConfigs buttons)
    {
        _ = buttons;
        var row = RectTransform.Create("TierRow", parent);
        // Anchored at the top centre, so the row's position counts down from the parent's top edge
        // and a larger TierHeight extends it downwards.
        row.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        row.SizeDelta = new Vector2(Width, configs.TierHeight);
        var view = row.SceneObject.AddComponent<BattlePassTierView>();

        // The extra 2 units make columns of rows stacked at TierHeight overlap slightly, 302
        // against 300, so no gap shows in the line between tiers.
        var column = Place("Column", row, new Vector2(0.5f), new Vector2(46f, configs.TierHeight + 2f));
        view.FillTransform = column;
        view.CentreProgressBg = Rounded(Fill("Track", column), Color.FromHex("#D9D0FF"), 0f);
        var fill = Rounded(Fill("Fill", column, 8f, 0f, 8f, 0f), Color.FromHex("#6C55F0"), 0f);
        // Filled from the top, so progress runs down the column as FillAmount goes from 0 to 1. It
        // starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0f;
        view.FillBar = fill;
        // The same image as FillBar: a change made through either property shows in both.
        view.CentreProgressStep = fill;

        // Despite the names, the two lines lie left and right of the badge. They are created
        // before the badge and cards so that their ends are tucked underneath.
        view.UpperLine = GuideLine(row, "UpperLine", -1f);
        view.LowerLine = GuideLine(row, "LowerLine", 1f);

        var tier = Place("Tier", row, new Vector2(0.5f), new Vector2(112f));
        view.TierObject = tier;
        // The corner radius is half the size, which makes a circle: 112 with 56 here and 92 with
        // 46 for the face, leaving a ring 10 wide.
        view.Line = Rounded(Place("Ring", tier, new Vector2(0.5f), new Vector2(112f)), Color.FromHex("#CFC5FF"), 56f);
        view.LineLight = Shade(Rounded(Place("Face", tier, new Vector2(0.5f), new Vector2(92f)), Color.White, 46f), Color.FromHex("#8E7BFF"),
            Color.FromHex("#5B45E0")).SceneObject.GetComponent<Image>();
        view.TierNumber = Label(Fill("Number", tier, 0f, 4f, 0f, 0f), 50f, Color.White, bold: true);
        view.TierNumber.Effect = TextEffect.Outline(Color.FromHex("#3B2C78"), 4f);
        view.StarIcon = Icon("Star", tier, IconKind.StarFull, new Vector2(0.5f), 76f).SceneObject;

        view.FreeCard = Card<BattlePassRewardView>(row, "FreeCard", -CardX, configs, premium: false);
        view.PremiumCard = Card<BattlePassPremiumRewardView>(row, "PremiumCard", CardX, configs, premium: true);
        return view;
    }

    /// <summary>
    /// Builds one horizontal connector between badge and card; side is -1 for left and 1 for right.
    /// Centred 82 out and 58 wide, it spans 53 to 111, so it reaches under both the badge edge at
    /// 56 and the card edge at 105.
    /// </summary>
    private static Image GuideLine(RectTransform row, string name, float side)
    {
        var rect = Place(name, row, new Vector2(0.5f), new Vector2(58f, 14f), new Vector2(side * 82f, 0f));
        var line = Rounded(rect, Color.FromHex("#FFC83D"), 7f);
        line.Type = ImageType.Filled;
        line.FillMethod = FillMethod.Horizontal;
        // The origin is the end nearer the badge, so both lines grow outwards from the centre
        // towards their card.
        line.FillOrigin = side < 0f ? FillOrigin.Right : FillOrigin.Left;
        line.SceneObject.SetActive(false);
        return line;
    }

    /// <summary>
    /// Builds a free or premium card. T and premium must agree: the lock is added when T is the
    /// premium view and the glow exists, so premium with a plain reward view would give a glow but
    /// no lock.
    /// </summary>
    private static T Card<T>(RectTransform row, string name, float x, BattlePassViewConfigs configs, bool premium)
        where T : BattlePassRewardView, new()
    {
        var card = Place(name, row, new Vector2(0.5f), CardSize, new Vector2(x, 0f));
        var view = card.SceneObject.AddComponent<T>();
        Image? glow = null;
        if (premium)
        {
            // 34 larger in both directions, so the glow shows 17 beyond the card on each side.
            glow = Rounded(Place("Glow", card, new Vector2(0.5f), CardSize + new Vector2(34f)), Color.FromHex("#FFD25E").WithAlpha(0.65f), 56f);
        }
        view.DropShadow = Rounded(Place("DropShadow", card, new Vector2(0.5f), CardSize, new Vector2(0f, -12f)), Color.FromHex("#B9ACF2"), 40f);
        // The notch points at the column.
        var notchSide = premium ? -1f : 1f;
        // The centre sits 195 - 2 = 193 from the card's centre. A 44 square turned by 45 degrees
        // is about 62 across, so its tip sticks out roughly 29 past the edge. The shadow is
        // created before the face and 8 lower, so the face covers its inner half.
        var notchShadow = Place("NotchShadow", card, new Vector2(0.5f), new Vector2(44f), new Vector2(notchSide * (CardSize.X / 2f - 2f), -8f));
        notchShadow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        view.NotchShadow = Rounded(notchShadow, Color.FromHex("#B9ACF2"), 6f);
        var face = Rounded(Fill("Background", card), premium ? Color.FromHex("#FFF1C9") : Color.FromHex("#EDE7FF"), 40f, raycast: true);
        view.CardBackground = face;
        // Created after the face and in the same colour, so the two merge into one shape.
        var notch = Place("Notch", card, new Vector2(0.5f), new Vector2(44f), new Vector2(notchSide * (CardSize.X / 2f - 2f), 0f));
        notch.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        view.Notch = Rounded(notch, premium ? Color.FromHex("#FFF1C9") : Color.FromHex("#EDE7FF"), 6f);
        view.Inner = Rounded(Fill("Inner", card, 16f, 16f, 16f, 16f), Color.White, 30f);
        // The free card alone is marked as themeable; the premium card keeps its gold look.
        view.CanApplySeasonalTheme = !premium;
        view.CardButton = card.SceneObject.AddComponent<Button>();
        // The face was created with raycast on, so it both receives the press and shows the
        // button's reaction.
        view.CardButton.TargetGraphic = face;
        card.SceneObject.AddComponent<ButtonClick>();

        view.RewardView = Reward(card, "Reward");
        view.FloaterAnchor = Place("FloaterAnchor", card, new Vector2(0.5f, 1f), new Vector2(10f), new Vector2(0f, -10f));

        // A visual plate without a Button of its own; the Button belongs to the whole card.
        var claim = Place("Claim", card, new Vector2(0.5f, 0f), new Vector2(230f, 72f), new Vector2(0f, -42f));
        Rounded(Place("Base", claim, new Vector2(0.5f), new Vector2(230f, 72f), new Vector2(0f, -7f)), Color.FromHex("#2E8F44"), 34f);
        Shade(Rounded(Fill("Face", claim), Color.White, 36f), Color.FromHex("#7CE08A"), Color.FromHex("#3DB356"));
        var claimText = Text(Fill("Text", claim, 8f, 4f, 8f, 4f), LocalizedTextKeys.Common_Claim, 44f, Color.White, FontType.ExtraBold,
            FontStroke.DarkGreenStroke, fallback: "Claim");
        claimText.Label!.Wrap = false;
        claim.SceneObject.SetActive(false);
        view.ClaimButton = claim.SceneObject;

        view.ClaimedMark = Tick(card);
        view.PopAnimation = Pop(card, configs);
        // Runs after the tick and pop are built, so the lock's veil covers them as well.
        if (view is BattlePassPremiumRewardView premiumView && glow is not null)
        {
            premiumView.CardGlow = glow;
            // Keeps the glow behind the shadow, notch and face even if the creation order above
            // changes.
            glow.Transform.SetAsFirstSibling();
            (premiumView.LockObject, premiumView.LockAnimator) = Lock(card);
            premiumView.ViewConfigs = configs;
        }
        return view;
    }

    /// <summary>
    /// Used for the card and again for its pop overlay. Both parents are CardSize and share a
    /// centre, so with equal insets the popped copy starts exactly over the original.
    /// </summary>
    private static RewardView Reward(RectTransform card, string name)
    {
        var holder = Fill(name, card, 20f, 20f, 20f, 20f);
        var reward = holder.SceneObject.AddComponent<RewardView>();
        reward.RewardIcon = Icon("Icon", holder, IconKind.Coin, new Vector2(0.5f, 1f), 124f, new Vector2(0f, -4f));
        var amount = Place("Amount", holder, new Vector2(0.5f, 0f), new Vector2(330f, 60f), new Vector2(0f, 26f));
        reward.RewardAmount = Label(amount, 46f, Ink, bold: true);
        reward.RewardAmount.Wrap = false;
        return reward;
    }

    /// <summary>A green disc with a tick drawn from two bars.</summary>
    private static Image Tick(RectTransform card)
    {
        var rect = Place("Claimed", card, new Vector2(1f, 1f), new Vector2(92f), new Vector2(-26f, -26f));
        var disc = Rounded(rect, Color.White, 46f);
        Shade(disc, Color.FromHex("#7CE08A"), Color.FromHex("#2FA34A"));
        // The short bar leans left and the long one right, and their lower ends meet near the
        // bottom of the disc to form the tick.
        var shortBar = Place("Short", rect, new Vector2(0.5f), new Vector2(14f, 32f), new Vector2(-12f, -4f));
        shortBar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Rounded(shortBar, Color.White, 7f);
        var longBar = Place("Long", rect, new Vector2(0.5f), new Vector2(14f, 54f), new Vector2(9f, 4f));
        longBar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 5f);
        Rounded(longBar, Color.White, 7f);
        // The bars are children of the disc, so toggling the returned image's object shows or
        // hides the whole mark.
        rect.SceneObject.SetActive(false);
        return disc;
    }

    /// <summary>
    /// Puts the animation component on the card but its visuals in a separate container. The
    /// container can then be inactive at rest while the component stays active and able to start.
    /// </summary>
    private static BattlePassRewardAnimation Pop(RectTransform card, BattlePassViewConfigs configs)
    {
        var container = Place("Pop", card, new Vector2(0.5f), CardSize);
        var group = container.SceneObject.AddComponent<CanvasGroup>();
        // The overlay covers the card, so it must let presses through to the card's button.
        group.CatchesPointer = false;
        var pop = card.SceneObject.AddComponent<BattlePassRewardAnimation>();
        pop.Container = container;
        pop.FadingGroup = group;
        pop.RewardView = Reward(container, "Reward");
        pop.ViewConfigs = configs;
        container.SceneObject.SetActive(false);
        return pop;
    }

    /// <summary>The premium lock: a veil over the card and a padlock that wobbles and springs open.</summary>
    private static (SceneObject Lock, StateAnimator Animator) Lock(RectTransform card)
    {
        var root = Fill("Lock", card);
        Rounded(Fill("Veil", root), new Color(0.16f, 0.1f, 0.36f, 0.28f), 40f);
        var padlock = Place("Padlock", root, new Vector2(1f, 1f), new Vector2(96f), new Vector2(-30f, -30f));
        Shade(Rounded(Fill("Disc", padlock), Color.White, 48f), Color.FromHex("#8A7CC4"), Color.FromHex("#574A94"));
        Icon("Icon", padlock, IconKind.Lock, new Vector2(0.5f), 64f);
        var animator = root.SceneObject.AddComponent<StateAnimator>();
        // Sets an absolute angle from degrees, so an interrupted wobble leaves no offset for the
        // next one to add to.
        void Turn(float degrees) => padlock.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // Each segment starts at the time and angle where the previous one ended: 0 to 16 degrees
        // by 0.08, to -14 by 0.2, to 8 by 0.3 and to 0 by 0.4 seconds. Keep them contiguous when
        // retiming, or the padlock jumps.
        animator.AddState(BattlePassPremiumRewardView.WobbleTrigger, new Timeline(BattlePassPremiumRewardView.WobbleTrigger)
            .Float(0f, 0.08f, Turn, 0f, 16f, Ease.OutSine)
            .Float(0.08f, 0.12f, Turn, 16f, -14f, Ease.InOutSine)
            .Float(0.2f, 0.1f, Turn, -14f, 8f, Ease.InOutSine)
            .Float(0.3f, 0.1f, Turn, 8f, 0f, Ease.OutSine));
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        // The lock lies over the button's face, so presses must pass through it for a locked card
        // or bank panel to respond.
        group.CatchesPointer = false;
        // The padlock swells until 0.15 seconds, then veil and padlock fade out by 0.4. The last
        // two 0.01 steps restore scale and alpha so the lock can be shown again. The timeline
        // therefore ends with the lock visible, and hiding it is left to whoever holds the
        // returned object.
        animator.AddState(BattlePassPremiumRewardView.UnlockTrigger, new Timeline(BattlePassPremiumRewardView.UnlockTrigger)
            .Vector(0f, 0.15f, s => padlock.LocalScale = s, Vector3.One, new Vector3(1.35f), Ease.OutQuad)
            .Float(0.15f, 0.25f, a => group.Alpha = a, 1f, 0f, Ease.InQuad)
            .Vector(0.4f, 0.01f, s => padlock.LocalScale = s, new Vector3(1.35f), Vector3.One, Ease.Linear)
            .Float(0.4f, 0.01f, a => group.Alpha = a, 0f, 1f, Ease.Linear));
        return (root.SceneObject, animator);
    }

    /// <summary>
    /// Takes just the panel's outer height from configs; the other sizes are fixed here and the
    /// view gets its own BattlePassBankViewConfigs.
    /// </summary>
    private static BattlePassBankView Bank(Transform parent, BattlePassViewConfigs configs)
    {
        var size = new Vector2(980f, 320f);
        var root = RectTransform.Create("BankPanel", parent);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.SizeDelta = new Vector2(Width, configs.BankHeight);
        var view = root.SceneObject.AddComponent<BattlePassBankView>();
        // Raised by 10, so with the default height of 380 there is 20 free above and 40 below,
        // enough for the glow's 15 and the shadow's drop of 12.
        var panel = Place("Panel", root, new Vector2(0.5f), size, new Vector2(0f, 10f));
        view.Glow = Rounded(Place("Glow", panel, new Vector2(0.5f), size + new Vector2(30f)), Color.FromHex("#FFD25E"), 60f);
        Rounded(Place("Shadow", panel, new Vector2(0.5f), size, new Vector2(0f, -12f)), Color.FromHex("#D9A53A"), 48f);
        var face = Rounded(Fill("Background", panel), Color.FromHex("#FFE9A8"), 48f, raycast: true);
        view.Background = face;
        view.Button = panel.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = face;
        panel.SceneObject.AddComponent<ButtonClick>();

        var icon = Place("BankIcon", panel, new Vector2(0f, 0.5f), new Vector2(190f), new Vector2(40f, 10f));
        Rounded(Fill("Disc", icon), Color.White.WithAlpha(0.55f), 95f);
        Icon("Coins", icon, IconKind.Coin, new Vector2(0.5f), 160f);
        view.BankIcon = icon;
        view.CoinFlyContainer = Place("CoinFly", icon, new Vector2(0.5f), new Vector2(10f));

        var description = Place("Description", panel, new Vector2(0.5f), new Vector2(640f, 140f), new Vector2(70f, 0f));
        view.DescriptionRect = description;
        // Created without a localization key, so the wording has to be supplied through
        // DescriptionText.
        view.DescriptionText = Text(description, LocalizedTextKeys.None, 44f, Ink, FontType.ExtraBold);

        var progress = Place("Progress", panel, new Vector2(0.5f), new Vector2(600f, 64f), new Vector2(70f, -72f));
        Rounded(Fill("Track", progress), Color.FromHex("#C98A1E").WithAlpha(0.5f), 32f);
        // Inset by 6, the fill is 64 - 12 = 52 high, so a radius of 26 keeps its ends round like
        // the track's 32.
        view.FillBar = HorizontalFill(progress, 6f, 26f, Color.FromHex("#FFF08A"), Color.FromHex("#F5A623"));
        view.ProgressLabel = Label(Fill("Label", progress, 10f, 2f, 10f, 2f), 40f, Color.White, bold: true);
        view.ProgressLabel.Wrap = false;
        view.ProgressLabel.Effect = TextEffect.Outline(Color.FromHex("#A0620C"), 4f);
        // Holds track, fill and label, so one toggle hides the whole bar.
        view.ProgressObject = progress.SceneObject;

        view.FloaterAnchor = Place("FloaterAnchor", panel, new Vector2(0.5f, 1f), new Vector2(10f), new Vector2(0f, -10f));
        // The lock's states are registered under BattlePassPremiumRewardView's trigger names, so
        // the bank has to fire those same names.
        var (lockObject, animator) = Lock(panel);
        view.LockObject = lockObject;
        view.LockAnimator = animator;
        view.ViewConfigs = new BattlePassBankViewConfigs();
        return view;
    }
}
