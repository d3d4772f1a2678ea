/*
 * Builds the popup's whole node tree in code and records in the refs component each part that the
 * popup later changes. Build lays out the frame, stars and description, then creates four replay
 * buttons through Way, and attaches the view last with the filled refs. What it sets is only a
 * starting state: the popup's UpdateView chooses the visible buttons, badges, stars and heart and
 * stacks the buttons, and its ApplyTheme recolours the frame, description box and star
 * backgrounds.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LevelReplay;

/// <summary>
/// The replay popup's template: the level number on the ribbon, the three stars in an arc over the line about
/// them, and the ways to replay stacked below, each with its bonus badge.
/// </summary>
public static class PreLevelProgressionPopupTemplate
{
    /// <summary>
    /// Shared with the popup's StackButtons, which leaves this gap below each visible button; the
    /// stack area's height in Build uses it too, so both follow a change here.
    /// </summary>
    public const float ButtonGap = 28f;
    public static readonly Vector2 PopupSize = new(940f, 1370f);
    private static readonly Vector2 ButtonSize = new(640f, 140f);

    /// <summary>
    /// The button configs are passed on unchanged to each replay button.
    /// </summary>
    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.PreLevelProgressionPopUp);
        var refs = root.SceneObject.AddComponent<PreLevelProgressionPopupRefs>();
        // Blue and the plain level caption are placeholders: showing the popup writes the level
        // number into the title, and ApplyTheme sets the colour for the level's difficulty.
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.Common_LevelText, UIColor.Blue);
        parts.BindTo(refs);
        refs.AdaptiveLevelText = parts.Title;
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;

        Stars(content, refs);
        Description(content, refs);

        // Tall enough for all four buttons: 4 x 140 plus 3 gaps of 28 gives 644. A fifth way to
        // replay needs a larger area here.
        var stack = Place("Buttons", content, new Vector2(0.5f, 1f), new Vector2(ButtonSize.X, 4f * ButtonSize.Y + 3f * ButtonGap), new Vector2(0f, -470f));
        // The order of the four Way calls is the order on screen, top first, since each call
        // appends its button to ButtonStack.
        var (free, _) = Way(stack, refs, buttons, "ReplayButton", LocalizedTextKeys.Common_Free, UIColor.Green, IconKind.Play);
        refs.Replay = free.Button;
        (refs.PerkOnFreeReplay, refs.ReplayOnFreePerkText) = (free.Perk, free.PerkText);
        var (rv, _) = Way(stack, refs, buttons, "ReplayOnRvButton", LocalizedTextKeys.Common_Replay, UIColor.Purple, IconKind.Ad);
        refs.ReplayOnRvButton = rv.Button;
        (refs.PerkOnRVReplay, refs.ReplayOnRVPerkText) = (rv.Perk, rv.PerkText);
        var (coins, coinsLook) = Way(stack, refs, buttons, "ReplayOnCoinsButton", LocalizedTextKeys.None, UIColor.Orange, IconKind.Coin);
        refs.ReplayOnCoins = coins.Button;
        // The coin button is built without a caption key, and its first text serves as the price
        // label that UpdateView fills with the replay cost. The button look must therefore supply
        // at least one text, or this index throws.
        refs.ReplayCostText = coinsLook.Texts[0].Label;
        (refs.PerkOnCoinsReplay, refs.ReplayOnCoinsPerkText) = (coins.Perk, coins.PerkText);
        var (life, _) = Way(stack, refs, buttons, "ReplayOnLifeButton", LocalizedTextKeys.Common_Replay, UIColor.Red, IconKind.Heart);
        refs.ReplayOnLifeButton = life.Button;
        (refs.PerkOnLifeReplay, refs.ReplayOnLifePerkText) = (life.Perk, life.PerkText);
        // Needs the finished life button, because the heart's two states are added as its
        // children.
        Hearts(life.Button, refs);

        // Added once the refs are complete, so the view is handed a fully filled set of parts.
        var view = root.SceneObject.AddComponent<PreLevelProgressionPopUp>();
        view.ViewType = Views.PreLevelProgressionPopUp;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>Three stars in a shallow arc, the middle one larger; each earned star sits on its background.</summary>
    private static void Stars(RectTransform content, PreLevelProgressionPopupRefs refs)
    {
        // Sits in the top part of the content; the description box starts 270 units lower, at -280
        // against -10.
        var row = Place("Stars", content, new Vector2(0.5f, 1f), new Vector2(700f, 240f), new Vector2(0f, -10f));
        (float X, float Y, float Size)[] slots = [(-220f, -30f, 180f), (0f, 10f, 220f), (220f, -30f, 180f)];
        // Background and earned star are added in the same pass, so index i in StarsBG and in
        // Stars belongs to the same slot.
        for (var i = 0; i < slots.Length; i++)
        {
            var (x, y, size) = slots[i];
            var slot = Place("Star" + (i + 1), row, new Vector2(0.5f), new Vector2(size), new Vector2(x, y));
            refs.StarsBG.Add(Icon("Background", slot, IconKind.StarEmpty, new Vector2(0.5f), size, tint: Color.FromHex("#D9E2FA")));
            // Slightly smaller than its background, 172.8 in a 180 slot and 211.2 in the 220 one,
            // so a thin rim of the background stays visible around an earned star.
            refs.Stars.Add(Icon("Earned", slot, IconKind.StarFull, new Vector2(0.5f), size * 0.96f).SceneObject);
        }
    }

    /// <summary>
    /// The border is a full-size rounded box with a smaller face placed over it. Both images go
    /// into the refs because ApplyTheme replaces their colours.
    /// </summary>
    private static void Description(RectTransform content, PreLevelProgressionPopupRefs refs)
    {
        var size = new Vector2(760f, 150f);
        var box = Place("Description", content, new Vector2(0.5f, 1f), size, new Vector2(0f, -280f));
        refs.DescriptionBgborder = Rounded(Place("Border", box, new Vector2(0.5f), size), Color.FromHex("#C9D6F5"), 48f);
        // Ten units less in each dimension, 750 x 140 inside 760 x 150, leaves a rim of 5 on every
        // side; the corner radius shrinks with it.
        refs.DecriptionBgImage = Rounded(Place("Face", box, new Vector2(0.5f), size - new Vector2(10f)), Color.FromHex("#EEF3FF"), 44f);
        // The below-three-stars line stands here until UpdateView puts in the one that matches the
        // level's stars.
        refs.DescriptionText = Text(Fill("Text", box, 40f, 14f, 40f, 14f), LocalizedTextKeys.PreLevelProgressionPopUp_3StarsDescription, 60f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Get 3 stars on this level!");
    }

    /// <summary>
    /// What Build needs from one way to wire it into the refs: the button for clicks and
    /// visibility, the badge root to show or hide, and the label for its count.
    /// </summary>
    private sealed record WayParts(Button Button, SceneObject Perk, Label PerkText);

    /// <summary>One way to replay: a wide kit button with its bonus badge on the right end, stacked in order.</summary>
    private static (WayParts Parts, BaseButton Look) Way(RectTransform stack, PreLevelProgressionPopupRefs refs, BaseButtonConfigs buttons, string name,
        LocalizedTextKeys caption, UIColor color, IconKind icon)
    {
        // All buttons are created at the same spot and overlap until StackButtons spreads them
        // out.
        var (button, look) = ButtonLook.Build(stack, name, new Vector2(0.5f, 1f), ButtonSize, Vector2.Zero, caption, color, buttons, icon);
        var rect = (RectTransform)button.Transform;
        // StackButtons treats the anchored Y as the button's top edge, so the pivot must be at the
        // top. Visible buttons then land at 0, -168, -336 and -504, each step being 140 plus the
        // gap of 28.
        rect.Pivot = new Vector2(0.5f, 1f);
        refs.ButtonStack.Add(rect);

        // The bonus hangs on the button's top right corner, clear of the caption.
        var perk = Place("Perk", button.Transform, new Vector2(1f, 1f), new Vector2(136f, 76f), new Vector2(-36f, 16f));
        Rounded(Place("Shadow", perk, new Vector2(0.5f), new Vector2(136f, 76f), new Vector2(0f, -6f)), new Color(0.1f, 0.05f, 0.25f, 0.3f), 38f);
        var face = Rounded(Place("Face", perk, new Vector2(0.5f), new Vector2(136f, 76f)), Color.White, 38f);
        Shade(face, Color.FromHex("#FFF6D6"), Color.FromHex("#FFE08A"));
        Icon("Propeller", perk, IconKind.Propeller, new Vector2(0f, 0.5f), 62f, new Vector2(36f, 0f));
        var text = Label(Fill("Count", perk, 64f, 6f, 10f, 6f), 42f, Color.FromHex("#8A4B00"), bold: true);
        text.Text = "x0";
        // Hidden until UpdateView finds that the level mode gives perks and this way's count is
        // above zero.
        perk.SceneObject.SetActive(false);
        return (new WayParts(button, perk.SceneObject, text), look);
    }

    /// <summary>The life button's heart: the life it costs, or the infinity mark while infinite lives run.</summary>
    private static void Hearts(Button life, PreLevelProgressionPopupRefs refs)
    {
        // The offset follows the button height: 140 x 0.55 puts the heart 77 units in from the
        // left edge.
        var at = Place("Hearts", life.Transform, new Vector2(0f, 0.5f), new Vector2(96f), new Vector2(ButtonSize.Y * 0.55f, 4f));
        var count = Place("Count", at, new Vector2(0.5f), new Vector2(96f));
        Label(Fill("One", count, 0f, 8f, 0f, 0f), 44f, Color.White, bold: true).Text = "1";
        refs.HeartCountObj = count.SceneObject;
        var infinite = Place("Infinite", at, new Vector2(0.5f), new Vector2(96f));
        Label(Fill("Mark", infinite, 0f, 8f, 0f, 0f), 52f, Color.White, bold: true).Text = "\u221E";
        refs.HeartInfinityObj = infinite.SceneObject;
        infinite.SceneObject.SetActive(false);
    }
}
