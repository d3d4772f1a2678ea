/*
 * Builds the profile popup's object tree in code and wires it to ProfileEditView. Register stores
 * a factory under the view's name, and Build runs when that factory is called: popup shell, card,
 * tabs, grids, save button, then the view itself. The helpers share one ProfileEditViewRefs, each
 * filling in the parts it makes, so the view receives a complete set at the end. Backgrounds are
 * created before what lies on them, since later siblings cover earlier ones. Tabs and panels are
 * added in the same order because the view pairs them by index.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Profile.UI;

/// <summary>
/// The edit view's template: the profile card (the large avatar in its frame with the badge, the name and its change
/// button), the three tabs on their strip, the grids under them and the save button. The theme paints the card,
/// the strip, the tabs, the grid's ground and the cells' bases.
/// </summary>
public static class ProfileEditViewTemplate
{
    private static readonly Vector2 PopupSize = new(960f, 1640f);
    /// <summary>
    /// Used both as the grid's cell size and as the size of the parts inside a cell, so the two
    /// change together. A row takes 3 x 230 + 2 x 30 = 750 of the viewport's 808 units.
    /// </summary>
    private static readonly Vector2 CellSize = new(230f, 230f);
    private const float CardHeight = 330f;
    /// <summary>
    /// Distance from the top of the content. The card ends at 330, which leaves a gap of 30.
    /// </summary>
    private const float TabsTop = 360f;
    private const float TabsHeight = 124f;
    /// <summary>
    /// The tab strip ends at 360 + 124 = 484, so the grid starts 22 below it. A change to the card
    /// or tab height has to be carried through these offsets by hand.
    /// </summary>
    private const float GridTop = 506f;
    private const float GridHeight = 714f;
    private static readonly Color Edge = new(0.08f, 0.07f, 0.2f, 0.14f);

    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        // Makes a second call harmless: a template already registered under this name is kept.
        if (!templates.Contains(Views.ProfileEditPopupView.ToString()))
        {
            // The lambda holds on to the button configs and builds a new tree on each call;
            // nothing is created at registration.
            templates.Register(new Template(Views.ProfileEditPopupView.ToString(), () => Build(buttons)));
        }
    }

    private static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.ProfileEditPopupView);
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.ProfileEditView_Heading, UIColor.Blue);
        var refs = root.SceneObject.AddComponent<ProfileEditViewRefs>();
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;
        Card(content, refs);
        Tabs(content, refs);
        Panels(content, refs);

        // Starts with the Continue label because the view opens with no changed pick;
        // SetSaveButtonState swaps the label later.
        var (saveRoot, look) = ButtonLook.Build(content, "SaveButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 22f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        var save = saveRoot.SceneObject.AddComponent<ProfileSaveButton>();
        (save.Button, save.BaseButton, save.LabelText, save.GlowEffect) = (saveRoot, look, look.Texts[0], look.GlowImage?.SceneObject);
        // Gives SetInteractable its live and dead animations; without it the button would change
        // colour and glow but play neither.
        save.ButtonPressed = saveRoot.SceneObject.AddComponent<ButtonPressed>();
        // The dimmed look of "nothing to save" is the blue continue button; a pending change lights it green.
        save.DisabledTint = UIColor.Blue;
        refs.SaveButton = save;

        var view = root.SceneObject.AddComponent<ProfileEditView>();
        view.ViewType = Views.ProfileEditPopupView;
        view.CloseExplicitly = true;
        // Assigned after the helpers have run, so the refs already hold the panels, tabs and save
        // button.
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The card: the avatar group on the left, the name, a line under it and the pencil button on the right.</summary>
    private static void Card(RectTransform content, ProfileEditViewRefs refs)
    {
        var card = Place("NameAreaBackground", content, new Vector2(0.5f, 1f), new Vector2(828f, CardHeight), new Vector2(0f, 0f));
        refs.NameAreaBackground = Rounded(Fill("Rim", card), Color.FromHex("#C9D6F5"), 56f);
        // Inset by 8 to 12 units so the rim behind shows as a border, with a smaller corner radius
        // to follow the rim's curve.
        refs.NameArea = Rounded(Fill("NameArea", card, 8f, 12f, 8f, 8f), Color.FromHex("#F4F7FF"), 50f);
        refs.NameAreaShine = Rounded(Place("NameAreaShine", card, new Vector2(0.5f, 1f), new Vector2(700f, 12f), new Vector2(0f, -18f)),
            new Color(1f, 1f, 1f, 0.75f), 6f);

        // The preview layers share this group's centre: border 248, avatar 212, frame 266. The
        // avatar leaves 18 units of border on each side, and the frame, made later, lies over
        // both.
        var group = Place("Preview", card, new Vector2(0f, 0.5f), new Vector2(270f), new Vector2(36f, 2f));
        SoftShadow(group, new Vector2(0.5f), new Vector2(248f), Vector2.Zero, 124f, 0.8f);
        // A radius of 124 is half of 248, which turns the square into a circle. The same rule
        // gives the other discs here their radius.
        refs.ProfileBorder = Rounded(Place("ProfileBorder", group, new Vector2(0.5f), new Vector2(248f)), Color.FromHex("#9DB0EE"), 124f);
        refs.UserAvatar = Picture("UserAvatar", group, 212f);
        refs.Frame = Picture("Frame", group, 266f);
        // Sits at the lower right and sticks out of the group a little: 92 + 52 = 144 against the
        // group's half width of 135.
        refs.Badge = Picture("Badge", group, 104f, new Vector2(92f, -90f));

        Text(Place("PanelText", card, new Vector2(0f, 0.5f), new Vector2(470f, 60f), new Vector2(330f, -50f)), LocalizedTextKeys.ProfileEditView_PanelText,
            40f, Color.FromHex("#7A7FA8"), FontType.ExtraBold, role: ThemeTextType.Text2, alignment: TextAnchor.MiddleLeft, fallback: "Make it yours!");
        // Runs from 330 to 682 across the card, and the pencil button begins at 828 - 22 - 104 =
        // 702, leaving 20 between them.
        var nameRect = Place("Username", card, new Vector2(0f, 0.5f), new Vector2(352f, 96f), new Vector2(330f, 30f));
        var name = Label(nameRect, 64f, UiPalette.Ink, bold: true, TextAnchor.MiddleLeft);
        // Keeps a long name on one line, as a second line would run into the caption below.
        name.Wrap = false;
        // Gives the label its theme role and font style. No text key is set, because the view
        // writes the username straight into the label.
        var nameText = nameRect.SceneObject.AddComponent<AdaptiveText>();
        nameText.Label = name;
        nameText.TextType = ThemeTextType.Text1;
        nameText.FontStyle = FontType.ExtraBold;
        refs.UsernameText = name;
        refs.ChangeNameButton = PencilButton(card);
    }

    /// <summary>A round blue button with a pencil.</summary>
    private static Button PencilButton(RectTransform card)
    {
        var root = Place("ChangeNameButton", card, new Vector2(1f, 0.5f), new Vector2(104f), new Vector2(-22f, 30f));
        // The same disc moved 7 down, so a darker crescent shows under the face and gives the
        // button depth.
        Rounded(Place("Edge", root, new Vector2(0.5f), new Vector2(104f), new Vector2(0f, -7f)), Color.FromHex("#2F5FC4"), 52f);
        // The face catches the presses; the pencil picture above it has raycasts off and lets them
        // through.
        var face = Rounded(Place("Face", root, new Vector2(0.5f), new Vector2(104f)), Color.White, 52f, raycast: true);
        Shade(face, Color.FromHex("#7FB0FF"), Color.FromHex("#4C7FE6"));
        Rounded(Place("Shine", root, new Vector2(0.5f, 1f), new Vector2(58f, 20f), new Vector2(0f, -12f)), new Color(1f, 1f, 1f, 0.4f), 10f);
        var pencil = Picture("Pencil", root, 64f);
        pencil.Sprite = Sprite.FromIcon(ProfileArt.PencilIcon);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        root.SceneObject.AddComponent<ButtonClick>();
        return button;
    }

    private static void Tabs(RectTransform content, ProfileEditViewRefs refs)
    {
        var strip = Place("PanelButtons", content, new Vector2(0.5f, 1f), new Vector2(828f, TabsHeight), new Vector2(0f, -TabsTop));
        refs.PanelButtonsShadow = Rounded(Place("PanelButtonsShadow", strip, new Vector2(0.5f), new Vector2(828f, TabsHeight), new Vector2(0f, -8f)),
            Color.FromHex("#C5CDEB"), 40f);
        refs.PanelButtonsBase = Rounded(Place("PanelButtonsBase", strip, new Vector2(0.5f), new Vector2(828f, TabsHeight)), Color.FromHex("#E3E8F8"), 40f);
        (string Name, LocalizedTextKeys Label)[] tabs = [("AvatarTab", LocalizedTextKeys.ProfileEditView_Avatar), ("FrameTab", LocalizedTextKeys.ProfileEditView_Frame),
            ("BadgeTab", LocalizedTextKeys.ProfileEditView_Badge)];
        // Three tabs with 12 between them take 3 x 256 + 2 x 12 = 792 of the strip's 828 units.
        const float width = 256f;
        for (var i = 0; i < tabs.Length; i++)
        {
            // i - 1 centres exactly three tabs, at x = -268, 0 and 268. Another tab needs a new
            // formula as well as a panel at the same index.
            refs.PanelTabButtons.Add(Tab(strip, tabs[i].Name, tabs[i].Label, width, (i - 1) * (width + 12f)));
        }
    }

    /// <summary>A tab: a slab under a face that stands taller while selected, the label on the face, and a badge.</summary>
    private static ProfilePanelTabButton Tab(RectTransform strip, string name, LocalizedTextKeys label, float width, float x)
    {
        var config = new ProfilePanelButtonViewConfig
        {
            // The drawn tabs are symmetric: nothing needs turning to face either way.
            UnpressedYRotation = 0f,
            PressedTextYRotation = 0f,
        };
        var root = Place(name, strip, new Vector2(0.5f, 0f), new Vector2(width, TabsHeight - 16f), new Vector2(x, 10f));
        // Slab and face take their height from the config that is also handed to the tab, so the
        // built look agrees with the tab's unpressed state.
        var slab = Rounded(Place("Base", root, new Vector2(0.5f, 0f), new Vector2(width, config.TopButtonUnpressedHeight), new Vector2(0f, -7f)),
            Color.FromHex("#8F9BC8"), 34f);
        var topRect = Place("Top", root, new Vector2(0.5f, 0f), new Vector2(width, config.TopButtonUnpressedHeight));
        var top = Rounded(topRect, Color.FromHex("#B9C3E6"), 34f, raycast: true);
        Rounded(Place("Shine", topRect, new Vector2(0.5f, 1f), new Vector2(width - 70f, 12f), new Vector2(0f, -10f)), new Color(1f, 1f, 1f, 0.3f), 6f);
        // A child of the face, so the label moves with it when the face changes height.
        var textContainer = Fill("TextContainer", topRect, 14f, 8f, 14f, 6f);
        var caption = Text(Fill("Label", textContainer), label, 46f, Color.White, FontType.ExtraBold, FontStroke.GreyStroke);
        // Hangs on the tab's root and not on the face, so it keeps its place when the face grows.
        var badge = Place("Notification", root, new Vector2(1f, 1f), new Vector2(46f), new Vector2(-4f, 4f));
        Rounded(Fill("Rim", badge), Color.White, 23f);
        Shade(Rounded(Fill("Dot", badge, 5f, 5f, 5f, 5f), Color.White, 18f), Color.FromHex("#FF6B6B"), Color.FromHex("#E8434B"));
        // Off until the view's ShowPanelButtons decides which categories have something to
        // announce.
        badge.SceneObject.SetActive(false);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = top;
        button.Colors = new StateTints(Color.White, new Color(0.92f, 0.92f, 0.95f), Color.White);
        root.SceneObject.AddComponent<ButtonClick>();
        var tab = root.SceneObject.AddComponent<ProfilePanelTabButton>();
        (tab.Button, tab.TopImage, tab.BaseImage, tab.LabelText, tab.TextContainer, tab.Notification) = (button, top, slab, caption, textContainer, badge.SceneObject);
        tab.PanelButtonsConfig = config;
        return tab;
    }

    private static void Panels(RectTransform content, ProfileEditViewRefs refs)
    {
        var area = Place("PanelArea", content, new Vector2(0.5f, 1f), new Vector2(828f, GridHeight), new Vector2(0f, -GridTop));
        refs.PanelAreaBase = Rounded(Fill("PanelAreaBase", area), Color.FromHex("#EEF2FC"), 44f, raycast: true);
        // Keep this order in step with the tabs: avatar, frame, badge. The last argument is the
        // icon size within a 230-unit cell.
        refs.SubPanels.Add(Panel<ProfileAvatarPanelView>(area, ProfileAssetCategory.Avatar, LocalizedTextKeys.ProfileEditView_Avatar, 196f));
        refs.SubPanels.Add(Panel<ProfileFramePanelView>(area, ProfileAssetCategory.Frame, LocalizedTextKeys.ProfileEditView_Frame, 200f));
        refs.SubPanels.Add(Panel<ProfileBadgePanelView>(area, ProfileAssetCategory.Badge, LocalizedTextKeys.ProfileEditView_Badge, 170f));
    }

    /// <summary>One category's grid: a soft-edged scrolling window over three cells a row, and the cover of a closed category.</summary>
    private static T Panel<T>(RectTransform area, ProfileAssetCategory category, LocalizedTextKeys name, float iconSize)
        where T : BaseProfilePanelView, new()
    {
        var root = Fill(category + "Panel", area);
        var viewport = Fill("Viewport", root, 10f, 10f, 10f, 10f);
        // An invisible image that still takes raycasts, so a drag that starts in a gap between
        // cells also scrolls the grid.
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        viewport.SceneObject.AddComponent<RectMask>().Softness = new Vector2(0f, 18f);
        var items = RectTransform.Create("Items", viewport);
        // Stretched across the viewport and pinned to its top edge, so added rows extend the list
        // downwards and it starts at the first row.
        items.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        // Zero width here means as wide as the viewport; the height comes from the
        // ContentSizeFitter below.
        items.SizeDelta = Vector2.Zero;
        var grid = items.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(30f, 30f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0f, 0f, 28f, 32f);
        // The height follows the row count. Three rows need 3 x 230 + 2 x 30 = 750 before padding,
        // more than the viewport's 694, so scrolling starts with the seventh item.
        items.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = items;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Elastic;

        // The grid fades into the panel's ground at its foot, so a row cut by the edge reads as "more below".
        var blur = Place("BlurEffect", root, new Vector2(0.5f, 0f), new Vector2(808f, 70f), new Vector2(0f, 10f));
        // Fades from clear to #EEF2FC, the colour PanelAreaBase is built with, so the cut row
        // melts into the ground and no band shows.
        Shade(Rounded(blur, Color.White, 0f), new Color(0.93f, 0.95f, 0.99f, 0f), Color.FromHex("#EEF2FC"));

        // Created after the grid and the fade so that it covers them. Lock, text and background
        // are its children and switch on and off with it.
        var blocker = Fill("Blocker", root);
        var cover = Rounded(Fill("NoItemsBackground", blocker, 40f, 200f, 40f, 200f), Color.FromHex("#7F8CC9"), 40f, raycast: true);
        Icon("Lock", blocker, IconKind.Lock, new Vector2(0.5f), 110f, new Vector2(0f, 70f));
        var noItems = Text(Place("NoItemsText", blocker, new Vector2(0.5f), new Vector2(640f, 110f), new Vector2(0f, -60f)),
            LocalizedTextKeys.ProfileEditView_Floater1, 50f, Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke, fallback: "Reach level {0} to unlock");
        blocker.SceneObject.SetActive(false);

        var refs = root.SceneObject.AddComponent<BaseProfilePanelViewRefs>();
        refs.ItemsRoot = items;
        // A factory in place of a stored prefab: each call builds a new cell under the given
        // parent, with this category's icon size.
        refs.ItemPrefab = parent => Cell(parent, iconSize);
        refs.Scroll = scroll;
        refs.Blocker = blocker.SceneObject;
        refs.NoItemsBackground = cover;
        refs.NoItemsText = noItems;
        refs.BlurEffect = blur.SceneObject;
        refs.PanelName = name;
        refs.PanelItemType = category;
        var view = root.SceneObject.AddComponent<T>();
        view.ViewRefs = refs;
        // Panels start hidden once fully wired, and the view shows one at a time.
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// A cell: a soft edge under its base, the item, a green ring and tick while picked, a dimmed cover with a lock
    /// while not owned and a "new" tag while new.
    /// </summary>
    private static ProfilePanelItemView Cell(Transform parent, float iconSize)
    {
        var size = CellSize;
        var root = RectTransform.Create("Item", parent);
        root.SizeDelta = size;
        // Made first and 18 larger than the cell, so 9 units show round the base as a ring.
        // Neighbouring rings stay 30 - 18 = 12 apart.
        var selection = Rounded(Place("SelectionIcon", root, new Vector2(0.5f), size + new Vector2(18f)), Color.FromHex("#4CC46A"), 52f);
        Rounded(Place("Edge", root, new Vector2(0.5f), size, new Vector2(0f, -8f)), Edge, 44f);
        // The cell's press area and the graphic its button tints; the icon above lets raycasts
        // through.
        var iconBase = Rounded(Place("IconBase", root, new Vector2(0.5f), size), Color.White, 44f, raycast: true);
        var icon = Picture("Icon", root, iconSize);

        // Follows the icon so the dimming falls on it. Dim and lock share this parent, so one
        // switch shows or hides both.
        var lockContainer = Fill("LockContainer", root);
        Rounded(Fill("Dim", lockContainer), new Color(0.1f, 0.1f, 0.25f, 0.38f), 44f);
        var lockRect = Place("LockIconBase", lockContainer, new Vector2(1f, 0f), new Vector2(88f), new Vector2(-12f, 12f));
        // 96 behind a face of 88 leaves a light border of 4 units all round.
        Rounded(Place("Rim", lockRect, new Vector2(0.5f), new Vector2(96f)), new Color(1f, 1f, 1f, 0.9f), 48f);
        var lockBase = Rounded(Fill("Face", lockRect), Color.FromHex("#98A6DE"), 44f);
        var lockIcon = Icon("LockIcon", lockRect, IconKind.Lock, new Vector2(0.5f), 60f, new Vector2(0f, 2f));

        var tick = Place("SelectionTickShadow", root, new Vector2(1f, 1f), new Vector2(72f), new Vector2(-8f, -8f));
        var tickDisc = Rounded(tick, Color.White, 36f);
        Shade(tickDisc, Color.FromHex("#7EE36A"), Color.FromHex("#36B44A"));
        // Placed under the disc, so hiding the disc's object takes the tick with it.
        Picture("Tick", tick, 50f).Sprite = Sprite.FromIcon(ProfileArt.TickIcon);

        // Comes after the lock container, so the dimming does not darken the tag on an item that
        // is both new and locked.
        var newTag = Place("NewTag", root, new Vector2(0f, 1f), new Vector2(112f, 50f), new Vector2(50f, -18f));
        newTag.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        Shade(Rounded(Fill("Pill", newTag), Color.White, 25f), Color.FromHex("#FF8A8A"), Color.FromHex("#E8434B"));
        Text(Fill("Text", newTag, 8f, 4f, 8f, 4f), LocalizedTextKeys.Common_New, 32f, Color.White, FontType.ExtraBold, FontStroke.DarkRedStroke, fallback: "New");

        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = iconBase;
        button.Colors = new StateTints(Color.White, new Color(0.9f, 0.9f, 0.94f), Color.White);
        // Ring, tick, lock cover and tag are all still switched on at this point; the view gets
        // them below so it can set each to suit its item.
        var view = root.SceneObject.AddComponent<ProfilePanelItemView>();
        (view.Icon, view.IconBase, view.LockIcon, view.LockIconBase) = (icon, iconBase, lockIcon, lockBase);
        (view.SelectionIcon, view.SelectionTickShadow, view.SelectButton) = (selection, tickDisc, button);
        (view.LockContainer, view.NewTag) = (lockContainer.SceneObject, newTag.SceneObject);
        return view;
    }

    private static Image Picture(string name, Transform parent, float size, Vector2 position = default)
    {
        // Centred on the parent and without a sprite, which the caller or the view supplies.
        // Raycasts are turned off so the picture does not take presses meant for the face behind
        // it.
        var image = Place(name, parent, new Vector2(0.5f), new Vector2(size), position).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
