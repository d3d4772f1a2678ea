/*
 * Builds three scene trees in code: the journey popup, the card for one tier and the menu button.
 * MainView sets up the popup frame, then passes one refs component through BuildPreState,
 * BuildJoin and BuildMain, each of which adds a face to the same content area and stores the
 * objects the view needs to reach. BuildMain hands the TierCell template to the scroller, and
 * BuildTierCell fills the references held by its own JourneyOfferTierView. Later siblings are
 * drawn over earlier ones, so the order of creation and the SetAsLastSibling calls decide what
 * covers what.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.LiveOps.Buttons;
using QVKit.LiveOps.JourneyOffer.Track;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's main view, its tier card and its menu button, drawn in code on the kit's popup look: the popup is
/// built at the track's size with a body that stretches, so the join transition can grow it from the join layout.
/// </summary>
public static class JourneyOfferTrackTemplates
{
    public const string TierCellTemplateName = "JourneyOfferTierView";
    public const float CellHeight = 232f;
    /// <summary>
    /// A card is 26 lower than CellHeight and centred in its row, which leaves 13 above and below
    /// it, so neighbouring cards stand 26 apart. The row is 808 wide, which leaves 24 on each side.
    /// </summary>
    private static readonly Vector2 CardSize = new(760f, 206f);
    private static readonly Color Gold = Color.FromHex("#F5A623");
    private static readonly Color Navy = Color.FromHex("#2C2F5E");

    /// <summary>
    /// Holds the builder method under the template's name; BuildMain gives this template to the
    /// scroller as its TierCellPrefab.
    /// </summary>
    public static Template TierCell { get; } = new(TierCellTemplateName, BuildTierCell);

    public static SceneObject MainView(BaseButtonConfigs buttons)
    {
        var layout = new JourneyOfferViewConfigs();
        var root = KitViewTemplates.Root(Views.JourneyOfferView);
        var refs = root.SceneObject.AddComponent<JourneyOfferViewRefs>();
        refs.JourneyOfferViewConfigs = layout;
        // The height is the layout's full one, so everything below is placed for the grown popup.
        // The loop that follows also measures the body pieces against this size.
        var full = new Vector2(940f, layout.DefaultPopUpTopHeight);
        var parts = PopupLook.Build(root, full, LocalizedTextKeys.JO_Title_SlothsJourney, UIColor.LightBlue);
        parts.BindTo(refs);
        var container = parts.Container;
        // The body follows the container's size, so the growth only changes the container.
        foreach (var child in container.Children.OfType<RectTransform>())
        {
            // These names must match the children PopupLook.Build creates. A piece renamed there
            // would fall through this test, keep its fixed size and stay behind when the container
            // grows.
            if (child.SceneObject.Name is "ShadowWide" or "ShadowNear" or "Base")
            {
                // Once the anchors span the parent, SizeDelta means the difference from the
                // parent's size, not a size. A shadow 20 wider than the full popup gets 20 here,
                // and so stays 20 wider than the container at whatever height it has.
                var extra = child.SizeDelta - full;
                // Read before the anchors change and written back after, so a lowered shadow keeps
                // its offset from the body.
                var at = child.AnchoredPosition;
                child.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));
                child.SizeDelta = extra;
                child.AnchoredPosition = at;
            }
        }
        refs.BasePopUpTransform = container;
        refs.TitleText = parts.Title;
        refs.CloseButton = parts.CloseButton;
        // A popup built without a close button leaves this reference and the next one null instead
        // of throwing, so users of these refs have to allow for null.
        refs.CloseButtonObject = parts.CloseButton?.SceneObject;
        refs.CloseButtonImage = parts.CloseButton?.SceneObject.AddComponent<CanvasGroup>();
        var content = parts.Content;

        // Decor: two stars by the ribbon that spread out as the popup grows.
        var decor = new List<RectTransform>();
        // Both stars start on the same point, the top centre of the container; their spread comes
        // from whoever moves refs.Decor.
        for (var i = 0; i < 2; i++)
        {
            var star = Place($"Decor{i}", container, new Vector2(0.5f, 1f), new Vector2(70f), Vector2.Zero);
            Icon("Star", star, IconKind.StarFull, new Vector2(0.5f), 70f, tint: Color.FromHex("#FFE27A"));
            decor.Add(star);
        }
        refs.Decor = [.. decor];
        refs.TopPrefabContainer = Place("TopPrefabContainer", container, new Vector2(0.5f, 1f), new Vector2(600f, 10f), Vector2.Zero);

        // The info button mirrors the close button on the left.
        var info = InfoButton(container);
        refs.InfoButton = info;
        refs.InfoButtonObject = info.SceneObject;
        refs.InfoButtonImage = info.SceneObject.AddComponent<CanvasGroup>();
        refs.TutorialTarget = (RectTransform)info.Transform;

        var top = Place("PopUpTop", content, new Vector2(0.5f, 1f), new Vector2(808f, 10f), Vector2.Zero);
        refs.PopUpTopTransform = top;
        // One timer serves all three faces. It is a child of the content area, not of a face, so
        // hiding a face doesn't hide it, and it starts at the height the join layout uses.
        var timer = Place("Timer", content, new Vector2(0.5f, 1f), new Vector2(330f, 76f), new Vector2(0f, layout.JoinTimerYPos));
        refs.TimerTransform = timer;
        refs.TimerText = Pill(timer, Navy.WithAlpha(0.85f), IconKind.Clock);

        BuildPreState(refs, content, buttons);
        BuildJoin(refs, content, buttons);
        BuildMain(refs, root, content, buttons);
        // The timer was created before the three faces, which fill the same parent, so without
        // this they would be drawn over it.
        timer.SetAsLastSibling();

        var counter = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-60f, -48f));
        refs.CurrencyView = counter;
        // The lookup goes by name, so it depends on the counter having a child called Coin. If
        // what is found is not a RectTransform, the cast passes null to Attach.
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, counter.Transform.Find("Coin") as RectTransform, null, (RectTransform)counter.Transform);
        refs.Floater = Floater(root);
        // Comes after the popup, the counter and the floater under root, so the onboarding overlay
        // covers them all.
        refs.JourneyOfferFTUE = Ftue(root);
        // Raises the two corner buttons over what was added after them. Reordering works only
        // among siblings, so the info button rises within the container and stays under the layers
        // that hang from root.
        parts.CloseButton?.Transform.SetAsLastSibling();
        info.Transform.SetAsLastSibling();

        // The view is added once refs is complete, so it is never handed a half-filled set. A new
        // reference has to be set above this point.
        var view = root.SceneObject.AddComponent<JourneyOfferView>();
        view.ViewType = Views.JourneyOfferView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// Edge and face are equal circles, 55 being half of 110, and the edge sits 7 lower, so a rim
    /// of 7 shows under the face. Only the face takes raycasts, and it is the button's target
    /// graphic. The offset of -20 and 20 from the top left corner pushes the button outwards past
    /// the popup's edge.
    /// </summary>
    private static Button InfoButton(RectTransform container)
    {
        var root = Place("InfoButton", container, new Vector2(0f, 1f), new Vector2(110f), new Vector2(-20f, 20f));
        Rounded(Place("Edge", root, new Vector2(0.5f), new Vector2(110f), new Vector2(0f, -7f)), Color.FromHex("#2F6FD6"), 55f);
        var face = Rounded(Place("Face", root, new Vector2(0.5f), new Vector2(110f)), Color.White, 55f, raycast: true);
        Shade(face, Color.FromHex("#7FC3FF"), Color.FromHex("#3F8EF0"));
        var mark = Label(Place("Mark", root, new Vector2(0.5f), new Vector2(80f)), 66f, Color.White, bold: true);
        mark.Text = "i";
        mark.Effect = TextEffect.Outline(Color.FromHex("#1F4FA8"), 4f);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        root.SceneObject.AddComponent<ButtonClick>();
        return button;
    }

    /// <summary>
    /// Scales everything from the height of the rect, so the rect needs a fixed size before the
    /// call; a stretched one would report a difference, not its height. For the timer's 76 the
    /// corner radius is 38, the icon is 53.2 wide and centred 38 from the left, and the text starts
    /// at 72.2 with a size of 39.5. The text has no key yet and wrapping is off, so a countdown
    /// written into it stays on one line.
    /// </summary>
    private static AdaptiveText Pill(RectTransform rect, Color face, IconKind icon)
    {
        var size = rect.SizeDelta;
        Rounded(Fill("Face", rect), face, size.Y / 2f);
        Icon("Icon", rect, icon, new Vector2(0f, 0.5f), size.Y * 0.7f, new Vector2(size.Y * 0.5f, 0f));
        var text = Text(Fill("Text", rect, size.Y * 0.95f, 4f, 20f, 4f), LocalizedTextKeys.None, size.Y * 0.52f, Color.White, FontType.ExtraBold);
        text.Label!.Wrap = false;
        return text;
    }

    /// <summary>The season's art in a sky card at the top of the join and pre-state faces.</summary>
    private static JourneyOfferArt ArtCard(RectTransform face)
    {
        // Only the sky, the halo and the picture are returned, so these are the pieces a caller
        // can recolour or swap. The white halo core and the sparks keep the colours given here.
        var rect = Place("Art", face, new Vector2(0.5f, 1f), new Vector2(808f, 300f), new Vector2(0f, -100f));
        var sky = Rounded(Fill("Sky", rect), Color.FromHex("#3FA0F0").WithAlpha(0.22f), 46f);
        Shade(sky, Color.White, new Color(1f, 1f, 1f, 0.55f));
        var halo = Rounded(Place("Halo", rect, new Vector2(0.5f), new Vector2(260f)), Color.FromHex("#3FA0F0").WithAlpha(0.35f), 130f);
        Rounded(Place("HaloCore", rect, new Vector2(0.5f), new Vector2(182f)), new Color(1f, 1f, 1f, 0.5f), 91f);
        var picture = Icon("Picture", rect, IconKind.Trophy, new Vector2(0.5f), 150f);
        for (var i = 0; i < 5; i++)
        {
            // Places sparks at -320, -160, 0, 160 and 320. Even ones are 34 wide and sit above the
            // middle at 95; odd ones are 46 wide and sit below it at -90, which gives a zigzag.
            var x = -320f + i * 160f;
            Icon($"Spark{i}", rect, IconKind.StarFull, new Vector2(0.5f), 34f + i % 2 * 12f, new Vector2(x, i % 2 == 0 ? 95f : -90f), Color.White.WithAlpha(0.8f));
        }
        return new JourneyOfferArt { Sky = sky, Halo = halo, Picture = picture };
    }

    /// <summary>
    /// Fills the content area with the face shown before the journey starts. Its art goes into
    /// refs.Arts first and BuildJoin adds the second, so the list holds two cards once MainView is
    /// done, and restyling has to cover both.
    /// </summary>
    private static void BuildPreState(JourneyOfferViewRefs refs, RectTransform content, BaseButtonConfigs buttons)
    {
        var face = Fill("PreStatePopup", content);
        refs.PreStatePopup = face.SceneObject;
        var art = ArtCard(face);
        refs.PreStateAdaptiveText = Text(Place("Description", face, new Vector2(0.5f, 1f), new Vector2(780f, 100f), new Vector2(0f, -415f)),
            LocalizedTextKeys.JOPreState_Description, 56f, Color.White, FontType.ExtraBold, FontStroke.LightBlueStroke, fallback: "A new journey starts soon!");
        var row = Place("Reminder", face, new Vector2(0.5f, 1f), new Vector2(620f, 110f), new Vector2(0f, -530f));
        refs.InnerContainerBGImage = Rounded(Fill("Plate", row), Color.FromHex("#EAF3FF"), 40f);
        Icon("Bell", row, IconKind.Bell, new Vector2(0f, 0.5f), 64f, new Vector2(60f, 0f), Color.FromHex("#3FA0F0"));
        Text(Fill("Text", row, 110f, 6f, 200f, 6f), LocalizedTextKeys.JOPreState_ToggleText, 44f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
            alignment: TextAnchor.MiddleLeft, fallback: "Remind me");
        var track = Place("Toggle", row, new Vector2(1f, 0.5f), new Vector2(140f, 72f), new Vector2(-90f, 0f));
        var trackImage = Rounded(Fill("Track", track), Color.FromHex("#C9CEE6"), 36f, raycast: true);
        // Covers the whole track, so the grey track is seen only while this image is hidden or
        // faded. The track beneath is the one that takes the press.
        var on = Rounded(Fill("On", track), Color.White, 36f);
        Shade(on, Color.FromHex("#6BE38F"), Color.FromHex("#3DB356"));
        // The 60 wide knob is centred 34 left of the middle and so reaches from -64 to -4. The
        // track begins at -70, which leaves a gap of 6, the same as above and below the knob in
        // the 72 high track.
        var handle = Place("Handle", track, new Vector2(0.5f), new Vector2(60f), new Vector2(-34f, 0f));
        Rounded(Fill("Knob", handle), Color.White, 30f);
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        refs.PreStateNotificationToggle = toggle;
        refs.ToggleHandle = handle;
        refs.ToggleOnImage = on;
        var (okay, _) = ButtonLook.Build(face, "OkayButton", new Vector2(0.5f, 0f), new Vector2(440f, 140f), new Vector2(0f, 30f), LocalizedTextKeys.Common_Okay,
            UIColor.Green, buttons);
        refs.OkayButton = okay;
        refs.Arts.Add(art);
    }

    /// <summary>
    /// Puts the art and the caption exactly where the pre-state face has them. Unlike that face it
    /// carries a CanvasGroup of its own, so everything on it can fade as one.
    /// </summary>
    private static void BuildJoin(JourneyOfferViewRefs refs, RectTransform content, BaseButtonConfigs buttons)
    {
        var face = Fill("JoinPopUp", content);
        refs.JoinPopUp = face.SceneObject;
        refs.JoinPopUpCanvasGroup = face.SceneObject.AddComponent<CanvasGroup>();
        var art = ArtCard(face);
        refs.JoinAdaptiveText = Text(Place("Description", face, new Vector2(0.5f, 1f), new Vector2(780f, 100f), new Vector2(0f, -415f)),
            LocalizedTextKeys.JOJoin_Description, 58f, Color.White, FontType.ExtraBold, FontStroke.LightBlueStroke, fallback: "A new journey begins!");
        Text(Place("Hint", face, new Vector2(0.5f, 1f), new Vector2(760f, 100f), new Vector2(0f, -520f)), LocalizedTextKeys.JO_Description, 40f, UiPalette.Ink,
            FontType.Regular, role: ThemeTextType.Text1, fallback: "Win levels to collect rewards on the journey!");
        var (start, _) = ButtonLook.Build(face, "StartButton", new Vector2(0.5f, 0f), new Vector2(440f, 140f), new Vector2(0f, 30f), LocalizedTextKeys.Common_Start,
            UIColor.Green, buttons);
        refs.StartButton = start;
        refs.Arts.Add(art);
    }

    /// <summary>
    /// Builds the face with the track. The description, the coin bar, the activate card and the
    /// offer tag each get their own CanvasGroup, so they can appear one at a time instead of with
    /// the whole face. The root is passed in only as the parent for the confetti, which has to lie
    /// over the popup and outside the list's mask.
    /// </summary>
    private static void BuildMain(JourneyOfferViewRefs refs, RectTransform root, RectTransform content, BaseButtonConfigs buttons)
    {
        var face = Fill("MainPopUp", content);
        refs.MainPopUp = face.SceneObject;
        var description = Place("Description", face, new Vector2(0.5f, 1f), new Vector2(780f, 70f), new Vector2(0f, -96f));
        refs.DescriptionCanvasGroup = description.SceneObject.AddComponent<CanvasGroup>();
        refs.DescriptionAdaptiveText = Text(Fill("Text", description), LocalizedTextKeys.JO_Description, 46f, Color.White, FontType.ExtraBold,
            FontStroke.LightBlueStroke, fallback: "Win levels to collect rewards on the journey!");

        // The coin bar: every coin of the track, filled to the coins reached.
        var coins = Place("CoinProgress", face, new Vector2(0.5f, 1f), new Vector2(700f, 70f), new Vector2(20f, -178f));
        refs.CoinProgressCanvasGroup = coins.SceneObject.AddComponent<CanvasGroup>();
        refs.CoinFillBarBGImage = Rounded(Fill("Track", coins), Color.FromHex("#D5E2F7"), 35f);
        // An inset of 6 leaves 58 of the bar's 70 height, and 29 is half of that, so the ends stay
        // round. Changing the height or the inset means changing the radius too.
        var fill = HorizontalFill(coins, 6f, 29f, Color.FromHex("#FFE27A"), Color.FromHex("#F29D12"));
        refs.CoinFillBarImage = fill;
        var flare = Place("Flare", coins, new Vector2(0.5f), new Vector2(40f, 60f));
        Rounded(Fill("Glow", flare), Color.White.WithAlpha(0.7f), 20f);
        // The flare starts switched off, so whoever moves it through CoinFlareTransform has to
        // activate it first.
        flare.SceneObject.SetActive(false);
        refs.CoinFlareTransform = flare;
        var coinText = Label(Fill("Text", coins, 40f, 2f, 20f, 2f), 38f, Color.White, bold: true);
        coinText.Wrap = false;
        coinText.RichText = true;
        coinText.Effect = TextEffect.Outline(Color.FromHex("#8A4B00"), 4f);
        refs.CoinText = coinText;
        // Centred 20 outside the bar's left end, the 96 wide coin reaches 28 into the bar; the
        // text's left inset of 40 keeps it clear of the coin. The bar itself is shifted 20 to the
        // right, which makes up for the overhang.
        Icon("Coin", coins, IconKind.Coin, new Vector2(0f, 0.5f), 96f, new Vector2(-20f, 0f));

        // The track, revealed from the top by its mask as the popup grows.
        var maskHeight = new JourneyOfferViewConfigs().DefaultPopUpTopHeight - 229f - 262f - 210f;
        var mask = Place("TierRevealMask", face, new Vector2(0.5f, 1f), new Vector2(808f, maskHeight), new Vector2(0f, -262f));
        mask.SceneObject.AddComponent<RectMask>();
        refs.TierRevealMask = mask;
        refs.InnerContainerShadowImage = Rounded(Fill("InnerShadow", mask, 0f, -8f, 0f, 0f), Color.FromHex("#C9DAF5"), 40f);
        refs.InnerContainerShineImage = Rounded(Fill("InnerBG", mask), Color.FromHex("#EAF3FF"), 40f);
        // The list keeps its full size while the mask grows over it, so its scroll positions never see a short view.
        var listRect = Place("List", mask, new Vector2(0.5f, 1f), new Vector2(808f, maskHeight - 16f), new Vector2(0f, -8f));
        var list = listRect.SceneObject.AddComponent<ListView>();
        list.PaddingStart = 8f;
        list.PaddingEnd = 8f;
        var scroller = face.SceneObject.AddComponent<JourneyOfferScrollerController>();
        scroller.MyScroller = list;
        scroller.TierCellPrefab = TierCell;
        // The same constant sets the root height in BuildTierCell. If the two differed, rows would
        // overlap or drift apart.
        scroller.TierCellHeight = CellHeight;
        refs.ScrollerController = scroller;

        // The activate card: the store's price, "Activate" until bought, and its offer tag.
        var activateRoot = Place("Activate", face, new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 20f));
        refs.ActivateButtonObject = activateRoot.SceneObject;
        refs.ActivateButtonCanvasGroup = activateRoot.SceneObject.AddComponent<CanvasGroup>();
        var (buy, look) = ButtonLook.Build(activateRoot, "IAPButton", new Vector2(0.5f), new Vector2(480f, 150f), Vector2.Zero, LocalizedTextKeys.BattlePassView_Activate,
            UIColor.Green, buttons);
        var card = activateRoot.SceneObject.AddComponent<JourneyOfferIAPView>();
        card.BuyButton = buy;
        refs.ActivateButton = buy;
        // Takes the first text of the button look as the caption, so the look must have created at
        // least one.
        refs.ActivateText = look.Texts[0];
        // The caption moves up to make room for the price under it.
        if (look.Texts[0].Transform is RectTransform caption)
        {
            // Lifts the caption by 22 and shrinks it to four fifths. The price line, 50 high and
            // centred at -36, then has the strip from -61 to -11 under it.
            caption.AnchoredPosition += new Vector2(0f, 22f);
            caption.LocalScale = new Vector3(0.8f);
        }
        var price = Text(Place("Price", activateRoot, new Vector2(0.5f), new Vector2(360f, 50f), new Vector2(0f, -36f)), LocalizedTextKeys.None, 40f, Color.White,
            FontType.ExtraBold, FontStroke.DarkGreenStroke);
        price.Label!.Wrap = false;
        card.PriceText = price;
        var animator = activateRoot.SceneObject.AddComponent<StateAnimator>();
        // Runs on unscaled time, so the pulse goes on while the game's time scale is zero.
        animator.UnscaledTime = true;
        // Grows the button to 1.04 in 0.6 seconds and brings it back by 1.2; the empty last step
        // only adds 0.8 of rest, so the loop lasts 2 seconds. The states scale the button alone.
        // The price, the notch and the tag hang from activateRoot and keep their size.
        animator.AddState("Idle", new Timeline("Idle") { Loop = true }
            .Vector(0f, 0.6f, s => buy.Transform.LocalScale = s, Vector3.One, new Vector3(1.04f), Ease.InOutSine)
            .Vector(0.6f, 0.6f, s => buy.Transform.LocalScale = s, new Vector3(1.04f), Vector3.One, Ease.InOutSine)
            .Add(1.2f, 0.8f, _ => { }));
        // Idle can be left in mid-pulse with the button at, say, 1.03, so this state and the next
        // set the scale back to one almost at once.
        animator.AddState("Dead", new Timeline("Dead").Vector(0f, 0.01f, s => buy.Transform.LocalScale = s, Vector3.One, Vector3.One));
        animator.AddState("Activated", new Timeline("Activated").Vector(0f, 0.01f, s => buy.Transform.LocalScale = s, Vector3.One, Vector3.One));
        refs.ActivateButtonAnimator = animator;
        var notch = Place("Notch", activateRoot, new Vector2(1f, 1f), new Vector2(64f), new Vector2(-8f, -4f));
        Shade(Rounded(Fill("Face", notch), Color.White, 32f), Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        Label(Fill("Mark", notch), 40f, Color.White, bold: true).Text = "!";
        refs.ActivateNotch = notch.SceneObject;
        var tags = activateRoot.SceneObject.AddComponent<OfferTagController>();
        // This is the same text object as card.PriceText. The card and the tag controller both
        // write to it, and the last write is what shows.
        tags.DiscountedPriceText = price;
        var original = Place("OriginalPrice", activateRoot, new Vector2(0.5f, 1f), new Vector2(260f, 56f), new Vector2(0f, 40f));
        var originalText = Text(Fill("Text", original), LocalizedTextKeys.None, 40f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text2);
        originalText.Label!.Wrap = false;
        Rounded(Place("Strike", originalText.Transform, new Vector2(0.5f), new Vector2(150f, 6f)), Color.FromHex("#E8434B"), 3f);
        // Switching off the text also hides the strike line, which is its child. The parent stored
        // as OfferTagObject stays active, so the old price shows only when both objects are on.
        originalText.SceneObject.SetActive(false);
        tags.OriginalPriceText = originalText;
        card.OfferTagController = tags;
        refs.IAPView = card;
        refs.OfferTagController = tags;
        refs.OfferTagObject = original.SceneObject;
        refs.OfferTagCanvasGroup = original.SceneObject.AddComponent<CanvasGroup>();

        refs.Confetti = Confetti(root);
    }

    /// <summary>
    /// Lays out 28 pieces in a row along the top edge and leaves the group inactive; refs.Confetti
    /// has to be switched on and its pieces moved from elsewhere.
    /// </summary>
    private static RectTransform Confetti(RectTransform root)
    {
        var confetti = Fill("Confetti", root);
        string[] colours = ["#FF6B6B", "#4D8DFF", "#3CC46B", "#FFC531", "#A06BFF", "#FF9A3C"];
        for (var i = 0; i < 28; i++)
        {
            // Scatters the pieces without random numbers, so the pattern is the same each time.
            // Piece 0 lands at -460, piece 1 at -329 and piece 7 at 457; piece 8 wraps round to
            // -332. Since 131 and 920 share no factor, no two of the 28 pieces get the same spot.
            var at = new Vector2(-460f + (i * 131f % 920f), 0f);
            var bit = Rounded(Place("Bit" + i, confetti, new Vector2(0.5f, 1f), new Vector2(i % 3 == 0 ? 28f : 18f, 12f), at), Color.FromHex(colours[i % colours.Length]), 5f);
            bit.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 0.7f);
        }
        confetti.SceneObject.SetActive(false);
        return confetti;
    }

    /// <summary>
    /// The component sits on the layer, which stays active, and only the bubble is switched off.
    /// Turning off the layer instead would take the FloaterView down with its bubble.
    /// </summary>
    private static FloaterView Floater(RectTransform root)
    {
        var layer = Fill("FloaterLayer", root);
        var floater = layer.SceneObject.AddComponent<FloaterView>();
        var bubble = Place("Bubble", layer, new Vector2(0.5f), new Vector2(560f, 120f));
        Rounded(Place("Shadow", bubble, new Vector2(0.5f), new Vector2(560f, 120f), new Vector2(0f, -6f)), new Color(0.05f, 0.05f, 0.2f, 0.25f), 36f);
        Rounded(Fill("Face", bubble), Navy, 36f);
        var notch = Place("Notch", bubble, new Vector2(0.5f, 0f), new Vector2(40f, 24f), new Vector2(0f, -10f));
        floater.NotchImage = Rounded(Fill("Face", notch), Navy, 6f);
        floater.NotchRect = notch;
        var text = Label(Fill("Text", bubble, 24f, 10f, 24f, 10f), 38f, Color.White, bold: true);
        floater.FloaterText = text;
        floater.ContainerRect = bubble;
        floater.BottomOffset = 110f;
        floater.TopOffset = -110f;
        bubble.SceneObject.SetActive(false);
        return floater;
    }

    /// <summary>
    /// The component goes on root and not on the overlay, because the overlay starts inactive and
    /// would keep it from running.
    /// </summary>
    private static JourneyOfferFTUE Ftue(RectTransform root)
    {
        var overlay = Fill("JourneyOfferFTUE", root);
        var ftue = root.SceneObject.AddComponent<JourneyOfferFTUE>();
        // Starts fully transparent but takes raycasts. It is also the target of the continue
        // button, which fills the overlay, so a press anywhere on it counts as continue.
        var blocker = Rounded(Fill("Blocker", overlay), new Color(0.05f, 0.05f, 0.16f, 0f), 0f, raycast: true);
        var anchor = Place("FocusAnchor", overlay, new Vector2(0.5f), new Vector2(100f));
        var arrow = Icon("Arrow", overlay, IconKind.Arrow, new Vector2(0.5f), 120f, tint: Color.FromHex("#FFE27A"));
        var continueButton = overlay.SceneObject.AddComponent<Button>();
        continueButton.TargetGraphic = blocker;
        ftue.OverlayCanvas = overlay;
        ftue.Blocker = blocker;
        ftue.FocusAnchor = anchor;
        ftue.Arrow = arrow;
        ftue.ContinueButton = continueButton;
        overlay.SceneObject.SetActive(false);
        return ftue;
    }

    /// <summary>
    /// Builds one row as root, card and body, nested in that order. The root is the list's row, the
    /// card shrinks on a press, and the reward plate carries the claim pulse, so no two of these
    /// animations write the same scale. The references go into the UI, Effects and ProgressBar
    /// objects that JourneyOfferTierView already holds once it is added.
    /// </summary>
    private static SceneObject BuildTierCell()
    {
        var root = RectTransform.Create(TierCellTemplateName);
        root.SizeDelta = new Vector2(808f, CellHeight);
        var cell = root.SceneObject.AddComponent<JourneyOfferTierView>();
        var ui = cell.UI;
        var fx = cell.Effects;
        var card = Place("Card", root, new Vector2(0.5f), CardSize);
        ui.RootRectTransform = card;
        // Everything drawn sits in one body, which the onboarding lifts into its spotlight.
        var body = Fill("Content", card);
        ui.BottomShadowImage = Rounded(Place("BottomShadow", body, new Vector2(0.5f), CardSize, new Vector2(0f, -10f)), Color.FromHex("#4C7FD0"), 44f);
        // The only graphic of the cell built with raycasts on, and the target of the claim button.
        // Turning raycasts off here would leave the card without a surface to press.
        var background = Rounded(Fill("Background", body), Color.White, 44f, raycast: true);
        ui.BackgroundGradient = background.SceneObject.AddComponent<KeyedGradient>();
        ui.TopShadowImage = Rounded(Place("TopShine", body, new Vector2(0.5f, 1f), new Vector2(CardSize.X - 90f, 14f), new Vector2(0f, -10f)), Color.White, 7f);

        // The reward on the right: a plate with the first reward and its amount.
        var plate = Place("RewardPlate", body, new Vector2(0.5f), new Vector2(170f), new Vector2(255f, 6f));
        var glow = Rounded(Place("Glow", plate, new Vector2(0.5f), new Vector2(210f)), Color.FromHex("#FFF3B8").WithAlpha(0.7f), 105f);
        fx.GlowEffect = glow.SceneObject;
        var circle = Rounded(Place("GlowCircle", plate, new Vector2(0.5f), new Vector2(150f)), Color.White.WithAlpha(0.55f), 75f);
        fx.GlowCircleEffect = circle.SceneObject;
        ui.RewardIcon = Icon("Reward", plate, IconKind.Coin, new Vector2(0.5f), 112f, new Vector2(0f, 8f));
        ui.RewardAdaptiveText = Text(Place("Amount", plate, new Vector2(0.5f, 0f), new Vector2(170f, 54f), new Vector2(0f, -8f)), LocalizedTextKeys.None, 44f,
            Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke);
        ui.RewardAdaptiveText.Label!.Wrap = false;
        ui.RewardViewAnimStartPoint = plate;
        ui.LineImage = Rounded(Place("Line", body, new Vector2(0.5f), new Vector2(6f, 150f), new Vector2(140f, 0f)), Color.FromHex("#4C7FD0"), 3f);

        // The text on the left and the bar under it.
        var box = Place("TextContainer", body, new Vector2(0.5f), new Vector2(260f, 58f), new Vector2(-250f, 41f));
        ui.TextContainer = box;
        // Inset to line up with the bar below, clear of the card's rounded edge.
        var description = Text(Fill("Description", box, left: 22f), LocalizedTextKeys.JO_TierText, 54f, Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke,
            alignment: TextAnchor.MiddleLeft, fallback: "Wins: {0}");
        description.Label!.Wrap = false;
        ui.DescriptionAdaptiveText = description;
        ui.DescriptionGroup = description.SceneObject.AddComponent<CanvasGroup>();
        // The bar's left end is at -360, which is -140 less half of 440. The text box above begins
        // at -380, so its inset of 22 starts the text at -358, nearly flush with the bar.
        var bar = Place("Progress", body, new Vector2(0.5f), new Vector2(440f, 46f), new Vector2(-140f, -40f));
        var bars = cell.ProgressBar;
        bars.Container = bar;
        bars.CanvasGroup = bar.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Fill("Track", bar), new Color(0.1f, 0.15f, 0.4f, 0.35f), 23f);
        // Same rule as the coin bar: 46 less an inset of 5 on both sides is 36, and the radius of
        // 18 is half of that.
        var fill = HorizontalFill(bar, 5f, 18f, Color.FromHex("#8CF0A0"), Color.FromHex("#3DB356"));
        bars.FillImage = fill;
        var flare = Place("Flare", bar, new Vector2(0.5f), new Vector2(26f, 40f));
        Rounded(Fill("Glow", flare), Color.White.WithAlpha(0.8f), 13f);
        flare.SceneObject.SetActive(false);
        bars.Flare = flare;

        // The lock over the plate's corner while the cycle is not bought.
        var lockRect = Place("Lock", body, new Vector2(0.5f), new Vector2(84f), new Vector2(325f, 62f));
        // Keeps the lock's parent and, in the next line, its position as built, so code that moves
        // the lock elsewhere can put it back.
        ui.LockOrignalTransform = body;
        ui.LockHomePosition = lockRect.AnchoredPosition;
        ui.LockRectTransform = lockRect;
        ui.LockBackgroundImage = Rounded(Fill("Disc", lockRect), Color.FromHex("#4C7FD0"), 42f);
        Icon("Icon", lockRect, IconKind.Lock, new Vector2(0.5f), 58f);
        ui.LockIcon = lockRect.SceneObject;
        var lockGroup = lockRect.SceneObject.AddComponent<CanvasGroup>();
        var lockAnimator = lockRect.SceneObject.AddComponent<StateAnimator>();
        lockAnimator.UnscaledTime = true;
        // Swings the lock three times in half a second, since the sine runs through 6 pi, while
        // the factor 1 - t damps it. Near t = 1/12 the angle peaks at about 0.32 radians. It is
        // zero at both ends, so the lock ends upright without a reset.
        lockAnimator.AddState(JourneyOfferTierAnimator.LockWobbleTrigger, new Timeline(JourneyOfferTierAnimator.LockWobbleTrigger)
            .Add(0f, 0.5f, t => lockRect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(t * MathF.PI * 6f) * (1f - t) * 0.35f)));
        // Pops the lock to 1.35, then grows it to 1.75 while it fades, 1.42 seconds in all. The
        // second step starts from 1.35 because the first one ends there; another value would make
        // the lock jump.
        lockAnimator.AddState(JourneyOfferTierAnimator.LockUnlockTrigger, new Timeline(JourneyOfferTierAnimator.LockUnlockTrigger)
            .Vector(0f, 0.35f, s => lockRect.LocalScale = s, Vector3.One, new Vector3(1.35f), Ease.OutBack)
            .Add(0.35f, 1.07f, t =>
            {
                lockRect.LocalScale = new Vector3(1.35f + 0.4f * t);
                lockGroup.Alpha = 1f - t;
                // On the last frame the lock is switched off and only then given back its alpha
                // and scale, so the reset isn't seen and the lock looks normal when it is next
                // activated.
                if (t >= 1f)
                {
                    lockRect.SceneObject.SetActive(false);
                    lockGroup.Alpha = 1f;
                    lockRect.LocalScale = Vector3.One;
                }
            }, Ease.OutQuad));
        ui.LockAnimator = lockAnimator;

        // The claimed stamp: the overlay, the level text and the tick over the plate.
        var claimed = Fill("Claimed", body);
        // This container holds only the level text. The overlay and the tick are children of the
        // body, so toggling the container doesn't affect them and they must be shown or hidden on
        // their own.
        ui.ClaimedContainer = claimed.SceneObject;
        var overlay = Rounded(Fill("Overlay", body), new Color(0.08f, 0.08f, 0.2f, 0.42f), 44f);
        ui.ClaimedOverlay = overlay;
        var level = Place("Level", claimed, new Vector2(0.5f), new Vector2(300f, 44f), new Vector2(-200f, 70f));
        ui.ClaimedLevelGroup = level.SceneObject.AddComponent<CanvasGroup>();
        ui.ClaimedAdaptiveLevelText = Text(Fill("Text", level), LocalizedTextKeys.JO_TierText, 34f, Color.White, FontType.ExtraBold, FontStroke.DarkOrangeStroke,
            alignment: TextAnchor.MiddleLeft, fallback: "Wins: {0}");
        var tick = Place("Tick", body, new Vector2(0.5f), new Vector2(130f), new Vector2(255f, 6f));
        ui.ClaimedTickTransform = tick;
        ui.ClaimedTickShadow = Rounded(Place("Shadow", tick, new Vector2(0.5f), new Vector2(130f), new Vector2(0f, -8f)), Color.FromHex("#1E7A3A"), 65f);
        ui.ClaimedTickImage = Rounded(Fill("Face", tick), Color.FromHex("#3CC46B"), 65f);
        // The tick is drawn from two rounded bars, a short one turned about 43 degrees one way and
        // a long one turned about 40 degrees the other, with offsets that make their lower ends
        // meet.
        var stem = Rounded(Place("Short", tick, new Vector2(0.5f), new Vector2(16f, 44f), new Vector2(-18f, -6f)), Color.White, 8f);
        stem.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.75f);
        var longer = Rounded(Place("Long", tick, new Vector2(0.5f), new Vector2(16f, 78f), new Vector2(12f, 4f)), Color.White, 8f);
        longer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.7f);

        var flash = Place("Flash", body, new Vector2(0.5f), new Vector2(12f), new Vector2(255f, 6f));
        Rounded(Fill("Face", flash), Color.White.WithAlpha(0.6f), 6f);
        // Hidden by a scale of zero while its object stays active, unlike the particle groups,
        // which start inactive.
        flash.LocalScale = Vector3.Zero;
        fx.FlashEffect = flash;
        fx.ClaimParticleEffect = Sparkles(body, "ClaimParticles", new Vector2(255f, 6f), Color.FromHex("#FFE27A"));
        fx.TickParticle = Sparkles(body, "TickParticles", new Vector2(255f, 6f), Color.White);

        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        ui.ClaimButton = button;
        var pressed = card.SceneObject.AddComponent<JourneyOfferTierButtonPressed>();
        pressed.Button = button;
        var pulse = card.SceneObject.AddComponent<StateAnimator>();
        pulse.UnscaledTime = true;
        // Pulses the plate to 1.12 and back in 0.6 seconds, then rests for 0.9, which makes a loop
        // of 1.5 seconds.
        pulse.AddState(ButtonPressed.ButtonCTAKey, new Timeline(ButtonPressed.ButtonCTAKey) { Loop = true }
            .Vector(0f, 0.3f, s => plate.LocalScale = s, Vector3.One, new Vector3(1.12f), Ease.OutQuad)
            .Vector(0.3f, 0.3f, s => plate.LocalScale = s, new Vector3(1.12f), Vector3.One, Ease.InOutSine)
            .Add(0.6f, 0.9f, _ => { }));
        // The three states without a pulse share one timeline that leaves the plate at scale one,
        // so it doesn't stay enlarged after the looping state is left.
        foreach (var still in new[] { ButtonPressed.ButtonIdleKey, ButtonPressed.ButtonDeadKey, ButtonPressed.ButtonDefaultKey })
        {
            pulse.AddState(still, new Timeline(still).Vector(0f, 0.12f, s => plate.LocalScale = s, plate.LocalScale, Vector3.One, Ease.OutQuad));
        }
        pulse.AddState(ButtonPressed.ButtonPressedKey, new Timeline(ButtonPressed.ButtonPressedKey)
            .Vector(0f, 0.08f, s => card.LocalScale = s, Vector3.One, new Vector3(0.97f), Ease.OutQuad));
        pressed.ButtonAnimator = pulse;
        ui.ButtonPressed = pressed;
        // Each call moves its object to the end, so these calls read from back to front: overlay,
        // level text, tick, lock, flash. The overlay thus dims the reward and the bar but not the
        // tick or the lock. Anything added to the body after them would cover them all.
        overlay.Transform.SetAsLastSibling();
        claimed.SetAsLastSibling();
        tick.SetAsLastSibling();
        lockRect.SetAsLastSibling();
        flash.SetAsLastSibling();
        return root.SceneObject;
    }

    /// <summary>
    /// Sets six stars on a circle of radius 100, 60 degrees apart: the first at (100, 0), the
    /// second at about (50, 87). The group starts inactive, so the stars appear only when it is
    /// switched on.
    /// </summary>
    private static SceneObject Sparkles(RectTransform parent, string name, Vector2 at, Color color)
    {
        var group = Place(name, parent, new Vector2(0.5f), new Vector2(10f), at);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            Icon($"Spark{i}", group, IconKind.StarFull, new Vector2(0.5f), 30f, new Vector2(MathF.Cos(angle) * 100f, MathF.Sin(angle) * 100f), color);
        }
        group.SceneObject.SetActive(false);
        return group.SceneObject;
    }

    /// <summary>The menu button: the season's disc, the notch with the levels over the target, a bar with the countdown and the claim pill.</summary>
    public static SceneObject MenuButton()
    {
        // Root creates the button component, and the look helpers below take it as an argument to
        // attach their parts to it, so this call has to come first.
        var (root, button) = LiveOpsButtonLook.Root<JourneyOfferButton>(JourneyOfferButton.TemplateName, ButtonDirectionEnums.Right);
        var (unlocked, disc, face, shade) = LiveOpsButtonLook.UnlockedDisc(root, button, Color.FromHex("#2F6FD6"), Color.FromHex("#A9D0FF"), Color.FromHex("#3F8EF0"));
        button.BgImg = face;
        var collectable = disc.SceneObject.AddComponent<JourneyOfferCollectable>();
        // The face is also button.BgImg, so a colour set through either reference shows in both.
        collectable.Disc = face;
        collectable.DiscShade = shade;
        collectable.Picture = Icon("Picture", disc, IconKind.Trophy, new Vector2(0.5f), 104f, new Vector2(0f, 6f));
        button.Collectable = collectable;

        // A child of the disc, so the level count moves and scales with it; the offset of -14 lets
        // it hang over the disc's lower edge.
        var notch = Place("Notch", disc, new Vector2(0.5f, 0f), new Vector2(120f, 44f), new Vector2(0f, -14f));
        Rounded(Fill("Face", notch), Color.FromHex("#2C2F5E").WithAlpha(0.85f), 22f);
        var notchText = Label(Fill("Text", notch, 6f, 2f, 6f, 2f), 28f, Color.White, bold: true);
        notchText.Wrap = false;
        button.NotchText = notchText;

        var (progress, timer) = LiveOpsButtonLook.Bar(unlocked, button, "Progress", 170f, new Color(0.1f, 0.15f, 0.4f, 0.7f), Color.FromHex("#8CC8FF"),
            Color.FromHex("#3F8EF0"));
        button.ProgressObj = progress.SceneObject;
        LiveOpsButtonLook.Countdown(timer, button);
        button.TimerBar = timer.SceneObject;

        LiveOpsButtonLook.OpenPill(unlocked, button, LocalizedTextKeys.Common_Claim, "Claim", 2f);
        LiveOpsButtonLook.Badge(unlocked, button);
        // Attached to root and not to the unlocked group, so it can show while that group is
        // hidden. The callback draws the same trophy as the open face, faded to 0.45.
        LiveOpsButtonLook.LockedFace(root, button, d => Icon("Picture", d, IconKind.Trophy, new Vector2(0.5f), 96f).Color = Color.White.WithAlpha(0.45f));
        var animator = disc.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        LiveOpsButtonLook.Collection(animator, unlocked, disc, button);
        // Nothing in this method assigns KeysText, so it relies on the look helpers having set it,
        // and this line must stay after them. Clearing it means no text shows until a count is
        // written.
        button.KeysText!.Text = string.Empty;
        collectable.Animator = animator;
        collectable.KeysText = button.KeysText;
        return root.SceneObject;
    }
}
