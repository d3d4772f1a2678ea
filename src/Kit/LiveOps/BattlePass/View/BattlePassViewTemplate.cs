/*
 * Builds the pass screen as a tree of scene objects. Build creates the root and one
 * BattlePassViewRefs, and the helpers add their parts and store in that shared object whatever the
 * view needs later. Siblings are created from back to front (background, pattern, list, header,
 * coin counter, confetti, floater, onboarding), so moving a call also changes what covers what.
 * Tier rows, the bank and the season's decoration are only stored as functions, to be called once
 * there is data for them. BattlePassView is added last and receives the filled refs.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.Localization;
using QVKit.LiveOps.PiggyBank;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// The pass screen drawn in code: the season's header, the scrolling list of tier rows and the bank panel, the
/// moving background pattern, the floater bubble, the coin counter and the onboarding's layers.
/// </summary>
public static partial class BattlePassViewTemplate
{
    /// <summary>
    /// The header's size, the list's top inset, the coin counter and the confetti all derive from
    /// this, so one change moves them together.
    /// </summary>
    public const float HeaderHeight = 520f;
    /// <summary>
    /// The pattern relies on this width too: 4 columns of 270 units make exactly 1080, so a new
    /// width needs a new tile size or count in Pattern.
    /// </summary>
    public const float Width = 1080f;
    private static readonly Color Ink = Color.FromHex("#3B2C78");

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BattlePassView);
        var refs = root.SceneObject.AddComponent<BattlePassViewRefs>();
        var container = Fill("Container", root);
        refs.Container = container;
        refs.ContainerRect = container;
        refs.Background = Rounded(Fill("Background", container), Color.FromHex("#F4F0FF"), 0f, raycast: true);
        Pattern(container, refs);

        // The list: rows top down, the bank after the last.
        var viewport = Fill("Viewport", container, 0f, 0f, 0f, HeaderHeight - 10f);
        // The viewport's top inset is 520 - 10 = 510, so the list begins 10 units behind the
        // header's lower edge and no gap can show between them. The mask cuts off rows that scroll
        // beyond the viewport.
        viewport.SceneObject.AddComponent<RectMask>();
        // A clear face over the whole list, so a drag from the centre column, a margin or a gap between rows reaches the scroll too.
        _ = Rounded(viewport, Color.Clear, 0f, raycast: true);
        refs.Viewport = viewport;
        var content = RectTransform.Create("Content", viewport);
        // Anchors and pivot sit at the top centre, so when the content's height changes it grows
        // downward and the first row keeps its place. The height of 1000 below is only a starting
        // value, not a measure of the rows.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = new Vector2(Width, 1000f);
        refs.ScrollContent = content;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        // Clamped stops the list at its ends, so it cannot be dragged past the first row or the
        // bank.
        scroll.MovementType = MovementType.Clamped;
        refs.ScrollArea = scroll;
        Rounded(Place("Spine", content, new Vector2(0.5f, 1f), new Vector2(44f, 100000f), new Vector2(0f, 0f)), Color.FromHex("#E4DDFF"), 22f)
            .SceneObject.SetActive(false);
        // Both lambdas read refs.ViewConfigs when they are called, not now, so the configs may be
        // assigned after Build but must be there before the first row or bank is made.
        refs.TierTemplate = parent => TierRow(parent, refs.ViewConfigs, buttons);
        refs.BankTemplate = parent => Bank(parent, refs.ViewConfigs);

        Header(container, refs, buttons);

        var counter = CurrencyViewLook.CreatePopupCounter(container, Vector2.Zero);
        var counterRect = (RectTransform)counter.Transform;
        // Anchored to the container's top left corner, where y runs negative downward: -520 - 20 =
        // -540 puts the counter 20 units below the header.
        counterRect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        counterRect.AnchoredPosition = new Vector2(40f, -HeaderHeight - 20f);
        refs.CurrencyView = counter;
        // The coin is looked up by its child name, so renaming "Coin" in the counter's look breaks
        // this link without a compile error: the cast passes on null instead of throwing.
        refs.RewardAnimationController = RewardFlyLayer.Attach(container, counter.Transform.Find("Coin") as RectTransform, null, counterRect);
        refs.RewardAnimationController.IsCurrencyViewInView = true;

        // The confetti starts from the middle of the header's lower edge, at y = -520.
        var confetti = Place("Confetti", container, new Vector2(0.5f, 1f), new Vector2(10f), new Vector2(0f, -HeaderHeight));
        refs.Confetti = confetti.SceneObject.AddComponent<PiggyConfetti>();
        refs.Floater = Floater(container);
        refs.Tutorial = Tutorial(container);

        // The view comes after all the parts, so the refs it is handed already hold the list,
        // header, counter, floater and onboarding.
        var view = root.SceneObject.AddComponent<BattlePassView>();
        view.ViewType = Views.BattlePassView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>Soft tiles of the season's motif over the background; one texture offset moves them all.</summary>
    private static void Pattern(RectTransform container, BattlePassViewRefs refs)
    {
        // Lays out 4 columns by 9 rows, 1080 by 2430 units, from the top left corner. Each
        // position is a tile's centre, hence the added half tile: x = 1, y = 2 gives (270 + 135,
        // -(540 + 135)) = (405, -675).
        var layer = Fill("Pattern", container);
        const float tile = 270f;
        for (var y = 0; y < 9; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var image = Place($"Tile{x}_{y}", layer, new Vector2(0f, 1f), new Vector2(tile), new Vector2(x * tile + tile / 2f, -(y * tile + tile / 2f)))
                    .SceneObject.AddComponent<Image>();
                image.Sprite = Sprite.FromIcon(IconKind.StarFull);
                image.Color = new Color(1f, 1f, 1f, 0.16f);
                // The tiles are decoration only, so they must not take pointer events meant for
                // the controls.
                image.RaycastTarget = false;
                // The view reaches the tiles only through this list, filled row by row from the
                // top.
                refs.Pattern.Add(image);
            }
        }
    }

    private static void Header(RectTransform container, BattlePassViewRefs refs, BaseButtonConfigs buttons)
    {
        var header = Place("Header", container, new Vector2(0.5f, 1f), new Vector2(Width, HeaderHeight));
        refs.Header = header;
        // Created before Bg, so the header's face covers the part that overlaps it and only the
        // strip below the header stays visible as a dark edge.
        refs.HeaderBottomDarkLine = Rounded(Place("BottomDarkLine", header, new Vector2(0.5f, 0f), new Vector2(Width, 30f), new Vector2(0f, -14f)),
            Color.FromHex("#3B2C9C"), 0f);
        // Takes raycasts so that a tap on the header does not fall through to the part of the list
        // lying behind it.
        refs.HeaderBg = Rounded(Fill("Bg", header), Color.FromHex("#6C55F0"), 0f, raycast: true);
        refs.HeaderTopDarkLine = Rounded(Place("TopLine", header, new Vector2(0.5f, 1f), new Vector2(Width, 10f)), Color.FromHex("#8672FF"), 0f);
        refs.HeaderDarkLine = Rounded(Place("DarkLine", header, new Vector2(0.5f, 0f), new Vector2(Width, 12f)), Color.FromHex("#4C36C9"), 0f);
        var decoration = Fill("TopDecoration", header);
        refs.TopDecorationContainer = decoration;
        // Stores the method itself and draws nothing yet, because the sparks depend on the
        // seasonal theme passed in with the call. The container for them is created before the
        // title and buttons, which therefore stay in front.
        refs.TopDecoration = TopDecoration;

        var title = Place("Title", header, new Vector2(0.5f, 1f), new Vector2(620f, 110f), new Vector2(0f, -62f));
        refs.TitleLabel = Text(title, LocalizedTextKeys.None, 76f, Color.White, FontType.ExtraBold, FontStroke.DarkPurpleStroke, fallback: "Ziduro Vudi");
        // The season's name is set later and can have any length; without this a long one would
        // break into a second line and run into the timer.
        refs.TitleLabel.Label!.Wrap = false;

        var close = Place("CloseButton", header, new Vector2(1f, 1f), new Vector2(110f), new Vector2(-70f, -70f));
        // A radius of 55 is half of the 110 unit button, which turns the rounded square into a
        // disc. The face is also the button's target graphic, so it must take raycasts.
        var closeFace = Rounded(Fill("Face", close), Color.White, 55f, raycast: true);
        Shade(closeFace, Color.FromHex("#FF7A86"), Color.FromHex("#E0434F"));
        Icon("Icon", close, IconKind.Close, new Vector2(0.5f), 64f);
        refs.CloseButton = close.SceneObject.AddComponent<Button>();
        refs.CloseButton.TargetGraphic = closeFace;
        close.SceneObject.AddComponent<ButtonClick>();

        refs.InfoButton = InfoButton(Place("InfoButton", header, new Vector2(0f, 1f), new Vector2(110f), new Vector2(70f, -70f)), 66f);

        var timer = Place("Timer", header, new Vector2(0.5f, 1f), new Vector2(380f, 76f), new Vector2(0f, -158f));
        refs.TimerBgs.Add(Rounded(Fill("Pill", timer), Color.FromHex("#3B2C9C"), 38f));
        refs.TimerClock = Icon("Clock", timer, IconKind.Clock, new Vector2(0f, 0.5f), 56f, new Vector2(42f, 0f), Color.FromHex("#FFE066"));
        // The larger left inset of 80 keeps the countdown clear of the clock icon.
        refs.TimerLabel = Text(Fill("Text", timer, 80f, 4f, 20f, 4f), LocalizedTextKeys.None, 40f, Color.White, FontType.ExtraBold);
        refs.TimerLabel.Label!.Wrap = false;

        refs.ItemView = Counter(header);
        // The same image as ItemView.ProgressBackground, not a copy, so recolouring it through
        // either reference changes the counter's track.
        refs.StepBg = refs.ItemView.ProgressBackground;

        // The buy button: "Activate" while free, "Activated" (settled, gold) once bought.
        var buyHolder = Place("BuyHolder", header, new Vector2(1f, 0f), new Vector2(360f, 170f), new Vector2(-24f, 90f));
        refs.CardBgGlow = Rounded(Place("Glow", buyHolder, new Vector2(0.5f), new Vector2(360f, 170f)), Color.FromHex("#FFD25E").WithAlpha(0.55f), 80f);
        // Build returns the button together with its look; the first entry of look.Texts is kept
        // as the label that changes on purchase, so the look must hold at least one text.
        var (buy, look) = ButtonLook.Build(buyHolder, "BuyButton", new Vector2(0.5f), new Vector2(322f, 130f), Vector2.Zero,
            LocalizedTextKeys.BattlePassView_Activate, UIColor.Orange, buttons);
        refs.BuyButton = buy;
        refs.ActivateLabel = look.Texts[0];
        // This is the object that carries ButtonPressed, which is the buy button itself, or null
        // when the look adds no such component.
        refs.BuyButtonPressEffect = buy.SceneObject.GetComponent<ButtonPressed>()?.SceneObject;
        var animator = buyHolder.SceneObject.AddComponent<StateAnimator>();
        var glow = refs.CardBgGlow;
        // The holder is scaled rather than the button, so glow and button swell together: up to
        // 1.08 in 0.15 s, then back in 0.2 s, while the glow fades over the full 0.35 s. The fade
        // starts at 0.55, the alpha the glow is built with, so change both together or it jumps.
        // The glow's colour is read at each step, so a theme colour set later is kept and only the
        // alpha changes.
        animator.AddState(BattlePassView.ActivatedTrigger, new Timeline(BattlePassView.ActivatedTrigger)
            .Vector(0f, 0.15f, s => buyHolder.LocalScale = s, Vector3.One, new Vector3(1.08f), Engine.Tweening.Ease.OutQuad)
            .Vector(0.15f, 0.2f, s => buyHolder.LocalScale = s, new Vector3(1.08f), Vector3.One, Engine.Tweening.Ease.OutBack)
            .Float(0f, 0.35f, a => glow.Color = glow.Color.WithAlpha(a), 0.55f, 0.2f));
        refs.BuyButtonAnimator = animator;

        // The column captions over the cards.
        Caption(header, "FreeCaption", -290f, LocalizedTextKeys.Common_Free, "Free");
        Caption(header, "PremiumCaption", 290f, LocalizedTextKeys.BattlePassView_Premium, "Premium");
    }

    private static void Caption(RectTransform header, string name, float x, LocalizedTextKeys key, string fallback)
    {
        var rect = Place(name, header, new Vector2(0.5f, 0f), new Vector2(300f, 50f), new Vector2(x, 30f));
        var text = Text(rect, key, 38f, Color.White.WithAlpha(0.9f), FontType.ExtraBold, fallback: fallback);
        text.Label!.Wrap = false;
    }

    /// <summary>A blue disc with an "i" that takes taps.</summary>
    private static Button InfoButton(RectTransform rect, float glyph)
    {
        // Half the width as radius gives a disc only if the rect is square and already sized: 110
        // gives 55 in the header, 60 gives 30 in the counter.
        var face = Rounded(Fill("Face", rect), Color.White, rect.SizeDelta.X / 2f, raycast: true);
        Shade(face, Color.FromHex("#7FB8FF"), Color.FromHex("#3D7BE0"));
        var i = Label(Fill("I", rect, 0f, 4f, 0f, 0f), glyph, Color.White, bold: true);
        i.Text = "i";
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        rect.SceneObject.AddComponent<ButtonClick>();
        // No click handler is bound here; the caller stores the button so that the view can add
        // one.
        return button;
    }

    private static SceneObject TopDecoration(RectTransform container, BattlePassSeasonalThemeConfigs configs)
    {
        // Each call adds a new layer, so the caller has to keep the returned object to hide or
        // remove it when the theme changes.
        var layer = Fill($"Decoration_{configs.Title}", container);
        var sprite = Sprite.FromIcon(configs.TopPrefab);
        (Vector2 Pos, float Size, float Alpha)[] spots =
        [
            (new Vector2(180f, -60f), 70f, 0.35f), (new Vector2(900f, -40f), 54f, 0.3f), (new Vector2(330f, -130f), 40f, 0.25f),
            (new Vector2(760f, -140f), 46f, 0.28f), (new Vector2(540f, -20f), 34f, 0.2f),
        ];
        foreach (var (pos, size, alpha) in spots)
        {
            var image = Place("Spark", layer, new Vector2(0f, 1f), new Vector2(size), pos).SceneObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.Color = Color.White.WithAlpha(alpha);
            image.RaycastTarget = false;
        }
        // Sent behind its siblings, so the sparks never cover anything already in the container.
        layer.SetAsFirstSibling();
        return layer.SceneObject;
    }

    /// <summary>The collectable counter: the tier badge (or a bank coin), the bar with its points, an info dot.</summary>
    private static BattlePassItemView Counter(RectTransform header)
    {
        var root = Place("ItemView", header, new Vector2(0f, 0f), new Vector2(600f, 150f), new Vector2(30f, 100f));
        var view = root.SceneObject.AddComponent<BattlePassItemView>();
        view.Item = root;
        var bar = Place("Bar", root, new Vector2(1f, 0.5f), new Vector2(500f, 72f), new Vector2(-10f, 0f));
        view.ProgressBackground = Rounded(Fill("Track", bar), Color.FromHex("#2A1F73"), 35f);
        // The fill is inset by 6 and its radius is 35 - 6 = 29, which keeps its rounded ends
        // parallel to the track's. Change the three numbers together.
        view.FillBar = HorizontalFill(bar, 6f, 29f, Color.FromHex("#FFE27A"), Color.FromHex("#F29D12"));
        // The 70 unit side insets keep the points clear of the badge on the left and the info dot
        // on the right.
        view.ProgressLabel = Label(Fill("Progress", bar, 70f, 4f, 70f, 4f), 42f, Color.White, bold: true);
        view.ProgressLabel.Wrap = false;
        view.ProgressLabel.Effect = TextEffect.Outline(Color.FromHex("#3B2C78"), 4f);

        // Created after the bar, so the badge lies over the bar's left end.
        var tier = Place("TierReward", root, new Vector2(0f, 0.5f), new Vector2(140f), Vector2.Zero);
        Shade(Rounded(Fill("Face", tier), Color.White, 70f), Color.FromHex("#FFE27A"), Color.FromHex("#F29D12"));
        Icon("Star", tier, IconKind.StarFull, new Vector2(0.5f), 120f).Color = Color.FromHex("#FFF6C8");
        view.TierNumberLabel = Label(Fill("Number", tier, 0f, 6f, 0f, 0f), 56f, Color.White, bold: true);
        view.TierNumberLabel.Effect = TextEffect.Outline(Color.FromHex("#B35A00"), 4f);
        view.TierReward = tier.SceneObject;

        var bank = Place("BankReward", root, new Vector2(0f, 0.5f), new Vector2(140f), Vector2.Zero);
        Icon("Coin", bank, IconKind.Coin, new Vector2(0.5f), 130f);
        view.CoinAmountLabel = Label(Place("Amount", bank, new Vector2(0.5f, 0f), new Vector2(140f, 50f), new Vector2(0f, -10f)), 40f, Color.White, bold: true);
        view.CoinAmountLabel.Effect = TextEffect.Outline(Color.FromHex("#8A4B00"), 4f);
        // The coin takes the same spot as the tier badge, so one of the two has to be inactive;
        // the counter starts with the badge.
        bank.SceneObject.SetActive(false);
        view.BankReward = bank.SceneObject;

        view.InfoButton = InfoButton(Place("InfoDot", root, new Vector2(1f, 0.5f), new Vector2(60f), new Vector2(-16f, 0f)), 40f);
        return view;
    }

    /// <summary>The info bubble the cards and the bank explain themselves in.</summary>
    private static FloaterView Floater(RectTransform container)
    {
        var layer = Fill("FloaterLayer", container);
        var holder = layer.SceneObject.AddComponent<CanvasGroup>();
        // The layer spans the whole screen, so it must let the pointer through to the cards and
        // buttons under it.
        holder.CatchesPointer = false;
        var size = new Vector2(520f, 140f);
        var bubble = Place("Bubble", layer, new Vector2(0f, 1f), size);
        // The offsets and notch positions below are measured from the bubble's centre, so they
        // hold only with this pivot.
        bubble.Pivot = new Vector2(0.5f);
        Rounded(Place("Shadow", bubble, new Vector2(0.5f), size, new Vector2(0f, -6f)), new Color(0f, 0f, 0f, 0.25f), 40f);
        Rounded(Fill("Body", bubble), Color.FromHex("#2C2452"), 40f);
        var notch = Place("Notch", bubble, new Vector2(0.5f), new Vector2(44f));
        notch.SceneObject.AddComponent<Image>().Color = Color.FromHex("#2C2452");
        var label = Label(Fill("Text", bubble, 24f, 12f, 24f, 12f), 40f, Color.White, bold: true);
        var text = label.SceneObject.AddComponent<AdaptiveText>();
        text.Label = label;
        text.FontStyle = FontType.ExtraBold;
        var floater = layer.SceneObject.AddComponent<FloaterView>();
        floater.ContainerRect = bubble;
        floater.FloaterText = label;
        floater.NotchRect = notch;
        // Each side offset cancels the notch position of the same side. For the 520 wide bubble,
        // LeftOffset is 260 - 70 = 190 and the left notch sits at -190, so a bubble shifted by 190
        // has its notch back at the source's x.
        floater.LeftOffset = size.X / 2f - 70f;
        floater.RightOffset = -(size.X / 2f - 70f);
        // Half the height plus 40 gives 110, while the notch's centre lies 70 from the bubble's,
        // which leaves 40 units between notch centre and source. TopOffset mirrors this for a
        // bubble below its source.
        floater.BottomOffset = size.Y / 2f + 40f;
        floater.TopOffset = -(size.Y / 2f + 40f);
        floater.NotchLeftPosition = new Vector3(-size.X / 2f + 70f, -size.Y / 2f, 0f);
        floater.NotchRightPosition = new Vector3(size.X / 2f - 70f, -size.Y / 2f, 0f);
        floater.NotchCenterPosition = new Vector3(0f, -size.Y / 2f, 0f);
        floater.NotchInvertCenterPosition = new Vector3(0f, size.Y / 2f, 0f);
        // An eighth of a turn makes the square a diamond; half of it is lost in the body of the
        // same colour and the other half forms the pointer.
        notch.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // Only the bubble is switched off; the layer with the FloaterView stays active, so the
        // component can show it later.
        bubble.SceneObject.SetActive(false);
        return floater;
    }
}
