/*
 * Builds three node trees in code: the piggy screen, its info screen and the menu button. Register
 * hands the template registry one factory for each. Screen fills a PiggyFullViewRefs as it goes,
 * with Bar and BreakOverlay adding their share, then attaches the PiggyView that reads it. The
 * layout and PiggyView are tied by numbers: the view computes marker and flare positions from the
 * bar's width and anchor, so sizes and pivots in Bar can't change alone.
 */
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
using QVKit.Theme;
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
    /// <summary>
    /// Resource path of the stored count that PiggyView compares with the current coins to decide
    /// whether the bar animates. It has to match the asset's path.
    /// </summary>
    public const string PrevCoinsVariable = "Assets/DB/PiggyBankPrevCoinsInPiggy";

    private static readonly Vector2 ScreenSize = new(940f, 1500f);
    /// <summary>
    /// Shared by the track, the fill, the coin and the capacity label. PiggyView reads the width
    /// back from the fill's SizeDelta, so 700 is also the scale of the break-point marker.
    /// </summary>
    private static readonly Vector2 BarSize = new(700f, 64f);
    private static readonly Color Rose = Color.FromHex("#E0568A");

    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // The key is the enum member's name, so renaming a Views member changes the template's key
        // too. The lambda carries the button configs into the build.
        KitViewTemplates.Add(templates, Views.PiggyView.ToString(), () => Screen(buttons));
        KitViewTemplates.Add(templates, Views.PiggyInfoView.ToString(), () => Info(buttons));
        KitViewTemplates.Add(templates, PiggyButton.TemplateName, MenuButton);
    }

    private static SceneObject Screen(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.PiggyView);
        var refs = root.SceneObject.AddComponent<PiggyFullViewRefs>();
        var parts = PopupLook.Build(root, ScreenSize, LocalizedTextKeys.PiggyBank_Title, UIColor.Pink);
        parts.BindTo(refs);
        parts.Title.Label!.Text = "Piggy Bank";
        refs.CloseButton = parts.CloseButton;
        // Without a close button this stays null, and PiggyView's alpha helpers skip null groups.
        refs.CloseButtonCanvas = parts.CloseButton?.SceneObject.AddComponent<CanvasGroup>();
        refs.Heading = (RectTransform)parts.Title.SceneObject.Transform;
        // Fades the whole popup during the second second of a break; PiggyView sets it back to 1
        // once the screen is hidden.
        refs.MainContainer = parts.Container.SceneObject.AddComponent<CanvasGroup>();
        refs.PrevCoinsInPiggy = Runtime.Current.Resources.Load<DBInt>(PrevCoinsVariable);
        var content = parts.Content;

        // The piggy on a soft glow.
        var stage = Place("PiggyStage", content, new Vector2(0.5f, 1f), new Vector2(760f, 460f), new Vector2(0f, -20f));
        // The piggy, tag line, coin bar and button block each get their own group, because a break
        // fades these four out in its first 0.2 seconds, ahead of the main container.
        refs.PiggyCanvas = stage.SceneObject.AddComponent<CanvasGroup>();
        // A corner radius of half the side (220 of 440) turns the square into a disc; the inner
        // glow does the same with 165 of 330.
        Rounded(Place("Glow", stage, new Vector2(0.5f), new Vector2(440f)), Color.FromHex("#FFE3EE"), 220f);
        Rounded(Place("GlowInner", stage, new Vector2(0.5f), new Vector2(330f)), Color.FromHex("#FFD0E1"), 165f);
        var piggy = PiggyArt.Build("Piggy", stage, new Vector2(0.5f), 430f, new Vector2(0f, 10f));
        refs.PiggyBreakAnimator = PiggyArt.Animate(piggy);

        // The info button in the corner.
        var info = Place("InfoButton", content, new Vector2(0f, 1f), new Vector2(100f), new Vector2(60f, -50f));
        refs.InfoButtonRect = info;
        refs.InfoButtonImage = info.SceneObject.AddComponent<CanvasGroup>();
        // The button's own node gets no graphic here, so the face must accept raycasts for taps to
        // land. It also serves as the button's target graphic.
        var infoFace = Rounded(Fill("Face", info), Color.White, 50f, raycast: true);
        Shade(infoFace, Color.FromHex("#7FB8FF"), Color.FromHex("#3D7BE0"));
        var i = Label(Fill("I", info, 0f, 4f, 0f, 0f), 66f, Color.White, bold: true);
        i.Text = "i";
        refs.InfoButton = info.SceneObject.AddComponent<Button>();
        refs.InfoButton.TargetGraphic = infoFace;
        info.SceneObject.AddComponent<ButtonClick>();

        var tag = Place("TagLine", content, new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -505f));
        // Two switches act on the tag line: UpdateView turns its object on only while the piggy is
        // breakable, and this group's alpha fades it during a break.
        refs.TagLineCanvas = tag.SceneObject.AddComponent<CanvasGroup>();
        refs.TagLine = Text(tag, LocalizedTextKeys.PiggyBank_TagLine, 50f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
            fallback: "Break the piggy to collect all its coins!");

        Bar(content, refs);

        // Border, button and free tag sit in one block so that a single group fades them in on
        // opening and out on a break.
        var buttonBlock = Place("BreakButtonBlock", content, new Vector2(0.5f, 0f), new Vector2(600f, 200f), new Vector2(0f, 40f));
        refs.BreakButtonCanvas = buttonBlock.SceneObject.AddComponent<CanvasGroup>();
        // At 556 × 196 against the button's 520 × 160, the border shows an 18-unit rim on each
        // side. SetButtonState hides it while the piggy can't break.
        var border = Rounded(Place("GoldBorder", buttonBlock, new Vector2(0.5f), new Vector2(556f, 196f), new Vector2(0f, -4f)), Color.White, 86f);
        Shade(border, Color.FromHex("#FFE27A"), Color.FromHex("#F0A21C"));
        refs.ButtonGoldBorder = border.SceneObject;
        var (breakButton, look) = ButtonLook.Build(buttonBlock, "BreakButton", new Vector2(0.5f), new Vector2(520f, 160f), Vector2.Zero,
            LocalizedTextKeys.PiggyBank_Break, UIColor.Green, buttons);
        refs.BreakButton = breakButton;
        refs.BaseButton = look;
        refs.BreakButtonConfigs = buttons;
        refs.ButtonText = look.Texts[0];
        // "Break" on top, the price (or "Free") under it.
        var caption = (RectTransform)look.Texts[0].SceneObject.Transform;
        // Lifts the caption's lower edge to 62 units, leaving room for the price, which is placed
        // in the same parent with an 18-unit bottom inset. Move one and the other has to follow.
        caption.OffsetMin = new Vector2(24f, 62f);
        caption.OffsetMax = new Vector2(-24f, -6f);
        // Both sizes become 60, so the maximum doesn't stay at a different value from the size
        // itself.
        look.Texts[0].Label!.FontSize = look.Texts[0].Label!.MaxFontSize = 60f;
        // Has no text key because its content is not fixed: the label is handed to the purchase
        // card below as PriceText.
        var price = Text(Fill("Price", (RectTransform)caption.Parent!, 24f, 18f, 24f, 92f), LocalizedTextKeys.None, 44f, Color.White, FontType.ExtraBold);
        refs.ButtonGlowImage = look.GlowImage;
        // Reuses the component if the button look already added one, so the button doesn't end up
        // with two. The animator on the next line is read from whichever was found.
        refs.ButtonPressed = breakButton.SceneObject.GetComponent<ButtonPressed>() ?? breakButton.SceneObject.AddComponent<ButtonPressed>();
        refs.ButtonAnimator = refs.ButtonPressed.ButtonAnimator;
        // Sits on the break button's own object. PiggyView gives it the current offer, and a tap
        // on the button while the piggy is breakable calls its BuyItem.
        var card = breakButton.SceneObject.AddComponent<PiggyBankBaseIAPView>();
        // Appended after the caption, so Texts[0] still means the caption in the lines above.
        look.Texts.Add(price);
        card.PriceText = price;
        refs.IAPView = card;
        var free = Place("FreeTag", buttonBlock, new Vector2(1f, 1f), new Vector2(170f, 70f), new Vector2(-40f, -4f));
        // -0.14 radians is about 8 degrees clockwise.
        free.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.14f);
        Shade(Rounded(Fill("Face", free), Color.White, 35f), Color.FromHex("#FF7A9E"), Rose);
        var freeText = Text(Fill("Text", free, 8f, 4f, 8f, 4f), LocalizedTextKeys.Common_Free, 40f, Color.White, FontType.ExtraBold, fallback: "FREE");
        freeText.Label!.Effect = TextEffect.Outline(Color.FromHex("#A1285A"), 3f);
        refs.FreeTagContainer = free.SceneObject;

        // Hangs from the root and not from the popup's container, so the bursting piggy stays
        // visible while the container fades away.
        BreakOverlay(root, refs);
        // The view comes after all the parts, so the refs it receives are already complete.
        // ViewType is what it passes to HideView when it closes.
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
        // The track is 12 units larger than the bar both ways (712 × 76), and sits 6 lower, which
        // leaves an even 6-unit rim around the fill.
        var track = Place("Track", block, new Vector2(0.5f, 0f), BarSize + new Vector2(12f), new Vector2(0f, 40f));
        Rounded(Fill("Face", track), Color.FromHex("#F3D4E1"), 38f);
        var barRect = Place("Fill", block, new Vector2(0.5f, 0f), BarSize, new Vector2(0f, 46f));
        var fill = Rounded(barRect, Color.White, 32f);
        Shade(fill, Color.FromHex("#FFD45C"), Color.FromHex("#F29D12"));
        // Filled mode crops the image by FillAmount and leaves its rectangle alone. The width
        // therefore stays 700 at any coin count, which BarPosition depends on; resizing the
        // rectangle to show progress would shift the marker and flare.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        refs.ProgressBarImage = fill;
        // The marker and the flare share the bar's anchor, so the bar position formula places them.
        var flare = Place("Flare", block, new Vector2(0.5f, 0f), new Vector2(60f), new Vector2(0f, 78f));
        // Centred pivot, because PiggyView adds the 22-unit marker offset back for the flare, so
        // its x is the exact end of the fill. Height 78 is the bar's middle: 46 + 64 / 2.
        flare.Pivot = new Vector2(0.5f);
        Rounded(Fill("Glow", flare), new Color(1f, 1f, 0.85f, 0.75f), 30f);
        Rounded(Place("Core", flare, new Vector2(0.5f), new Vector2(26f)), Color.White, 13f);
        // Hidden until the bar starts to animate; PiggyView shows it for that tween and hides it
        // when the tween completes.
        flare.SceneObject.SetActive(false);
        refs.ProgressFlare = flare;
        refs.ProgressFlarePos = barRect;
        var count = Place("Count", block, new Vector2(0.5f, 0f), new Vector2(400f, 64f), new Vector2(0f, 46f));
        refs.ProgressBarText = Label(count, 46f, Color.White, bold: true);
        refs.ProgressBarText.Effect = TextEffect.Outline(Color.FromHex("#B35A00"), 4f);
        // x = -350 is the bar's left end, so the coin straddles the start of the fill.
        PiggyArt.Coin("Coin", block, new Vector2(0.5f, 0f), 110f, new Vector2(-BarSize.X / 2f, 78f));
        var max = Place("Max", block, new Vector2(0.5f, 0f), new Vector2(200f, 40f), new Vector2(BarSize.X / 2f - 60f, 0f));
        refs.MaxCapacityText = Label(max, 34f, Color.FromHex("#A0577A"), bold: true, TextAnchor.MiddleRight);

        var marker = Place("BreakPoint", block, new Vector2(0.5f, 0f), new Vector2(44f, 110f), new Vector2(0f, 110f));
        // With the pivot at the left edge, BarPosition's -22 is half of the 44-unit width and
        // centres the marker. For a break point of 500 in a capacity of 1000: 350 - 350 - 22 =
        // -22, so the marker spans -22 to 22 around the bar's middle.
        marker.Pivot = new Vector2(0f, 0f);
        // Anchored at the marker's bottom centre, so the stem is the part that points at the break
        // point; the wider pin above only carries the number.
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
        // Coins of a break take off from this piggy's position through BreakOrigin, so moving it
        // moves their start. The confetti shares its 120-unit height and should move along.
        var piggy = PiggyArt.Build("BreakPiggy", overlay, new Vector2(0.5f), 560f, new Vector2(0f, 120f));
        refs.OverlayPiggyBreakAnimator = PiggyArt.Animate(piggy);
        var confetti = Place("Confetti", overlay, new Vector2(0.5f), new Vector2(10f), new Vector2(0f, 120f));
        refs.Confetti = confetti.SceneObject.AddComponent<PiggyConfetti>();
        // Starts hidden; BreakOverlayAnimations switches it on before it triggers the burst, and
        // off again when the sequence ends.
        overlay.SceneObject.SetActive(false);
        refs.BreakOverlay = overlay.SceneObject;
    }

    private static SceneObject Info(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.PiggyInfoView);
        var refs = root.SceneObject.AddComponent<PiggyInfoViewRefs>();
        var parts = PopupLook.Build(root, new Vector2(900f, 1240f), LocalizedTextKeys.PiggyBank_Title, UIColor.Pink);
        parts.Title.Label!.Text = "Piggy Bank";
        // The cast makes the compiler pick BindTo by the base refs type, not by the info screen's
        // own type.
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
            // Rows go down 172 units at a time: -330, -502, -674. Only the Play icon is tinted
            // rose; the others pass null for the tint.
            PopupLook.InfoStep(content, s, -330f - s * 172f, steps[s].Icon, steps[s].Icon == IconKind.Play ? Rose : null, Rose.WithAlpha(0.1f), steps[s].Key,
                steps[s].Text, 44f);
        }
        var (okay, _) = ButtonLook.Build(content, "OkayButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 30f),
            LocalizedTextKeys.Common_Okay, UIColor.Green, buttons);
        // Okay runs the close button's listeners at the moment of the tap, so both buttons close
        // the same way, including listeners added after this build.
        okay.OnClick.AddListener(() => parts.CloseButton?.OnClick.Invoke());
        var view = root.SceneObject.AddComponent<PiggyInfoView>();
        view.ViewType = Views.PiggyInfoView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The menu button: the piggy in a pink disc, its coins on a bar, a Break pill and the exclamation badge.</summary>
    private static SceneObject MenuButton()
    {
        var (root, button) = LiveOpsButtonLook.Root<PiggyButton>(PiggyButton.TemplateName, ButtonDirectionEnums.Left);
        var (unlocked, disc, face, _) = LiveOpsButtonLook.UnlockedDisc(root, button, Color.FromHex("#B23A6A"), Color.FromHex("#FFD6E6"), Color.FromHex("#FF8FB8"));
        var piggy = PiggyArt.Build("Piggy", disc, new Vector2(0.5f), 150f, new Vector2(0f, 4f));
        button.BgImg = face;

        // The inner rectangle returned as timer holds the coin amount here, and its object is also
        // handed over as TimerBar.
        var (progress, timer) = LiveOpsButtonLook.Bar(unlocked, button, "Progress", 170f, new Color(0.3f, 0.06f, 0.2f, 0.7f), Color.FromHex("#FFE27A"),
            Color.FromHex("#F29D12"), inset: "Amount");
        button.ProgressObj = progress.SceneObject;
        button.AmountText = Label(timer, 30f, Color.White, bold: true);
        // Keeps a long amount on one line inside the narrow bar.
        button.AmountText.Wrap = false;
        button.AmountText.Effect = TextEffect.Outline(Color.FromHex("#5A2340"), 3f);
        button.TimerBar = timer.SceneObject;

        LiveOpsButtonLook.OpenPill(unlocked, button, LocalizedTextKeys.PiggyBank_Break, "Break", 2f);
        LiveOpsButtonLook.Badge(unlocked, button);
        // The locked face gets its own piggy at 45% opacity and with no animator; only the
        // unlocked one is animated below.
        LiveOpsButtonLook.LockedFace(root, button, disc => PiggyArt.Build("Piggy", disc, new Vector2(0.5f), 140f).SceneObject.AddComponent<CanvasGroup>().Alpha = 0.45f);
        LiveOpsButtonLook.Collection(PiggyArt.Animate(piggy), unlocked, disc, button);
        // KeysText is not assigned in this method, so the helpers above have to run first;
        // otherwise this line fails on null.
        button.KeysText!.Text = string.Empty;
        return root.SceneObject;
    }
}
