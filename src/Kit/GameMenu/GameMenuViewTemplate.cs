/*
 * Builds the node tree of the home frame in code and returns its root. Build creates the strip
 * first and the bar after it, collects the parts in a GameMenuViewRefs, and finally attaches the
 * GameMenuView that works on them. NavButton, Divider and Bubble each make one kind of bar part,
 * positioned from the bar's centre in steps of ButtonWidth. Sizes here are laid out for a width of
 * 1080; the view resizes the panels to the real canvas when it initializes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.GameMenu;

/// <summary>
/// The home frame's template: the strip of panels filling the screen and, over it, the rounded navigation bar with
/// the shop, home and coming-soon buttons, the dividers between them and the coming-soon bubble.
/// </summary>
public static class GameMenuViewTemplate
{
    public const float BarHeight = 230f;
    /// <summary>
    /// Three buttons of 360 fill the 1080 layout width.
    /// </summary>
    private const float ButtonWidth = 360f;
    private static readonly Color Ink = Color.FromHex("#4B3B8F");

    /// <summary>
    /// The order is a contract: an entry's position becomes its button index, and GameMenuView
    /// slides to panel 0 or 1 for the first two and shows the bubble for index 2.
    /// </summary>
    private static readonly (ActionButton Id, IconKind Icon, LocalizedTextKeys Label, string Fallback, Color Top, Color Bottom)[] Buttons =
    [
        (ActionButton.Market, IconKind.Shop, LocalizedTextKeys.GameMenu_Shop, "Shop", Color.FromHex("#FFC65C"), Color.FromHex("#FF8A3D")),
        (ActionButton.Home, IconKind.Home, LocalizedTextKeys.GameMenu_Home, "Home", Color.FromHex("#8C7BFF"), Color.FromHex("#5B6CF0")),
        (ActionButton.ComingSoon, IconKind.Trophy, LocalizedTextKeys.GameMenu_Leaderboard, "Leaderboard", Color.FromHex("#6FDB9A"), Color.FromHex("#2FB574")),
    ];

    /// <summary>A rectangle spanning its parent's width less <paramref name="inset"/> a side, at height fraction <paramref name="y"/>.</summary>
    private static RectTransform Wide(string name, Transform parent, float y, float height, float offsetY, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        // Both anchors share one height, so only the width stretches with the parent. An inset of
        // 70 under a 1080 parent gives 940; a negative inset of -20 widens it to 1120.
        rect.SetAnchors(new Vector2(0f, y), new Vector2(1f, y), new Vector2(0.5f, y));
        rect.SizeDelta = new Vector2(-2f * inset, height);
        rect.AnchoredPosition = new Vector2(0f, offsetY);
        return rect;
    }

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.GameMenu);
        var refs = root.SceneObject.AddComponent<GameMenuViewRefs>();

        var strip = Fill("Strip", root);
        // Two slots for three buttons, since coming soon has no panel. The sizes and positions
        // below are starting values that SetRectsInCanvas overwrites.
        var rects = new RectTransform[2];
        for (var i = 0; i < rects.Length; i++)
        {
            rects[i] = Place($"Panel{i}", strip, new Vector2(0.5f), new Vector2(1080f, 1920f), new Vector2(1080f * i, 0f));
        }
        var center = Place("Center", root, new Vector2(0.5f), Vector2.Zero);
        refs.ScrollRectSnapModel = new ScrollRectModel { Panel = strip, Rects = rects, Center = center };

        // The bar rests in a slot along the bottom edge, as wide as the screen: its slides are offsets from the slot, so
        // they hold in a window of any height.
        var slot = Wide("NavSlot", root, 0f, BarHeight, 0f);
        var bar = Wide("NavBar", slot, 0f, BarHeight, 0f);
        refs.NavBarTransform = bar;
        // Drawn before the face so it lies behind. It is 350 high and centred 40 below the bar's
        // middle, so it reaches 20 above the face's top edge.
        Rounded(Wide("ShadowWide", bar, 0.5f, BarHeight + 120f, -40f, -20f), new Color(0.1f, 0.08f, 0.3f, 0.10f), 90f);
        Rounded(Wide("ShadowNear", bar, 0.5f, BarHeight + 90f, -48f, -5f), new Color(0.1f, 0.08f, 0.3f, 0.14f), 80f);
        // 310 high and centred 40 below the middle, the face runs from the bar's top edge to 80
        // below the screen's bottom. That pushes the lower corners, of radius 70, out of sight.
        var face = Rounded(Wide("Bar", bar, 0.5f, BarHeight + 80f, -40f), Color.White, 70f, raycast: true);
        Shade(face, Color.FromHex("#FFFFFF"), Color.FromHex("#E9ECFF"));
        refs.BarImage = face;
        // The inset equals the face's corner radius, which keeps the line on the straight part of
        // the top edge.
        refs.BarShine = Rounded(Wide("Shine", bar, 1f, 6f, -10f, 70f), new Color(1f, 1f, 1f, 0.9f), 3f);

        var buttons = new ActionButtonView[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            buttons[i] = NavButton(bar, i, Buttons[i]);
        }
        refs.ActionButtonViews = buttons;
        // At -180 and 180, the borders between neighbouring 360-wide buttons.
        refs.Dividers =
        [
            Divider(bar, -ButtonWidth / 2f),
            Divider(bar, ButtonWidth / 2f),
        ];
        refs.ComingSoonObject = Bubble(bar, ButtonWidth);

        // Attached last, when the references it receives are complete.
        var view = root.SceneObject.AddComponent<GameMenuView>();
        view.ViewType = Views.GameMenu;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static ActionButtonView NavButton(RectTransform bar, int index,
        (ActionButton Id, IconKind Icon, LocalizedTextKeys Label, string Fallback, Color Top, Color Bottom) entry)
    {
        // Index 0 lands at -360, 1 at 0 and 2 at 360 from the bar's centre.
        var x = (index - 1) * ButtonWidth;
        var rect = Place("Nav" + entry.Id, bar, new Vector2(0.5f), new Vector2(ButtonWidth, BarHeight), new Vector2(x, 0f));
        // Invisible but hit by the pointer, so the whole cell responds and not just the icon.
        var hit = Rounded(Fill("Hit", rect), new Color(1f, 1f, 1f, 0f), 0f, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        // The same white for the button's states, so pressing it causes no tint.
        button.Colors = new StateTints(Color.White, Color.White, Color.White);

        var highlight = Place("Selected", rect, new Vector2(0.5f), new Vector2(300f, 196f), new Vector2(0f, 4f));
        var selected = Rounded(highlight, Color.White, 56f);
        Shade(selected, entry.Top.WithAlpha(0.22f), entry.Bottom.WithAlpha(0.30f));

        // The resting and the raised appearance are separate subtrees over the same cell;
        // ActionButtonView receives both as DefaultContainer and ActiveContainer.
        var plain = Fill("Default", rect);
        var group = plain.SceneObject.AddComponent<CanvasGroup>();
        var icon = Icon("Icon", plain, entry.Icon, new Vector2(0.5f), 104f, new Vector2(0f, 22f), Color.FromHex("#8E95C9"));
        Text(Place("Caption", plain, new Vector2(0.5f), new Vector2(330f, 56f), new Vector2(0f, -62f)), entry.Label, 38f,
            Color.FromHex("#8E95C9"), FontType.ExtraBold, role: ThemeTextType.Text2, fallback: entry.Fallback);

        // Lifted by 30, with the disc another 34 up: the disc's top is 152 above the bar's centre,
        // 37 beyond the bar's edge at 115.
        var raised = Place("Active", rect, new Vector2(0.5f), new Vector2(ButtonWidth, BarHeight), new Vector2(0f, 30f));
        var disc = Place("Disc", raised, new Vector2(0.5f), new Vector2(176f), new Vector2(0f, 34f));
        Rounded(Place("Shadow", disc, new Vector2(0.5f), new Vector2(176f), new Vector2(0f, -10f)), new Color(0.1f, 0.08f, 0.3f, 0.22f), 88f);
        Shade(Rounded(Fill("Face", disc), Color.White, 88f), entry.Top, entry.Bottom);
        Rounded(Place("Gloss", disc, new Vector2(0.5f, 1f), new Vector2(110f, 34f), new Vector2(0f, -26f)), new Color(1f, 1f, 1f, 0.35f), 17f);
        Icon("Icon", disc, entry.Icon, new Vector2(0.5f), 124f, new Vector2(0f, 2f));
        var label = Text(Place("Label", raised, new Vector2(0.5f), new Vector2(330f, 60f), new Vector2(0f, -90f)), entry.Label, 44f, Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1, fallback: entry.Fallback).Label;

        // A child of the cell rather than of either appearance, so hiding one of them does not
        // hide the badge. It starts inactive.
        var badge = Place("Badge", rect, new Vector2(0.5f), new Vector2(64f), new Vector2(56f, 70f));
        Rounded(Place("Ring", badge, new Vector2(0.5f), new Vector2(64f)), Color.White, 32f);
        Shade(Rounded(Place("Dot", badge, new Vector2(0.5f), new Vector2(52f)), Color.White, 26f), Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        var count = Label(Fill("Count", badge, 4f, 4f, 4f, 4f), 34f, Color.White, bold: true);
        badge.SceneObject.SetActive(false);

        var view = rect.SceneObject.AddComponent<ActionButtonView>();
        view.ActionButton = entry.Id;
        view.ButtonComponent = button;
        view.DefaultContainer = plain;
        view.DefaultGroup = group;
        view.DefaultIcon = icon;
        view.ActiveContainer = raised;
        // A separate image on the disc, fully transparent at first; the glyph seen on the disc
        // comes from the Icon child above.
        view.ActiveIcon = disc.SceneObject.AddComponent<Image>();
        view.ActiveIcon.Color = new Color(1f, 1f, 1f, 0f);
        view.ActiveImageBg = selected;
        view.LabelText = label;
        view.NotificationCount = count;
        view.Notification = badge.SceneObject;
        return view;
    }

    /// <summary>
    /// Starts with alpha 0, so a divider stays invisible until its colour is changed.
    /// </summary>
    private static Image Divider(RectTransform bar, float x) =>
        Rounded(Place("Divider", bar, new Vector2(0.5f), new Vector2(4f, 120f), new Vector2(x, 0f)), new Color(0.55f, 0.58f, 0.8f, 0f), 2f);

    private static SceneObject Bubble(RectTransform bar, float x)
    {
        // Kept inside the screen's right edge, its tip still under the button, and low enough to stay clear of the play
        // button above the bar.
        var bubble = Place("ComingSoonBubble", bar, new Vector2(0.5f), new Vector2(380f, 90f), new Vector2(x - 70f, 135f));
        Rounded(Place("Shadow", bubble, new Vector2(0.5f), new Vector2(380f, 90f), new Vector2(0f, -8f)), new Color(0.05f, 0.05f, 0.2f, 0.25f), 45f);
        Rounded(Fill("Body", bubble), UICommon.Look.UiPalette.ToastBody, 45f);
        // A 36-unit square turned by 45 degrees, about 51 across, so that one corner points down
        // at the button.
        Rounded(Place("Tip", bubble, new Vector2(0.5f, 0f), new Vector2(36f, 36f), new Vector2(70f, -8f)), UICommon.Look.UiPalette.ToastBody, 8f)
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Text(Fill("Text", bubble, 20f, 10f, 20f, 10f), LocalizedTextKeys.GameMenu_ComingSoon, 48f, Color.White, FontType.ExtraBold, fallback: "Coming soon");
        bubble.SceneObject.SetActive(false);
        return bubble.SceneObject;
    }
}
