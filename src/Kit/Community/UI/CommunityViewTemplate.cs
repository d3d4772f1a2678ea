/*
 * Builds the popup's whole tree in code and records the parts that the view needs later in
 * CommunityViewRefs. Build lays out the frame, the description, the cards, the coin counter and
 * the flight layer, then adds the view component and gives it the finished refs. Card makes one
 * network's card with both of its faces stacked in the same place, so that following only switches
 * between them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Community.UI;

/// <summary>
/// The follow-us popup's template: the kit's popup frame with a line about the reward, one card per network (badge,
/// name, "+reward" and a Follow button; a green Followed pill with a tick once followed) and the coin counter that
/// slides in while coins fly.
/// </summary>
public static class CommunityViewTemplate
{
    private static readonly Vector2 PopupSize = new(920f, 930f);
    private static readonly Vector2 CardSize = new(800f, 220f);
    /// <summary>
    /// Public because CommunityView.ApplyTheme goes back to these two colours when the theme is
    /// light.
    /// </summary>
    public static readonly Color CardFace = Color.FromHex("#F2F5FD");
    public static readonly Color CardShadow = Color.FromHex("#DDE3F3");
    private static readonly Color Green = Color.FromHex("#2FBF62");

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.CommunityView);
        var refs = root.SceneObject.AddComponent<CommunityViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.Community_FollowUs, UIColor.Blue);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;
        refs.DescriptionText = Text(Place("Description", content, new Vector2(0.5f, 1f), new Vector2(780f, 150f), new Vector2(0f, -20f)),
            LocalizedTextKeys.CommunityView_Description, 52f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
            fallback: "Follow us for news and gifts!");
        SocialType[] types = [SocialType.Facebook, SocialType.Instagram];
        for (var i = 0; i < types.Length; i++)
        {
            // Offsets run down from the top of the content. The first card hangs at -200 and,
            // being 220 high, ends at -420; after a gap of 40 the second starts at -460 and ends
            // at -680.
            refs.SocialButtons.Add(Card(content, refs, types[i], new Vector2(0f, -200f - i * (CardSize.Y + 40f)), buttons));
        }
        refs.CurrencyView = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-60f, -48f));
        // The counter waits off the left edge of a portrait screen, whatever its width.
        refs.AnimationConfigs = new CommunityViewAnimationConfigs { CurrencySlideOffset = 1400f };
        // Needs the counter to exist already, since the flight layer is given its coin and its
        // rectangle. The coin is looked up by the name "Coin"; if no such child is found, null is
        // passed on.
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, refs.CurrencyView.Transform.Find("Coin") as RectTransform, null,
            (RectTransform)refs.CurrencyView.Transform);
        // Added last, when the refs are complete.
        var view = root.SceneObject.AddComponent<CommunityView>();
        view.ViewType = Views.CommunityView;
        view.CloseExplicitly = true;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static CommunityViewSocialButtonData Card(RectTransform content, CommunityViewRefs refs, SocialType type, Vector2 position, BaseButtonConfigs buttons)
    {
        // Rectangles placed at an edge have their pivot on that edge: the card hangs from its top, the badge, name and
        // reward start at their left ends and the button ends at its right one.
        var card = Place($"{type}Card", content, new Vector2(0.5f, 1f), CardSize, position);
        // Children made earlier are drawn beneath later ones, so the shadow comes before the face;
        // placed 8 lower, it shows as a strip under the card.
        refs.CardShadows.Add(Rounded(Place("Shadow", card, new Vector2(0.5f), CardSize, new Vector2(0f, -8f)), CardShadow, 44f));
        refs.CardFaces.Add(Rounded(Fill("Face", card), CardFace, 44f));

        // The follow face: a soft band behind the content while not followed.
        var activeRect = Fill("ActiveState", card);
        var activeState = activeRect.SceneObject.AddComponent<CanvasGroup>();
        // Inset by 8 on each side, 784 by 204 inside 800 by 220, so the face stays visible around
        // it as a rim.
        refs.CardBands.Add(Rounded(Fill("Band", activeRect, 8f, 8f, 8f, 8f), Color.White, 38f));

        var contentRect = Fill("ActiveContent", card);
        var activeContent = contentRect.SceneObject.AddComponent<CanvasGroup>();
        var icon = SocialLook.Badge(contentRect, type, new Vector2(0f, 0.5f), 110f, new Vector2(40f, 0f));
        // The badge covers 40 to 150 from the left edge, so the name starts 30 further on and ends
        // at 450. The follow button starts at 504 (800 - 36 - 260), clear of it.
        var name = Place("Name", contentRect, new Vector2(0f, 0.5f), new Vector2(270f, 64f), new Vector2(180f, 30f));
        // No text key is given; the network's enum name serves as the fallback text.
        Text(name, LocalizedTextKeys.None, 46f, UiPalette.Ink, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft, role: ThemeTextType.Text1,
            fallback: type.ToString());
        var reward = Place("Reward", contentRect, new Vector2(0f, 0.5f), new Vector2(230f, 60f), new Vector2(180f, -38f));
        Icon("Coin", reward, IconKind.Coin, new Vector2(0f, 0.5f), 52f);
        // The left inset of 64 clears the 52 wide coin and leaves a gap of 12. The text itself is
        // written by UpdateView.
        var amount = Label(Fill("Amount", reward, 64f, 0f, 0f, 0f), 48f, Color.FromHex("#E8912D"), bold: true, TextAnchor.MiddleLeft);
        refs.RewardAmountTexts.Add(amount);
        var (follow, _) = ButtonLook.Build(contentRect, "FollowButton", new Vector2(1f, 0.5f), new Vector2(260f, 110f), new Vector2(-36f, 0f),
            LocalizedTextKeys.Common_Follow, UIColor.Blue, buttons);

        // Where icon and name travel to when followed: a little smaller, nearer the middle.
        var iconEnd = Place("IconEndPoint", card, new Vector2(0f, 0.5f), new Vector2(10f), new Vector2(60f, 0f));
        var textEnd = Place("TextEndPoint", card, new Vector2(0f, 0.5f), new Vector2(10f), new Vector2(190f, 0f));

        // Holds its own copies of badge and name, because the follow face is switched off as a
        // whole once the network is followed.
        var followedRect = Place("FollowedState", card, new Vector2(0.5f), CardSize);
        var followedState = followedRect.SceneObject.AddComponent<CanvasGroup>();
        SocialLook.Badge(followedRect, type, new Vector2(0f, 0.5f), 100f, new Vector2(60f, 0f));
        Text(Place("Name", followedRect, new Vector2(0f, 0.5f), new Vector2(270f, 70f), new Vector2(190f, 0f)), LocalizedTextKeys.None, 50f,
            UiPalette.Ink, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft, role: ThemeTextType.Text1, fallback: type.ToString());
        var pill = Place("FollowedPill", followedRect, new Vector2(1f, 0.5f), new Vector2(280f, 100f), new Vector2(-36f, 0f));
        // A radius of 50 is half the pill's height, which makes the ends full half circles.
        Rounded(Fill("Face", pill), Color.FromHex("#E3F7EA"), 50f);
        // The tick covers 18 to 88 from the pill's left edge, so the caption starts at 100.
        Text(Fill("Caption", pill, 100f, 6f, 20f, 6f), LocalizedTextKeys.Common_Followed, 40f, Green, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft,
            fallback: "Followed");

        var tickRect = Place("Tick", pill, new Vector2(0f, 0.5f), new Vector2(70f), new Vector2(18f, 0f));
        // A group of its own lets the tick fade apart from the rest of the followed state.
        var tick = tickRect.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Fill("Disc", tickRect), Green, 35f);
        // Two bars make the tick: the short one is turned 45 degrees clockwise, the long one 45
        // degrees the other way. Their centre lines cross at (-4, -8) from the disc's centre,
        // which is the tick's lower corner; changing an offset or a length moves that joint.
        var shortBar = Place("Short", tickRect, new Vector2(0.5f), new Vector2(26f, 10f), new Vector2(-9f, -3f));
        Rounded(Fill("Face", shortBar), Color.White, 5f);
        shortBar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4f);
        var longBar = Place("Long", tickRect, new Vector2(0.5f), new Vector2(42f, 10f), new Vector2(7f, 3f));
        Rounded(Fill("Face", longBar), Color.White, 5f);
        longBar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // Starts on the follow face; the view's UpdateView then sets the state that fits the
        // player.
        followedRect.SceneObject.SetActive(false);

        return new CommunityViewSocialButtonData
        {
            ButtonData = new SocialButtonData(follow, type),
            ActiveState = activeState,
            ActiveContent = activeContent,
            ActiveIcon = icon,
            ActiveText = name,
            FollowedState = followedState,
            IconEndPoint = iconEnd,
            TextEndPoint = textEnd,
            TickIcon = tick,
        };
    }
}
