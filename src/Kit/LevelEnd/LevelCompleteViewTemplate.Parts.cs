/*
 * Builds the lower part of a level-complete panel as nodes in code and stores the finished objects
 * in the panel's properties, which is how the panel reaches them later. Panel calls RewardCard and
 * then ClaimButtons on one block, while BuildStarsPanel adds ReplayOffer over the same area.
 * RewardCard makes its slots through Slot, and PiggySlot then reworks one of them, relying on the
 * names and child order that Slot gives. Slots, the FULL label and the perk badges start inactive,
 * so showing them is up to the code that holds the references.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LevelEnd;

public static partial class LevelCompleteViewTemplate
{
    /// <summary>
    /// Shared by the reward card and the replay card, so the two match when one stands in for the
    /// other. Shadow and face take the same size, and the title band derives from it: 820 - 40 =
    /// 780 wide. The row and the texts have fixed widths of their own and don't follow a change
    /// here.
    /// </summary>
    private static readonly Vector2 CardSize = new(820f, 360f);

    /// <summary>The white card of the rewards with the coins slot.</summary>
    private static void RewardCard(RectTransform block, BaseLevelCompleteView panel)
    {
        var card = Place("RewardCard", block, new Vector2(0.5f, 1f), CardSize, new Vector2(0f, -40f));
        panel.RewardContainerObject = card.SceneObject;
        SoftShadow(card, new Vector2(0.5f), CardSize, Vector2.Zero, 60f);
        Rounded(Place("Face", card, new Vector2(0.5f), CardSize), Color.White, 60f);
        Rounded(Place("Band", card, new Vector2(0.5f, 1f), new Vector2(CardSize.X - 40f, 90f), new Vector2(0f, -20f)), Color.FromHex("#F1EEFF"), 40f);
        Text(Place("Title", card, new Vector2(0.5f, 1f), new Vector2(700f, 90f), new Vector2(0f, -20f)), LocalizedTextKeys.Common_Rewards, 54f,
            Color.FromHex("#7A6BD6"), FontType.ExtraBold, fallback: "Rewards");

        // Slot gives every slot the same centre position in this row, so they overlap until they
        // are laid out; the row is therefore passed on as RewardsLayout.
        var row = Place("Row", card, new Vector2(0.5f), new Vector2(700f, 220f), new Vector2(0f, -40f));
        var container = row.SceneObject.AddComponent<LevelCompleteRewardContainerView>();
        container.RewardsLayout = row;
        panel.RewardContainerView = container;

        // Entry order: coins, then what the live events and the meta layer add; a slot shows only when it applies.
        panel.Rewards.Add(Slot<CoinsLevelCompleteRewardView>(row, "Coins", IconKind.Coin, Color.FromHex("#FFF3C4"), Color.FromHex("#F29D12")));
        // Kept in a variable because the slot needs its FULL label and its animator before it
        // joins the list.
        var piggy = Slot<PiggyBankLevelCompleteRewardView>(row, "Piggy", IconKind.Coin, Color.FromHex("#FFD9E8"), Color.FromHex("#E0568A"));
        // Has the same anchor, size and offset as the Amount box in Slot, so FULL takes the
        // amount's place and the two should not show together. Move or resize both alike.
        var full = Label(Place("Full", piggy.Transform, new Vector2(1f, 0.5f), new Vector2(165f, 120f), new Vector2(-5f, 0f)), 60f,
            Color.FromHex("#E0568A"), bold: true, TextAnchor.MiddleLeft);
        full.Text = "FULL";
        full.SceneObject.SetActive(false);
        piggy.PiggyFullText = full.SceneObject;
        // Must follow the Slot call, which creates the RewardObject and the children that
        // PiggySlot works on.
        piggy.PiggyAnimator = PiggySlot(piggy);
        panel.Rewards.Add(piggy);
        var pass = Slot<BattlePassLevelCompleteRewardView>(row, "BattlePass", IconKind.StarFull, Color.FromHex("#DCEBFF"), Color.FromHex("#3D6FE0"));
        // Finds the image by the node name that Slot gives it. If that name changes, the
        // null-conditional chain leaves CollectableIcon null instead of throwing.
        pass.CollectableIcon = pass.RewardObject?.Find("Icon")?.SceneObject.GetComponent<Image>();
        panel.Rewards.Add(pass);
        // With this the card has four slots, and LevelCompleteRewardsViewConfigs lists layouts for
        // one to four shown slots. A fifth slot needs a layout there too.
        panel.Rewards.Add(Slot<MetaLevelCompleteRewardView>(row, "Meta", IconKind.Trophy, Color.FromHex("#E4F7DC"), Color.FromHex("#2FA35A")));
    }

    /// <summary>The piggy in the slot's halo: the coin drops in through its slot, or bounces off a full piggy.</summary>
    private static StateAnimator PiggySlot(PiggyBankLevelCompleteRewardView slot)
    {
        var graphic = (RectTransform)slot.RewardObject!;
        // Child 0 is the halo and child 1 the plain coin icon, in the order Slot creates them. The
        // icon is hidden because the pig is drawn in its place; a node inserted earlier in Slot
        // would make this hide the wrong one.
        graphic.GetChild(1).SceneObject.SetActive(false);
        var pig = QVKit.LiveOps.PiggyBank.PiggyArt.Build("Pig", graphic, new Vector2(0.5f), 150f, new Vector2(0f, -8f));
        var coin = QVKit.LiveOps.PiggyBank.PiggyArt.Coin("Coin", graphic, new Vector2(0.5f), 60f, new Vector2(-10f, 80f));
        var coinRect = (RectTransform)coin.SceneObject.Transform;
        var coinGroup = coin.SceneObject.AddComponent<CanvasGroup>();
        // The coin stays invisible until one of the two states below fades it in.
        coinGroup.Alpha = 0f;
        var animator = QVKit.LiveOps.PiggyBank.PiggyArt.Animate(pig);
        void At(Vector2 p) => coinRect.AnchoredPosition = p;
        // The squash scales this inner figure, so the scale of the pig's root stays untouched.
        var figure = (RectTransform)pig.GetChild(0);
        // The coin falls from y 110 to 30 in 0.35 and begins to fade at 0.3, so it vanishes as it
        // reaches the pig. The squash starts at 0.35, on contact: the figure goes to 1.1 wide and
        // 0.9 high by 0.45, then springs back by 0.7. Changing the length of the fall means moving
        // these start times as well.
        animator.AddState(QVKit.LiveOps.PiggyBank.PiggyBankSystem.LevelCompleteCoinInState, new Timeline(QVKit.LiveOps.PiggyBank.PiggyBankSystem.LevelCompleteCoinInState)
            .Float(0f, 0.1f, a => coinGroup.Alpha = a, 0f, 1f)
            .Add(0f, 0.35f, t => At(Vector2.Lerp(new Vector2(-10f, 110f), new Vector2(-10f, 30f), t)), Ease.InQuad)
            .Float(0.3f, 0.08f, a => coinGroup.Alpha = a, 1f, 0f)
            .Vector(0.35f, 0.1f, s => figure.LocalScale = s, Vector3.One, new Vector3(1.1f, 0.9f, 1f), Ease.OutQuad)
            .Vector(0.45f, 0.25f, s => figure.LocalScale = s, new Vector3(1.1f, 0.9f, 1f), Vector3.One, Ease.OutBack));
        // Here the fall stops higher, at y 50, and the second move starts from that same point so
        // that the coin doesn't jump. With t as the eased progress, the coin is at (-10, 50) for t
        // = 0, (-55, 90) for t = 0.5 and (-100, 10) for t = 1: up, then down to the left. The fade
        // runs from 0.55 to 0.7 and ends together with the move. The pig isn't squashed.
        animator.AddState(QVKit.LiveOps.PiggyBank.PiggyBankSystem.LevelCompleteCoinOutState, new Timeline(QVKit.LiveOps.PiggyBank.PiggyBankSystem.LevelCompleteCoinOutState)
            .Float(0f, 0.1f, a => coinGroup.Alpha = a, 0f, 1f)
            .Add(0f, 0.3f, t => At(Vector2.Lerp(new Vector2(-10f, 110f), new Vector2(-10f, 50f), t)), Ease.InQuad)
            .Add(0.3f, 0.4f, t => At(new Vector2(-10f - 90f * t, 50f + 60f * MathF.Sin(t * MathF.PI) - 40f * t)), Ease.OutQuad)
            .Float(0.55f, 0.15f, a => coinGroup.Alpha = a, 1f, 0f));
        return animator;
    }

    /// <summary>One slot of the row: its icon in a soft halo, the amount beside it; hidden until the row shows it.</summary>
    private static T Slot<T>(RectTransform row, string name, IconKind icon, Color halo, Color ink)
        where T : LevelCompleteRewardView, new()
    {
        var slotRect = Place(name, row, new Vector2(0.5f), new Vector2(360f, 200f));
        var slot = slotRect.SceneObject.AddComponent<T>();
        // Fades the slot as a whole; the amount gets a second group below, so it can also fade
        // separately from the icon.
        slot.RewardCanvasGroup = slotRect.SceneObject.AddComponent<CanvasGroup>();
        var graphic = Place("Graphic", slotRect, new Vector2(0f, 0.5f), new Vector2(170f), new Vector2(10f, 0f));
        // The radius is half the size, which makes the halo a disc. Halo first and icon second is
        // an order PiggySlot depends on.
        Rounded(Place("Halo", graphic, new Vector2(0.5f), new Vector2(170f)), halo, 85f);
        Icon("Icon", graphic, icon, new Vector2(0.5f), 140f);
        slot.RewardObject = graphic;
        var textRect = Place("Amount", slotRect, new Vector2(1f, 0.5f), new Vector2(165f, 120f), new Vector2(-5f, 0f));
        slot.RewardTextTransform = textRect;
        slot.RewardTextCanvasGroup = textRect.SceneObject.AddComponent<CanvasGroup>();
        slot.RewardText = Label(textRect, 84f, ink, bold: true, TextAnchor.MiddleLeft);
        slotRect.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>NEXT, and beside it the ad button that adds coins.</summary>
    private static void ClaimButtons(RectTransform block, BaseLevelCompleteView panel, BaseButtonConfigs buttons)
    {
        var claim = Place("ClaimButtons", block, new Vector2(0.5f, 0f), new Vector2(1000f, 200f), new Vector2(0f, 110f));
        panel.ClaimButtons = claim.SceneObject;
        var (next, _) = ButtonLook.Build(claim, "NextButton", new Vector2(0.5f), panel.NextButtonBaseSize, Vector2.Zero,
            LocalizedTextKeys.Common_Next, UIColor.Green, buttons);
        panel.NextButton = next;
        panel.NextButtonRect = (RectTransform)next.Transform;
        // Mirrors the ad button's x of 215, so that NEXT, built in the centre, can move aside and
        // form a symmetric pair with it. Change both values together.
        panel.NextButtonSmallX = -215f;
        var (ad, adLook) = ButtonLook.Build(claim, "CoinsAdButton", new Vector2(0.5f), new Vector2(400f, 170f), new Vector2(215f, 0f),
            LocalizedTextKeys.None, UIColor.Purple, buttons, IconKind.Ad);
        panel.CoinMultiplierButtonRV = ad;
        // The button is built without a text key, and its first label is kept so that the
        // multiplier can be written into it.
        panel.CoinMultiplierValue = adLook.Texts[0].Label;
    }

    /// <summary>The replay offer for one or two stars: what was earned, the ways to try again, and Continue.</summary>
    private static void ReplayOffer(RectTransform container, StarsLevelCompleteView panel, BaseButtonConfigs buttons)
    {
        // Same size and position as the RewardContainer block in Panel, so the offer and the
        // rewards would cover each other if both were visible. It is left active here.
        var view = Place("ReplayView", container, new Vector2(0.5f), new Vector2(1000f, 900f), new Vector2(0f, -420f));
        panel.ReplayView = view.SceneObject;
        var card = Place("ReplayCard", view, new Vector2(0.5f, 1f), CardSize, new Vector2(0f, -40f));
        SoftShadow(card, new Vector2(0.5f), CardSize, Vector2.Zero, 60f);
        Rounded(Place("Face", card, new Vector2(0.5f), CardSize), Color.White, 60f);
        panel.ConsolationText = Text(Place("Consolation", card, new Vector2(0.5f, 1f), new Vector2(740f, 100f), new Vector2(0f, -25f)),
            LocalizedTextKeys.StarsLevelCompleteView_ConsolationText1, 76f, Color.FromHex("#7A6BD6"), FontType.ExtraBold, role: ThemeTextType.Text1);
        var earned = Place("Earned", card, new Vector2(0.5f), new Vector2(300f, 110f), new Vector2(0f, -10f));
        Icon("Star", earned, IconKind.StarFull, new Vector2(0f, 0.5f), 110f, new Vector2(40f, 0f));
        panel.StarsAchieved = Label(Fill("Count", earned, 170f, 0f, 0f, 0f), 90f, UiPalette.Ink, bold: true, TextAnchor.MiddleLeft);
        var hint = Label(Place("Hint", card, new Vector2(0.5f, 0f), new Vector2(740f, 70f), new Vector2(0f, 30f)), 44f, Color.FromHex("#8A7FB8"), bold: false);
        hint.Text = "Play again for 3 stars!";

        var replay = Place("ReplayButtons", view, new Vector2(0.5f, 0f), new Vector2(1000f, 420f), Vector2.Zero);
        panel.ReplayButtons = replay.SceneObject;
        // The free replay stands alone on the left at x -240. The coins, ad and life buttons below
        // all share the spot at x 240, so no more than one of those three should be visible at a
        // time. At 460 wide, the left and right buttons are 20 apart.
        var (free, freeLook) = ButtonLook.Build(replay, "ReplayButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(-240f, -20f),
            LocalizedTextKeys.Common_Replay, UIColor.Green, buttons, IconKind.Play);
        panel.ReplayButton = free;
        panel.ReplayBaseButton = freeLook;
        panel.ReplayButtonPressed = ReplayPress((RectTransform)free.Transform);
        var (coins, coinsLook) = ButtonLook.Build(replay, "ReplayOnCoinsButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(240f, -20f),
            LocalizedTextKeys.None, UIColor.Green, buttons, IconKind.Coin);
        panel.ReplayOnCoinsButton = coins;
        // As with the ad offer, the button has no text key and its first label is kept, here for
        // the price.
        panel.ReplayCost = coinsLook.Texts[0].Label;
        var (rv, _) = ButtonLook.Build(replay, "ReplayOnRVButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(240f, -20f),
            LocalizedTextKeys.Common_Replay, UIColor.Purple, buttons, IconKind.Ad);
        panel.ReplayOnRVButton = rv;
        var (life, _) = ButtonLook.Build(replay, "ReplayOnLifeButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(240f, -20f),
            LocalizedTextKeys.Common_Replay, UIColor.Red, buttons, IconKind.Heart);
        panel.ReplayOnLifeButton = life;
        var heart = Place("Hearts", life.Transform, new Vector2(1f, 1f), new Vector2(80f), new Vector2(-10f, -10f));
        // The two hearts lie on the same spot at the same size and differ in tint, so one replaces
        // the other.
        panel.HeartCountObj = Icon("Count", heart, IconKind.Heart, new Vector2(0.5f), 70f).SceneObject;
        panel.HeartInfinityObj = Icon("Infinite", heart, IconKind.Heart, new Vector2(0.5f), 70f, tint: Color.FromHex("#FFD34D")).SceneObject;

        // Each way to replay may carry a perk: a tilted pill on the button's left shoulder, "x" and the count.
        (panel.PerkOnFreeReplayObj, panel.ReplayOnFreePerkText) = PerkBadge(free.Transform);
        (panel.PerkOnCoinsReplayObj, panel.ReplayOnCoinsPerkText) = PerkBadge(coins.Transform);
        (panel.PerkOnRVReplayObj, panel.ReplayOnRVPerkText) = PerkBadge(rv.Transform);
        (panel.PerkOnLifeReplayObj, panel.ReplayOnLifePerkText) = PerkBadge(life.Transform);

        var (skip, _) = ButtonLook.Build(replay, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.StarsLevelCompleteView_Continue, UIColor.Blue, buttons);
        // The panel knows the Continue button as WarningCloseButton.
        panel.WarningCloseButton = skip;
    }

    /// <summary>
    /// Returns the badge's object and its count label separately, so the caller can switch the one
    /// and write the other. The badge comes back inactive and its label without text.
    /// </summary>
    private static (SceneObject Badge, Label Count) PerkBadge(Transform button)
    {
        var badge = Place("Perk", button, new Vector2(0f, 1f), new Vector2(150f, 64f), new Vector2(20f, 6f));
        // 0.12 radians is about 7 degrees. The rocket and the count are children of the badge and
        // tilt with it.
        badge.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 0.12f);
        Shade(Rounded(Fill("Face", badge), Color.White, 32f), Color.FromHex("#FFD45A"), Color.FromHex("#FF9F2E"));
        Icon("Rocket", badge, IconKind.Rocket, new Vector2(0f, 0.5f), 50f, new Vector2(36f, 0f));
        // The insets keep the count clear of the rocket and leave it 150 - 62 - 12 = 76 by 64 - 4
        // - 4 = 56.
        var count = Label(Fill("Count", badge, 62f, 4f, 12f, 4f), 40f, Color.White, bold: true);
        count.Effect = TextEffect.Outline(Color.FromHex("#B35A00"), 3f);
        badge.SceneObject.SetActive(false);
        return (badge.SceneObject, count);
    }

    /// <summary>
    /// The free replay's press animation: idle (a little smaller) while the offer settles in, then its default size
    /// with a gentle pop; pressed shrinks it.
    /// </summary>
    private static ButtonPressed ReplayPress(RectTransform button)
    {
        var animator = button.SceneObject.AddComponent<StateAnimator>();
        // Runs on unscaled time, so the button still responds while game time is slowed or
        // stopped.
        animator.UnscaledTime = true;
        var pressed = button.SceneObject.AddComponent<ButtonPressed>();
        pressed.ButtonAnimator = animator;
        void Scale(float s) => button.LocalScale = new Vector3(s);
        // Zero length with equal ends: the state just sets the scale to 0.94. The default state
        // starts from that value, so the change from idle to default has no jump; keep the two
        // equal.
        animator.AddState(ButtonPressed.ButtonIdleKey, new Timeline(ButtonPressed.ButtonIdleKey).Float(0f, 0f, Scale, 0.94f, 0.94f));
        // OutBack carries the scale slightly past 1 before it settles, which gives the pop.
        animator.AddState(ButtonPressed.ButtonDefaultKey, new Timeline(ButtonPressed.ButtonDefaultKey).Float(0f, 0.25f, Scale, 0.94f, 1f, Ease.OutBack));
        animator.AddState(ButtonPressed.ButtonPressedKey, new Timeline(ButtonPressed.ButtonPressedKey).Float(0f, 0.08f, Scale, 1f, 0.95f));
        // Dead and CTA set the full size at once, so a scale left over from idle or pressed
        // doesn't stay.
        animator.AddState(ButtonPressed.ButtonDeadKey, new Timeline(ButtonPressed.ButtonDeadKey).Float(0f, 0f, Scale, 1f, 1f));
        animator.AddState(ButtonPressed.ButtonCTAKey, new Timeline(ButtonPressed.ButtonCTAKey).Float(0f, 0f, Scale, 1f, 1f));
        return pressed;
    }

    /// <summary>The star panel's entry states: the star info drops in with the replay offer or the rewards; the rewards' own slide follows a skip.</summary>
    private static StateAnimator PanelStates(RectTransform info)
    {
        var animator = info.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        void Pop(float s) => info.LocalScale = new Vector3(s);
        animator.AddState(StarsLevelCompleteView.LessStarsInTrigger, new Timeline(StarsLevelCompleteView.LessStarsInTrigger).Float(0f, 0.35f, Pop, 0.85f, 1f, Ease.OutBack));
        animator.AddState(StarsLevelCompleteView.LessStarsContinueTrigger, new Timeline(StarsLevelCompleteView.LessStarsContinueTrigger).Float(0f, 0.2f, Pop, 0.96f, 1f, Ease.OutQuad));
        animator.AddState(StarsLevelCompleteView.ThreeStarsInTrigger, new Timeline(StarsLevelCompleteView.ThreeStarsInTrigger).Float(0f, 0.4f, Pop, 0.8f, 1f, Ease.OutBack));
        return animator;
    }
}
