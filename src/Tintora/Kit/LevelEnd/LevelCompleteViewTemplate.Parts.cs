/*
 * Builds three blocks of the stars level-complete panel: the reward card, the claim buttons and
 * the replay offer. Each method places nodes under the parent it is given and stores the ones
 * needed later in the panel's properties, so the panel must exist beforehand. The methods add no
 * click handlers themselves and do not choose between buttons that share a place; that is left to
 * whoever uses the panel.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Icons;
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
    /// Shared by the reward and replay cards, their shadows and their faces, so these stay aligned
    /// when it changes. The rows and texts inside have fixed widths of up to 740 and do not follow
    /// it.
    /// </summary>
    private static readonly Vector2 CardSize = new(820f, 360f);

    /// <summary>The white card of the rewards with the coins slot.</summary>
    private static void RewardCard(RectTransform block, StarsLevelCompleteView panel)
    {
        var card = Place("RewardCard", block, new Vector2(0.5f, 1f), CardSize, new Vector2(0f, -40f));
        panel.RewardContainerObject = card.SceneObject;
        // Built from back to front: shadow, white face, band, then title, so that each lies over
        // the one before.
        SoftShadow(card, new Vector2(0.5f), CardSize, Vector2.Zero, 60f);
        Rounded(Place("Face", card, new Vector2(0.5f), CardSize), Color.White, 60f);
        // The width follows the card: 820 - 40 = 780, which leaves 20 on either side.
        Rounded(Place("Band", card, new Vector2(0.5f, 1f), new Vector2(CardSize.X - 40f, 90f), new Vector2(0f, -20f)), Color.FromHex("#F1EEFF"), 40f);
        var title = Label(Place("Title", card, new Vector2(0.5f, 1f), new Vector2(700f, 90f), new Vector2(0f, -20f)), 54f, Color.FromHex("#7A6BD6"), bold: true);
        title.Text = "REWARDS";

        var row = Place("Row", card, new Vector2(0.5f), new Vector2(700f, 220f), new Vector2(0f, -40f));
        var container = row.SceneObject.AddComponent<LevelCompleteRewardContainerView>();
        // The layout is the very node that carries the container component, and the coins slot
        // below is parented to it.
        container.RewardsLayout = row;
        panel.RewardContainerView = container;

        var slotRect = Place("Coins", row, new Vector2(0.5f), new Vector2(360f, 200f));
        var slot = slotRect.SceneObject.AddComponent<CoinsLevelCompleteRewardView>();
        // The slot and its amount text each get a CanvasGroup, so the amount can fade by itself
        // within a slot that fades as a whole.
        slot.RewardCanvasGroup = slotRect.SceneObject.AddComponent<CanvasGroup>();
        var graphic = Place("Graphic", slotRect, new Vector2(0f, 0.5f), new Vector2(170f), new Vector2(10f, 0f));
        // A radius of 85 is half of 170, which makes the square a circle; the 140 coin leaves a
        // ring of 15 around it.
        Rounded(Place("Halo", graphic, new Vector2(0.5f), new Vector2(170f)), Color.FromHex("#FFF3C4"), 85f);
        Icon("Coin", graphic, IconKind.Coin, new Vector2(0.5f), 140f);
        // The parent of halo and coin is handed over, so the two move and scale together.
        slot.RewardObject = graphic;
        var textRect = Place("Amount", slotRect, new Vector2(1f, 0.5f), new Vector2(165f, 120f), new Vector2(-5f, 0f));
        slot.RewardTextTransform = textRect;
        slot.RewardTextCanvasGroup = textRect.SceneObject.AddComponent<CanvasGroup>();
        slot.RewardText = Label(textRect, 84f, Color.FromHex("#F29D12"), bold: true, TextAnchor.MiddleLeft);
        // Without this the slot would be drawn but missing from the panel's list of rewards.
        panel.Rewards.Add(slot);
    }

    /// <summary>NEXT, and beside it the ad button that adds coins.</summary>
    private static void ClaimButtons(RectTransform block, StarsLevelCompleteView panel, BaseButtonConfigs buttons)
    {
        var claim = Place("ClaimButtons", block, new Vector2(0.5f, 0f), new Vector2(1000f, 200f), new Vector2(0f, 160f));
        panel.ClaimButtons = claim.SceneObject;
        // The size is read from the panel, so NextButtonBaseSize must hold its value before this
        // runs.
        var (next, _) = ButtonLook.Build(claim, "NextButton", new Vector2(0.5f), panel.NextButtonBaseSize, Vector2.Zero,
            LocalizedTextKeys.Common_Next, UIColor.Green, buttons);
        panel.NextButton = next;
        panel.NextButtonRect = (RectTransform)next.Transform;
        // Mirrors the ad button's x of 215, so the two centres would lie evenly about the middle;
        // change both together. NEXT itself is built at 0.
        panel.NextButtonSmallX = -215f;
        var (ad, adLook) = ButtonLook.Build(claim, "CoinsAdButton", new Vector2(0.5f), new Vector2(400f, 170f), new Vector2(215f, 0f),
            LocalizedTextKeys.None, UIColor.Purple, buttons, IconKind.Ad);
        panel.CoinMultiplierButtonRV = ad;
        // The button is built without a text key, and its first label becomes the multiplier text.
        // Build therefore has to supply at least one text even for None, or the index throws.
        panel.CoinMultiplierValue = adLook.Texts[0].Label;
    }

    /// <summary>The replay offer for one or two stars: what was earned, the ways to try again, and Continue.</summary>
    private static void ReplayOffer(RectTransform container, StarsLevelCompleteView panel, BaseButtonConfigs buttons)
    {
        var view = Place("ReplayView", container, new Vector2(0.5f), new Vector2(1000f, 900f), new Vector2(0f, -420f));
        panel.ReplayView = view.SceneObject;
        var card = Place("ReplayCard", view, new Vector2(0.5f, 1f), CardSize, new Vector2(0f, -40f));
        SoftShadow(card, new Vector2(0.5f), CardSize, Vector2.Zero, 60f);
        Rounded(Place("Face", card, new Vector2(0.5f), CardSize), Color.White, 60f);
        panel.ConsolationText = Text(Place("Consolation", card, new Vector2(0.5f, 1f), new Vector2(740f, 100f), new Vector2(0f, -25f)),
            LocalizedTextKeys.StarsLevelCompleteView_ConsolationText1, 76f, Color.FromHex("#7A6BD6"), FontType.ExtraBold, role: ThemeTextType.Text1);
        var earned = Place("Earned", card, new Vector2(0.5f), new Vector2(300f, 110f), new Vector2(0f, -10f));
        Icon("Star", earned, IconKind.StarFull, new Vector2(0f, 0.5f), 110f, new Vector2(40f, 0f));
        // The inset of 170 keeps the count clear of the star at the left.
        panel.StarsAchieved = Label(Fill("Count", earned, 170f, 0f, 0f, 0f), 90f, Ink, bold: true, TextAnchor.MiddleLeft);
        var hint = Label(Place("Hint", card, new Vector2(0.5f, 0f), new Vector2(740f, 70f), new Vector2(0f, 30f)), 44f, Color.FromHex("#8A7FB8"), bold: false);
        hint.Text = "Play again for 3 stars!";

        var replay = Place("ReplayButtons", view, new Vector2(0.5f, 0f), new Vector2(1000f, 420f), Vector2.Zero);
        panel.ReplayButtons = replay.SceneObject;
        // With centres at -240 and 240 and widths of 460, the two columns leave a gap of 20 and
        // reach 470 to each side, inside the 1000-wide row.
        var (free, freeLook) = ButtonLook.Build(replay, "ReplayButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(-240f, -20f),
            LocalizedTextKeys.Common_Replay, UIColor.Green, buttons, IconKind.Play);
        panel.ReplayButton = free;
        panel.ReplayBaseButton = freeLook;
        // The coins, ad and life buttons have the same size and place, so they cover one another
        // unless only one is active at a time.
        var (coins, coinsLook) = ButtonLook.Build(replay, "ReplayOnCoinsButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(240f, -20f),
            LocalizedTextKeys.None, UIColor.Green, buttons, IconKind.Coin);
        panel.ReplayOnCoinsButton = coins;
        // As with the multiplier, the first label of a button without a text key is kept so that
        // the price can be written into it.
        panel.ReplayCost = coinsLook.Texts[0].Label;
        var (rv, _) = ButtonLook.Build(replay, "ReplayOnRVButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(240f, -20f),
            LocalizedTextKeys.Common_Replay, UIColor.Purple, buttons, IconKind.Ad);
        panel.ReplayOnRVButton = rv;
        var (life, _) = ButtonLook.Build(replay, "ReplayOnLifeButton", new Vector2(0.5f, 1f), new Vector2(460f, 160f), new Vector2(240f, -20f),
            LocalizedTextKeys.Common_Replay, UIColor.Red, buttons, IconKind.Heart);
        panel.ReplayOnLifeButton = life;
        var heart = Place("Hearts", life.Transform, new Vector2(1f, 1f), new Vector2(80f), new Vector2(-10f, -10f));
        // Both hearts sit on the same spot at the button's corner, one plain and one tinted; the
        // panel holds each object so that one can stand in for the other.
        panel.HeartCountObj = Icon("Count", heart, IconKind.Heart, new Vector2(0.5f), 70f).SceneObject;
        panel.HeartInfinityObj = Icon("Infinite", heart, IconKind.Heart, new Vector2(0.5f), 70f, tint: Color.FromHex("#FFD34D")).SceneObject;

        var (skip, _) = ButtonLook.Build(replay, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.StarsLevelCompleteView_Continue, UIColor.Blue, buttons);
        // The Continue button reaches the panel under the name WarningCloseButton.
        panel.WarningCloseButton = skip;
        // Takes in the four replay buttons, which were built with an icon; Continue was built
        // without one and is left out.
        foreach (var button in new[] { free, coins, rv, life })
        {
            IconToTheLeft(button);
        }
    }

    /// <summary>Moves a button's icon to its left end so that it never sits under the caption.</summary>
    private static void IconToTheLeft(Engine.UI.Widgets.Button button)
    {
        // Relies on the node path "Face/Icon" inside the button; if either node is renamed,
        // nothing moves and no error appears.
        if (button.Transform.Find("Face/Icon") is RectTransform icon && button.Transform is RectTransform rect)
        {
            // The x offset is a fifth of the button's height, 32 for a height of 160, so it scales
            // with the button; y is kept.
            icon.AnchoredPosition = new Vector2(rect.SizeDelta.Y * 0.2f, icon.AnchoredPosition.Y);
        }
    }
}
