/*
 * Draws the quest's four popups in code and registers a builder for each under its view id. A
 * builder calls Frame for the root, the refs, the popup frame and the sea picture, places its own
 * parts inside the frame's content, and calls Finish to add the controller and wire it to the
 * refs. The refs are the link between the two sides: a part the view has to change must be stored
 * there. The order of placing matters as well, because later siblings draw over earlier ones.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The quest's join, matchmaking, info and claim views, drawn in code on the kit's popup look.</summary>
public static partial class PirateQuestPopupsTemplates
{
    /// <summary>
    /// The offsets in the builders are measured for these heights: a change moves the
    /// bottom-anchored button towards or away from the top-anchored parts, which keep their
    /// distance from the top.
    /// </summary>
    private static readonly Vector2 JoinSize = new(940f, 1240f);
    private static readonly Vector2 MatchMakingSize = new(940f, 1500f);

    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // Each entry is a function that builds a new tree whenever it is called, with the same
        // button configs captured for all four.
        KitViewTemplates.Add(templates, Views.PirateQuestJoinView, () => Join(buttons));
        KitViewTemplates.Add(templates, Views.PirateQuestMatchMakingView, () => MatchMaking(buttons));
        KitViewTemplates.Add(templates, Views.PirateQuestInfoView, () => Info(buttons));
        KitViewTemplates.Add(templates, Views.PirateQuestClaimRewardsView, () => Claim(buttons));
    }

    /// <summary>A quest popup's start: its root and refs, the kit's popup frame titled for the quest, and the sea picture on top (and its shade).</summary>
    private static (RectTransform Root, TRefs Refs, PopupParts Parts, RectTransform Picture, Image Sea) Frame<TRefs>(Views view, Vector2 size, float pictureHeight,
        bool closeButton)
        where TRefs : BaseUIViewRefs, new()
    {
        var root = KitViewTemplates.Root(view);
        var refs = root.SceneObject.AddComponent<TRefs>();
        var parts = PopupLook.Build(root, size, LocalizedTextKeys.PirateQuestPopups_Title, UIColor.LightBlue, closeButton);
        // The BindTo overload is chosen at compile time, where TRefs is known only as a
        // BaseUIViewRefs, so popup refs need this test to reach their own. The matchmaking refs
        // derive straight from BaseUIViewRefs and take the other branch.
        if (refs is BasePopUpViewRefs popup)
        {
            parts.BindTo(popup);
        }
        else
        {
            parts.BindTo(refs);
        }
        // Top-anchored parts are placed by their top edge.
        var picture = Place("Picture", parts.Content, new Vector2(0.5f, 1f), new Vector2(852f, pictureHeight), new Vector2(0f, -10f));
        // The sea is returned too, so that the join popup can keep it as its background; the other
        // three builders discard it.
        return (root, refs, parts, picture, PirateQuestPopupsLook.Sea(picture, 46f));
    }

    /// <summary>The view on the template's root, wired to its refs.</summary>
    private static SceneObject Finish<TView, TRefs>(RectTransform root, TRefs refs, Views view)
        where TView : BaseUIViewController<TRefs>, new()
        where TRefs : BaseUIViewRefs
    {
        var controller = root.SceneObject.AddComponent<TView>();
        // Both are set as soon as the controller exists, because a view's Initialize may read
        // ViewRefs, as the matchmaking view's does.
        controller.ViewType = view;
        controller.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>A dark pill with a clock and the countdown.</summary>
    private static AdaptiveText TimerPill(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var pill = Place("Timer", parent, anchor, new Vector2(320f, 80f), position);
        Rounded(Fill("Face", pill), new Color(0.07f, 0.16f, 0.3f, 0.78f), 40f);
        Icon("Clock", pill, IconKind.Clock, new Vector2(0f, 0.5f), 56f, new Vector2(16f, 0f));
        // The left inset of 84 clears the clock, which runs from 16 to 72.
        var text = Text(Fill("Text", pill, 84f, 4f, 20f, 4f), LocalizedTextKeys.None, 42f, Color.White, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft);
        // Keeps the countdown on one line, since the pill has room for no second one.
        text.Label!.Wrap = false;
        return text;
    }

    /// <summary>The prize's amount on a light pill: a coin and the number.</summary>
    private static AdaptiveText PrizePill(RectTransform parent, Vector2 anchor, Vector2 size, Vector2 position, float textSize)
    {
        var pill = Place("PrizePill", parent, anchor, size, position);
        // A plate of the same size, 6 units lower and placed before the face, so that just its
        // lower edge shows as a rim. A radius of half the height makes the ends round.
        Rounded(Place("Edge", pill, new Vector2(0.5f), size, new Vector2(0f, -6f)), PirateQuestPopupsLook.GoldDark, size.Y / 2f);
        var face = Rounded(Fill("Face", pill), Color.White, size.Y / 2f);
        Shade(face, Color.FromHex("#FFF6D6"), Color.FromHex("#FFE08A"));
        // Coin and text insets follow the pill's height: at 110 the coin is 88 wide and runs from
        // 16.5 to 104.5, and the text starts at 115.5.
        Icon("Coin", pill, IconKind.Coin, new Vector2(0f, 0.5f), size.Y * 0.8f, new Vector2(size.Y * 0.15f, 0f));
        var text = Text(Fill("Amount", pill, size.Y * 1.05f, 2f, size.Y * 0.35f, 2f), LocalizedTextKeys.None, textSize, Color.White, FontType.ExtraBold,
            FontStroke.DarkOrangeStroke);
        text.Label!.Wrap = false;
        return text;
    }

    private static SceneObject Join(BaseButtonConfigs buttons)
    {
        var (root, refs, parts, picture, sea) = Frame<PirateQuestJoinViewRefs>(Views.PirateQuestJoinView, JoinSize, 470f, closeButton: true);
        refs.BgImage = sea;
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;
        // The theme's grand-prize widget goes here on showing; it shows the prize's amount itself.
        refs.PirateQuestRewardContainer = Place("RewardContainer", picture, new Vector2(0.5f), new Vector2(300f, 280f), new Vector2(0f, 30f));
        refs.TimerText = TimerPill(picture, new Vector2(0f, 1f), new Vector2(24f, -24f));
        var caption = Text(Place("GrandPrizeCaption", picture, new Vector2(0.5f, 0f), new Vector2(420f, 56f), new Vector2(0f, 22f)),
            LocalizedTextKeys.PirateQuestPopups_GrandPrize, 42f, Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke, fallback: "Grand prize");
        caption.Label!.Wrap = false;
        var texts = Place("Texts", content, new Vector2(0.5f, 1f), new Vector2(800f, 250f), new Vector2(0f, -500f));
        // This text and the cool-down text fill the same area, so with both visible one would be
        // drawn over the other.
        refs.AvailableText = Text(Fill("AvailableText", texts), LocalizedTextKeys.PirateQuestJoinView_BasicStartDescription, 54f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Win levels in a row to win the treasure!");
        refs.CoolDownText = Text(Fill("CoolDownText", texts), LocalizedTextKeys.PirateQuestJoinView_CoolDownDescription, 54f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "The crew is resting. The next quest sets sail soon!");
        var (join, look) = ButtonLook.Build(content, "JoinButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Join, UIColor.Green, buttons);
        refs.JoinButton = join;
        // The button's first text is its caption; keeping it in the refs lets the view change the
        // wording.
        refs.ButtonText = look.Texts[0];
        // Moved to the end of its siblings so that parts placed after it do not cover it.
        parts.CloseButton?.Transform.SetAsLastSibling();
        return Finish<PirateQuestJoinView, PirateQuestJoinViewRefs>(root, refs, Views.PirateQuestJoinView);
    }

    private static SceneObject MatchMaking(BaseButtonConfigs buttons)
    {
        // Built without a close button: the way on is Continue, which the view keeps disabled
        // until the count has finished.
        var (root, refs, parts, picture, _) = Frame<PirateQuestMatchMakingViewRefs>(Views.PirateQuestMatchMakingView, MatchMakingSize, 330f, closeButton: false);
        // The view hands this to ApplyTheme, which gives the frame the theme's colour.
        refs.PopupView = parts.Frame;
        var content = parts.Content;
        refs.PirateQuestRewardContainer = Place("RewardContainer", picture, new Vector2(0.5f), new Vector2(300f, 280f));
        Text(Place("Description", content, new Vector2(0.5f, 1f), new Vector2(800f, 80f), new Vector2(0f, -370f)), LocalizedTextKeys.PirateQuestMatchMakingView_Description,
            52f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Gathering the crew...");
        // The counter: a glow and a burst behind the crew icon and the number, which stamps once the count is done.
        var counter = Place("PlayersCount", content, new Vector2(0.5f, 1f), new Vector2(460f, 120f), new Vector2(0f, -490f));
        refs.PlayersCountTransform = counter;
        // Glow and splash are placed before the pill's face so that they draw behind it. At 560 by
        // 170 around a counter of 460 by 120, the glow shows 50 units at each side and 25 above
        // and below.
        var glow = Rounded(Place("Glow", counter, new Vector2(0.5f), new Vector2(560f, 170f)), PirateQuestPopupsLook.Gold.WithAlpha(0.35f), 85f);
        refs.ParticleGlow = glow.SceneObject;
        var splash = Place("Splash", counter, new Vector2(0.5f), new Vector2(620f, 220f));
        for (var i = 0; i < 12; i++)
        {
            // Twelve drops, 30 degrees apart, on an ellipse 290 wide and 100 high from its centre.
            // Drop 3 is at 90 degrees, so it lands at (0, 100), with size 14 as its index is odd
            // and in white as 3 divides by 3.
            var angle = i * MathF.Tau / 12f;
            var at = new Vector2(MathF.Cos(angle) * 290f, MathF.Sin(angle) * 100f);
            Rounded(Place("Drop", splash, new Vector2(0.5f), new Vector2(i % 2 == 0 ? 20f : 14f), at), (i % 3 == 0 ? Color.White : PirateQuestPopupsLook.Gold), 10f);
        }
        // The template leaves both effects on; the view switches them off on showing and on again
        // when the counter stamps.
        refs.ParticleSplash = splash.SceneObject;
        var pill = Rounded(Fill("Face", counter), Color.FromHex("#1F5E9C"), 60f);
        Shade(pill, Color.FromHex("#2F86D1"), Color.FromHex("#1D5A96"));
        refs.IconImg = PirateQuestPopupsLook.CrewIcon(counter, new Vector2(0f, 0.5f), new Vector2(74f, 0f), 76f, Color.White);
        var count = Text(Fill("Count", counter, 130f, 6f, 40f, 6f), LocalizedTextKeys.None, 68f, Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke);
        count.Label!.Wrap = false;
        refs.ParticipantsText = count;
        // The crew: three rows of five on a light card, the player in the middle of the middle row.
        var card = Place("CardContainer", content, new Vector2(0.5f, 1f), new Vector2(800f, 440f), new Vector2(0f, -625f));
        refs.CardContainer = card;
        Rounded(Fill("Card", card), Color.FromHex("#3FA0F0").WithAlpha(0.12f), 40f);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Cells are 150 apart across and 138 down, centred on the card: the first is at
                // (-300, 138) and the last at (300, -138).
                var at = new Vector2((col - 2) * 150f, (1 - row) * 138f);
                // The centre cell, at (0, 0), goes to the player, which leaves 14 of the 15 cells
                // for rivals.
                if (row == 1 && col == 2)
                {
                    refs.UserAvatar = PirateQuestPopupsLook.Sticker(card, "You", at, 1.55f, isPlayer: true);
                    continue;
                }
                // The name is formed before the portrait is added, so the count serves as a
                // running index from Rival0 to Rival13. The order of adding decides which rival
                // profile a portrait gets and when it appears.
                refs.Avatars.Add(PirateQuestPopupsLook.Sticker(card, $"Rival{refs.Avatars.Count}", at, 1.3f, isPlayer: false));
            }
        }
        // The player's larger portrait is placed midway through the loop, so it is moved to the
        // end to draw over the rivals that follow it. UserAvatar is set by then, because the loop
        // passes the centre cell.
        refs.UserAvatar!.Transform.SetAsLastSibling();
        var (proceed, _) = ButtonLook.Build(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        refs.ContinueButton = proceed;
        return Finish<PirateQuestMatchMakingView, PirateQuestMatchMakingViewRefs>(root, refs, Views.PirateQuestMatchMakingView);
    }
}
