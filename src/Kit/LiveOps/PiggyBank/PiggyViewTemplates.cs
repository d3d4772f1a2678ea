using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.DB;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.LiveOps.Buttons;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>The piggy's screen, info screen and menu button, drawn in code on the kit's popup look.</summary>
public static class PiggyViewTemplates
{
    public const string PrevCoinsVariable = "Assets/DB/PiggyBankPrevCoinsInPiggy";

    private static readonly Vector2 ScreenSize = new(940f, 1500f);
    private static readonly Vector2 BarSize = new(700f, 64f);
    private static readonly Color Rose = Color.FromHex("#E0568A");

    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        Add(templates, Views.PiggyView.ToString(), () => Screen(buttons));
        Add(templates, Views.PiggyInfoView.ToString(), () => Info(buttons));
        Add(templates, PiggyButton.TemplateName, MenuButton);
    }

    private static void Add(TemplateRegistry templates, string name, Func<SceneObject> build)
    {
        if (!templates.Contains(name))
        {
            templates.Register(new Template(name, build));
        }
    }

    private static SceneObject Screen(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.PiggyView);
        var refs = root.SceneObject.AddComponent<PiggyFullViewRefs>();
        var parts = PopupLook.Build(root, ScreenSize, LocalizedTextKeys.PiggyBank_Title, UIColor.Pink);
        parts.BindTo(refs);
        parts.Title.Label!.Text = "Piggy Bank";
        refs.CloseButton = parts.CloseButton;
        refs.CloseButtonCanvas = parts.CloseButton?.SceneObject.AddComponent<CanvasGroup>();
        refs.Heading = (RectTransform)parts.Title.SceneObject.Transform;
        refs.MainContainer = parts.Container.SceneObject.AddComponent<CanvasGroup>();
        refs.PrevCoinsInPiggy = Runtime.Current.Resources.Load<DBInt>(PrevCoinsVariable);
        var content = parts.Content;

        // The piggy on a soft glow.
        var stage = Place("PiggyStage", content, new Vector2(0.5f, 1f), new Vector2(760f, 460f), new Vector2(0f, -20f));
        refs.PiggyCanvas = stage.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Place("Glow", stage, new Vector2(0.5f), new Vector2(440f)), Color.FromHex("#FFE3EE"), 220f);
        Rounded(Place("GlowInner", stage, new Vector2(0.5f), new Vector2(330f)), Color.FromHex("#FFD0E1"), 165f);
        var piggy = PiggyArt.Build("Piggy", stage, new Vector2(0.5f), 430f, new Vector2(0f, 10f));
        refs.PiggyBreakAnimator = PiggyArt.Animate(piggy);

        // The info button in the corner.
        var info = Place("InfoButton", content, new Vector2(0f, 1f), new Vector2(100f), new Vector2(60f, -50f));
        refs.InfoButtonRect = info;
        refs.InfoButtonImage = info.SceneObject.AddComponent<CanvasGroup>();
        var infoFace = Rounded(Fill("Face", info), Color.White, 50f, raycast: true);
        Shade(infoFace, Color.FromHex("#7FB8FF"), Color.FromHex("#3D7BE0"));
        var i = Label(Fill("I", info, 0f, 4f, 0f, 0f), 66f, Color.White, bold: true);
        i.Text = "i";
        refs.InfoButton = info.SceneObject.AddComponent<Button>();
        refs.InfoButton.TargetGraphic = infoFace;
        info.SceneObject.AddComponent<ButtonClick>();

        var tag = Place("TagLine", content, new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -505f));
        refs.TagLineCanvas = tag.SceneObject.AddComponent<CanvasGroup>();
        refs.TagLine = Text(tag, LocalizedTextKeys.PiggyBank_TagLine, 50f, UiPalette.Ink, FontType.ExtraBold, fallback: "Break the piggy to collect all its coins!");

        Bar(content, refs);

        var buttonBlock = Place("BreakButtonBlock", content, new Vector2(0.5f, 0f), new Vector2(600f, 200f), new Vector2(0f, 40f));
        refs.BreakButtonCanvas = buttonBlock.SceneObject.AddComponent<CanvasGroup>();
        var border = Rounded(Place("GoldBorder", buttonBlock, new Vector2(0.5f), new Vector2(556f, 196f), new Vector2(0f, -4f)), Color.White, 86f);
        Shade(border, Color.FromHex("#FFE27A"), Color.FromHex("#F0A21C"));
        refs.ButtonGoldBorder = border.SceneObject;
        var (breakButton, look) = ButtonLook.Build(buttonBlock, "BreakButton", new Vector2(0.5f), new Vector2(520f, 160f), Vector2.Zero,
            LocalizedTextKeys.None, UIColor.Green, buttons);
        refs.BreakButton = breakButton;
        refs.BaseButton = look;
        refs.BreakButtonConfigs = buttons;
        refs.ButtonText = look.Texts[0];
        refs.ButtonGlowImage = look.GlowImage;
        refs.ButtonPressed = breakButton.SceneObject.GetComponent<ButtonPressed>() ?? breakButton.SceneObject.AddComponent<ButtonPressed>();
        refs.ButtonAnimator = refs.ButtonPressed.ButtonAnimator;
        var card = breakButton.SceneObject.AddComponent<PiggyBankBaseIAPView>();
        card.PriceText = look.Texts[0];
        refs.IAPView = card;
        var free = Place("FreeTag", buttonBlock, new Vector2(1f, 1f), new Vector2(170f, 70f), new Vector2(-40f, -4f));
        free.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.14f);
        Shade(Rounded(Fill("Face", free), Color.White, 35f), Color.FromHex("#FF7A9E"), Rose);
        var freeText = Text(Fill("Text", free, 8f, 4f, 8f, 4f), LocalizedTextKeys.Common_Free, 40f, Color.White, FontType.ExtraBold, fallback: "FREE");
        freeText.Label!.Effect = TextEffect.Outline(Color.FromHex("#A1285A"), 3f);
        refs.FreeTagContainer = free.SceneObject;

        BreakOverlay(root, refs);
        var view = root.SceneObject.AddComponent<PiggyView>();
        view.ViewType = Views.PiggyView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The coin bar: a coin at its start, the count on it, the capacity at its end and the break-point pin above.</summary>
    private static void Bar(RectTransform content, PiggyFullViewRefs refs)
    {
        var block = Place("CoinProgressBar", content, new Vector2(0.5f, 1f), new Vector2(840f, 220f), new Vector2(0f, -640f));
        refs.CoinProgressBarCanvas = block.SceneObject.AddComponent<CanvasGroup>();
        var track = Place("Track", block, new Vector2(0.5f, 0f), BarSize + new Vector2(12f), new Vector2(0f, 40f));
        Rounded(Fill("Face", track), Color.FromHex("#F3D4E1"), 38f);
        var barRect = Place("Fill", block, new Vector2(0.5f, 0f), BarSize, new Vector2(0f, 46f));
        var fill = Rounded(barRect, Color.White, 32f);
        Shade(fill, Color.FromHex("#FFD45C"), Color.FromHex("#F29D12"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        refs.ProgressBarImage = fill;
        // The marker and the flare share the bar's anchor, so the bar position formula places them.
        var flare = Place("Flare", block, new Vector2(0.5f, 0f), new Vector2(60f), new Vector2(0f, 78f));
        flare.Pivot = new Vector2(0.5f);
        Rounded(Fill("Glow", flare), new Color(1f, 1f, 0.85f, 0.75f), 30f);
        Rounded(Place("Core", flare, new Vector2(0.5f), new Vector2(26f)), Color.White, 13f);
        flare.SceneObject.SetActive(false);
        refs.ProgressFlare = flare;
        refs.ProgressFlarePos = barRect;
        var count = Place("Count", block, new Vector2(0.5f, 0f), new Vector2(400f, 64f), new Vector2(0f, 46f));
        refs.ProgressBarText = Label(count, 46f, Color.White, bold: true);
        refs.ProgressBarText.Effect = TextEffect.Outline(Color.FromHex("#B35A00"), 4f);
        PiggyArt.Coin("Coin", block, new Vector2(0.5f, 0f), 110f, new Vector2(-BarSize.X / 2f, 78f));
        var max = Place("Max", block, new Vector2(0.5f, 0f), new Vector2(200f, 40f), new Vector2(BarSize.X / 2f - 60f, 0f));
        refs.MaxCapacityText = Label(max, 34f, Color.FromHex("#A0577A"), bold: true, TextAnchor.MiddleRight);

        var marker = Place("BreakPoint", block, new Vector2(0.5f, 0f), new Vector2(44f, 110f), new Vector2(0f, 110f));
        marker.Pivot = new Vector2(0f, 0f);
        Rounded(Place("Stem", marker, new Vector2(0.5f, 0f), new Vector2(8f, 60f), new Vector2(0f, 0f)), Rose, 4f);
        var pin = Place("Pin", marker, new Vector2(0.5f, 1f), new Vector2(120f, 56f), new Vector2(0f, 0f));
        Shade(Rounded(Fill("Face", pin), Color.White, 28f), Color.FromHex("#FF7A9E"), Rose);
        refs.TooltipText = Label(Fill("Text", pin, 6f, 2f, 6f, 2f), 36f, Color.White, bold: true);
        refs.Tooltip = marker;
    }

    /// <summary>The break: a big piggy that shakes, swells and bursts over confetti.</summary>
    private static void BreakOverlay(RectTransform root, PiggyFullViewRefs refs)
    {
        var overlay = Fill("BreakOverlay", root);
        var piggy = PiggyArt.Build("BreakPiggy", overlay, new Vector2(0.5f), 560f, new Vector2(0f, 120f));
        refs.OverlayPiggyBreakAnimator = PiggyArt.Animate(piggy);
        var confetti = Place("Confetti", overlay, new Vector2(0.5f), new Vector2(10f), new Vector2(0f, 120f));
        refs.Confetti = confetti.SceneObject.AddComponent<PiggyConfetti>();
        overlay.SceneObject.SetActive(false);
        refs.BreakOverlay = overlay.SceneObject;
    }

    private static SceneObject Info(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.PiggyInfoView);
        var refs = root.SceneObject.AddComponent<PiggyInfoViewRefs>();
        var parts = PopupLook.Build(root, new Vector2(900f, 1240f), LocalizedTextKeys.PiggyBank_Title, UIColor.Pink);
        parts.Title.Label!.Text = "Piggy Bank";
        parts.BindTo((BaseUIViewRefs)refs);
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;
        var stage = Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(300f), new Vector2(0f, -10f));
        Rounded(Place("Glow", stage, new Vector2(0.5f), new Vector2(280f)), Color.FromHex("#FFE3EE"), 140f);
        PiggyArt.Build("Piggy", stage, new Vector2(0.5f), 260f);
        var steps = new (IconKind Icon, LocalizedTextKeys Key, string Text)[]
        {
            (IconKind.Play, LocalizedTextKeys.PiggyBank_PiggyDescription, "Win levels to fill the piggy bank with coins!"),
            (IconKind.Coin, LocalizedTextKeys.PiggyBankInfoView_SecondInfoStep, "Break the piggy to take all its coins"),
            (IconKind.Gift, LocalizedTextKeys.PiggyBank_InfoThirdStep, "Your first break is free!"),
        };
        for (var s = 0; s < steps.Length; s++)
        {
            var row = Place($"Step{s}", content, new Vector2(0.5f, 1f), new Vector2(760f, 150f), new Vector2(0f, -330f - s * 172f));
            Rounded(Fill("Card", row), Rose.WithAlpha(0.1f), 40f);
            Icon("Icon", row, steps[s].Icon, new Vector2(0f, 0.5f), 96f, new Vector2(90f, 0f), steps[s].Icon == IconKind.Play ? Rose : null);
            Text(Fill("Text", row, 180f, 10f, 30f, 10f), steps[s].Key, 44f, UiPalette.Ink, FontType.Regular, alignment: TextAnchor.MiddleLeft,
                fallback: steps[s].Text);
        }
        var (okay, _) = ButtonLook.Build(content, "OkayButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 30f),
            LocalizedTextKeys.Common_Okay, UIColor.Green, buttons);
        okay.OnClick.AddListener(() => parts.CloseButton?.OnClick.Invoke());
        var view = root.SceneObject.AddComponent<PiggyInfoView>();
        view.ViewType = Views.PiggyInfoView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The menu button: the piggy in a pink disc, its coins on a bar, a Break pill and the exclamation badge.</summary>
    private static SceneObject MenuButton()
    {
        var root = RectTransform.Create(PiggyButton.TemplateName);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.SizeDelta = new Vector2(190f, 250f);
        var button = root.SceneObject.AddComponent<PiggyButton>();
        button.ButtonConfigs = new BaseLiveOpsButtonConfigs { MainMenuDirection = ButtonDirectionEnums.Left };

        var unlocked = Fill("Unlocked", root);
        var disc = Place("Disc", unlocked, new Vector2(0.5f, 1f), new Vector2(160f), new Vector2(0f, -4f));
        Rounded(Place("Edge", disc, new Vector2(0.5f), new Vector2(160f), new Vector2(0f, -8f)), Color.FromHex("#B23A6A"), 80f);
        var face = Rounded(Fill("Face", disc), Color.White, 80f, raycast: true);
        Shade(face, Color.FromHex("#FFD6E6"), Color.FromHex("#FF8FB8"));
        var piggy = PiggyArt.Build("Piggy", disc, new Vector2(0.5f), 150f, new Vector2(0f, 4f));
        button.BgImg = face;
        button.UnlockStateButton = disc.SceneObject.AddComponent<Button>();
        button.UnlockStateButton.TargetGraphic = face;
        disc.SceneObject.AddComponent<ButtonClick>();

        var progress = Place("Progress", unlocked, new Vector2(0.5f, 0f), new Vector2(170f, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Track", progress), new Color(0.3f, 0.06f, 0.2f, 0.7f), 29f);
        var fill = Rounded(Fill("Fill", progress, 4f, 4f, 4f, 4f), Color.White, 25f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Shade(fill, Color.FromHex("#FFE27A"), Color.FromHex("#F29D12"));
        button.FillBar = fill;
        button.ProgressObj = progress.SceneObject;
        var timer = Fill("Amount", progress, 8f, 2f, 8f, 2f);
        button.AmountText = Label(timer, 30f, Color.White, bold: true);
        button.AmountText.Wrap = false;
        button.AmountText.Effect = TextEffect.Outline(Color.FromHex("#5A2340"), 3f);
        button.TimerBar = timer.SceneObject;

        var open = Place("Open", unlocked, new Vector2(0.5f, 0f), new Vector2(170f, 62f), new Vector2(0f, 2f));
        Shade(Rounded(Fill("Pill", open), Color.White, 31f), Color.FromHex("#7CE08A"), Color.FromHex("#3DB356"));
        button.OpenButtonText = Text(Fill("Text", open, 8f, 2f, 8f, 2f), LocalizedTextKeys.PiggyBank_Break, 38f, Color.White, FontType.ExtraBold,
            FontStroke.DarkGreenStroke, fallback: "Break");
        button.OpenBtn = open.SceneObject;
        button.OpenBtnPressed = open.SceneObject.AddComponent<ButtonPressed>();
        button.OpenBtnPressed.ButtonAnimator = Pulse(open);
        button.InventoryGroup = Place("Inventory", unlocked, new Vector2(0.5f, 1f), new Vector2(1f), Vector2.Zero).SceneObject;

        var badge = Place("Badge", unlocked, new Vector2(1f, 1f), new Vector2(58f), new Vector2(-14f, -10f));
        Shade(Rounded(Fill("Face", badge), Color.White, 29f), Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        button.NotificationText = Label(Fill("Count", badge, 4f, 2f, 4f, 2f), 34f, Color.White, bold: true);
        var exclamation = Label(Fill("Exclamation", badge, 4f, 2f, 4f, 2f), 38f, Color.White, bold: true);
        exclamation.Text = "!";
        button.Exclamation = exclamation.SceneObject;
        button.NotificationBadge = badge.SceneObject.AddComponent<NotificationBadge>();
        button.NotificationBadge.Badge = badge;
        button.UnlockButtonObj = unlocked.SceneObject;

        var locked = Fill("Locked", root);
        var lockedDisc = Place("Disc", locked, new Vector2(0.5f, 1f), new Vector2(160f), new Vector2(0f, -4f));
        Rounded(Place("Edge", lockedDisc, new Vector2(0.5f), new Vector2(160f), new Vector2(0f, -8f)), Color.FromHex("#7D84A6"), 80f);
        var lockedFace = Rounded(Fill("Face", lockedDisc), Color.White, 80f, raycast: true);
        Shade(lockedFace, Color.FromHex("#C9CEE6"), Color.FromHex("#9AA1C4"));
        var grey = PiggyArt.Build("Piggy", lockedDisc, new Vector2(0.5f), 140f);
        grey.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.45f;
        button.LockedImg = Icon("Lock", lockedDisc, IconKind.Lock, new Vector2(1f, 0f), 64f, new Vector2(-26f, 26f));
        button.LockedStateButton = lockedDisc.SceneObject.AddComponent<Button>();
        button.LockedStateButton.TargetGraphic = lockedFace;
        lockedDisc.SceneObject.AddComponent<ButtonClick>();
        var caption = Place("Caption", locked, new Vector2(0.5f, 0f), new Vector2(190f, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Pill", caption), new Color(0.12f, 0.08f, 0.32f, 0.6f), 29f);
        button.UnlockingLevelText = Text(Fill("Text", caption, 8f, 2f, 8f, 2f), LocalizedTextKeys.Common_LiveOpsUnlockDescription, 28f, Color.White,
            FontType.ExtraBold, fallback: "Unlocks at level {0}");
        button.LockedButtonObj = locked.SceneObject;

        var animator = PiggyArt.Animate(piggy);
        var discRect = disc;
        animator.AddState(BaseLiveOpsAnimationButton.CollectionTrigger, new Timeline(BaseLiveOpsAnimationButton.CollectionTrigger)
            .Vector(0f, 0.2f, s => discRect.LocalScale = s, Vector3.One, new Vector3(1.18f), Ease.OutQuad)
            .Vector(0.2f, 0.35f, s => discRect.LocalScale = s, new Vector3(1.18f), Vector3.One, Ease.OutBack));
        button.Animator = animator;
        var keys = Place("Keys", unlocked, new Vector2(0.5f, 1f), new Vector2(120f, 60f), new Vector2(0f, 30f));
        button.KeysText = Label(keys, 44f, Color.FromHex("#FFE066"), bold: true);
        button.KeysText.Text = string.Empty;
        return root.SceneObject;
    }

    private static StateAnimator Pulse(RectTransform rect)
    {
        var animator = rect.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        animator.AddState(ButtonPressed.ButtonCTAKey, new Timeline(ButtonPressed.ButtonCTAKey)
            .Vector(0f, 0.25f, s => rect.LocalScale = s, Vector3.One, new Vector3(1.12f), Ease.OutQuad)
            .Vector(0.25f, 0.3f, s => rect.LocalScale = s, new Vector3(1.12f), Vector3.One, Ease.OutBack));
        animator.AddState(ButtonPressed.ButtonIdleKey, new Timeline(ButtonPressed.ButtonIdleKey)
            .Vector(0f, 0.01f, s => rect.LocalScale = s, Vector3.One, Vector3.One, Ease.Linear));
        return animator;
    }
}
