/*
 * Builds the world meta's screens in code and registers them as templates by name. Register hands
 * the registry builder callbacks, so a screen's nodes come into being when its template is built,
 * not when it is registered. The two screen builders share one pattern: lay out the nodes, store
 * the ones that change later in a refs component, then add the view and give it those refs. The
 * gallery also receives the cell's template, which its scroller controller holds. Spawn is the
 * separate path for 3-D worlds: it instantiates the template named by the data and copies the data
 * onto the result.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Meta;

/// <summary>
/// The world meta's templates: the worlds, the panel's container, the building screen and the gallery with its cell,
/// and the no-meta container. The screens leave their middle clear, so the 3-D world shows through.
/// </summary>
public static class WorldMetaTemplates
{
    /// <summary>
    /// Serves as both the registry key and the root node's name of a cell; the gallery's builder
    /// looks the cell up by this same key.
    /// </summary>
    public const string GalleryCell = "MetaScrollViewItem";

    /// <summary>
    /// Text colour for the labels that sit on white or pale cards; captions over the open scene use
    /// white with a stroke instead.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#3D3478");

    /// <summary>
    /// The registry must be non-null, and it is captured by the gallery's callback, so it has to
    /// outlive this call.
    /// </summary>
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        WorldTemplates.Register(templates);
        KitViewTemplates.Add(templates, WorldMetaSystem.ContainerTemplate, () => Container<WorldMetaContainer>(WorldMetaSystem.ContainerTemplate));
        KitViewTemplates.Add(templates, NoMeta.ContainerTemplate, () => Container<NoMetaContainer>(NoMeta.ContainerTemplate));
        KitViewTemplates.Add(templates, GalleryCell, BuildGalleryCell);
        KitViewTemplates.Add(templates, Views.MetaUpgradeView.ToString(), () => BuildUpgradeView(buttons));
        // The cell is looked up when the gallery is built, not here, so it only has to be
        // registered by then. The null-forgiving mark means a missing cell is not reported at this
        // point.
        KitViewTemplates.Add(templates, Views.MetaScrollView.ToString(), () => BuildGallery(templates.Get(GalleryCell)!));
    }

    /// <summary>A world built from its data's template, under <paramref name="parent"/>, its objects costed from the data.</summary>
    public static BaseMetaWorld Spawn(MetaWorldData data, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(data);
        var root = SceneObject.Instantiate(data.Template, parent);
        // The world component has to sit on the template's root, because children are not
        // searched; a template without one fails here with its name rather than later with a null.
        var world = root.GetComponent<BaseMetaWorld>()
            ?? throw new InvalidOperationException($"The world template '{data.Template}' has no world on its root.");
        world.WorldData = data;
        // Costs apply only to a MetaWorld. An empty cost list is skipped, so the objects then keep
        // the costs their template gave them.
        if (world is MetaWorld built && data.ObjectCosts.Count > 0)
        {
            built.SetObjectsCost(data.ObjectCosts);
        }
        // Puts the world exactly on its parent's origin. Under WorldStage.WorldRoot that is (0,
        // -2000, 0), so the distance from the board comes from the parent and not from the world.
        root.Transform.LocalPosition = Vector3.Zero;
        return world;
    }

    /// <summary>
    /// Both containers differ only in their component type, so they share this bare root, stretched
    /// over its parent. The name passed in is also the template's key.
    /// </summary>
    private static SceneObject Container<T>(string name)
        where T : BaseMetaContainer, new()
    {
        var root = RectTransform.Create(name);
        root.Stretch();
        root.SceneObject.AddComponent<T>();
        return root.SceneObject;
    }

    /// <summary>The building screen: the world's name and progress on top, the hold button with the currency below.</summary>
    public static SceneObject BuildUpgradeView(BaseButtonConfigs buttons)
    {
        _ = buttons;
        var root = KitViewTemplates.Root(Views.MetaUpgradeView);
        var refs = root.SceneObject.AddComponent<MetaUpgradeViewRefs>();
        refs.ViewContainer = root;
        // The home's bars leave for the building: the world's ground colour fills in where they were.
        var ground = RectTransform.Create("GroundFade", root);
        // Anchored along the bottom edge from left to right: a width delta of 0 means the parent's
        // full width, and the pivot at the bottom makes the 520 grow upwards.
        ground.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        ground.SizeDelta = new Vector2(0f, 520f);
        // Both ends are white and only the alpha changes, from 0 at the top to 1 at the bottom, so
        // the strip blends into the scene without a visible edge.
        refs.GroundFade = Shade(Rounded(ground, Color.White, 0f), new Color(1f, 1f, 1f, 0f), Color.White);

        var header = Place("Header", root, new Vector2(0.5f, 1f), new Vector2(940f, 280f), new Vector2(0f, -260f));
        refs.Header = header;
        // Header and banner have the same size but are separate nodes, each with its own ref, so
        // one can be moved or scaled without disturbing the other.
        var banner = Place("Banner", header, new Vector2(0.5f), new Vector2(940f, 280f));
        refs.MetaBanner = banner;
        SoftShadow(banner, new Vector2(0.5f), new Vector2(940f, 280f), Vector2.Zero, 70f);
        Rounded(Fill("Card", banner), Color.White, 70f);
        refs.MetaName = Label(Place("Name", banner, new Vector2(0.5f, 1f), new Vector2(860f, 110f), new Vector2(0f, -34f)), 70f, Ink, bold: true);
        var track = Place("Track", banner, new Vector2(0.5f, 0f), new Vector2(800f, 70f), new Vector2(0f, 46f));
        Rounded(Fill("Back", track), Color.FromHex("#ECE8FF"), 35f);
        // The radius follows from the inset: the 70-high track has ends of radius 35, and 35 - 8 =
        // 27 keeps the fill's ends parallel to them. Change the two numbers together.
        refs.FillBar = HorizontalFill(track, 8f, 27f, Color.FromHex("#9FE870"), Color.FromHex("#45C04A"));
        // Added after the fill so that it draws over it; the white outline keeps the dark digits
        // readable on both the green and the pale part.
        refs.ProgressText = Label(Fill("Percent", track), 46f, Ink, bold: true);
        refs.ProgressText.Effect = TextEffect.Outline(Color.White, 6f);

        var close = Place("CloseButton", root, new Vector2(1f, 1f), new Vector2(130f), new Vector2(-100f, -110f));
        Rounded(Place("Shadow", close, new Vector2(0.5f), new Vector2(130f), new Vector2(0f, -10f)), new Color(0.1f, 0.08f, 0.3f, 0.3f), 65f);
        Shade(Rounded(Fill("Face", close), Color.White, 65f, raycast: true), Color.FromHex("#FF8A8A"), Color.FromHex("#E0475A"));
        Icon("Icon", close, IconKind.Close, new Vector2(0.5f), 70f);
        refs.CloseButton = close.SceneObject.AddComponent<Button>();
        // The button starts hidden and is reachable through the refs; whoever wants it shown has
        // to activate it.
        close.SceneObject.SetActive(false);

        var footer = Place("Footer", root, new Vector2(0.5f, 0f), new Vector2(1080f, 560f), new Vector2(0f, 300f));
        refs.Footer = footer;
        var pill = Place("Currency", footer, new Vector2(0.5f, 1f), new Vector2(300f, 100f), new Vector2(0f, -40f));
        SoftShadow(pill, new Vector2(0.5f), new Vector2(300f, 100f), Vector2.Zero, 50f);
        Rounded(Fill("Back", pill), Color.White, 50f);
        // Hexagon takes its proportions from the rect's size, so the rect needs a fixed size, here
        // 80, and not a stretched one.
        Hexagon(Place("Hex", pill, new Vector2(0f, 0.5f), new Vector2(80f), new Vector2(60f, 0f)));
        refs.MetaCurrencyText = Label(Place("Amount", pill, new Vector2(0.5f), new Vector2(180f, 80f), new Vector2(30f, 0f)), 56f, Ink, bold: true);

        var button = Place("UpgradeButton", footer, new Vector2(0.5f), new Vector2(320f), new Vector2(0f, -40f));
        // One group over the whole button lets its pieces fade together. It has no ref of its own
        // and is reached through the UpgradeButton node.
        button.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Place("Shadow", button, new Vector2(0.5f), new Vector2(330f), new Vector2(0f, -18f)), new Color(0.1f, 0.08f, 0.3f, 0.28f), 165f);
        // The ring is the piece of this button that asks for raycasts, so the press area is the
        // full 320 disc and not just the smaller face.
        Rounded(Fill("Ring", button), Color.FromHex("#FFFFFF"), 160f, raycast: true);
        // An inset of 10 on each side leaves 320 - 20 = 300, and a radius of 150 makes that a full
        // circle.
        var ring = Rounded(Fill("RingFill", button, 10f, 10f, 10f, 10f), Color.FromHex("#FFC93C"), 150f);
        ring.Type = ImageType.Filled;
        // Radial filling turns the disc into a progress ring: the rim and face drawn later cover
        // its middle, so only the outer band shows. It starts full at 1.
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 1f;
        refs.UpgradeButtonFill = ring;
        // The rim is a little larger than the face and 8 lower. Its bottom lies at -8 - 128 = -136
        // against the face's -125, while its top at 120 hides behind the face's 125, so it reads
        // as a thick lower edge.
        Rounded(Place("Rim", button, new Vector2(0.5f), new Vector2(256f), new Vector2(0f, -8f)), Color.FromHex("#C8650A"), 128f);
        var face = Rounded(Place("Face", button, new Vector2(0.5f), new Vector2(250f)), Color.White, 125f);
        Shade(face, Color.FromHex("#FFD45C"), Color.FromHex("#FF9F1C"));
        // Parented to the face rather than the button, so the highlight follows the face if that
        // moves.
        Rounded(Place("Shine", face.RectTransform, new Vector2(0.5f, 1f), new Vector2(150f, 44f), new Vector2(0f, -34f)), new Color(1f, 1f, 1f, 0.45f), 22f);
        Icon("Hand", button, IconKind.Hand, new Vector2(0.5f), 150f, new Vector2(0f, -4f));
        refs.UpgradeButton = button;
        var caption = Text(Place("Caption", footer, new Vector2(0.5f, 0f), new Vector2(900f, 90f), new Vector2(0f, 30f)),
            LocalizedTextKeys.Meta_HoldToBuild, 58f, Color.White, FontType.ExtraBold, FontStroke.DarkBrownStroke, fallback: "Hold to build");
        _ = caption;

        var ribbon = Place("WorldComplete", root, new Vector2(0.5f), new Vector2(900f, 190f), new Vector2(0f, 420f));
        // The fold is 960 wide behind a 900 face, so 30 shows on each side; it must be added first
        // to lie behind.
        Rounded(Place("Fold", ribbon, new Vector2(0.5f), new Vector2(960f, 150f), new Vector2(0f, -20f)), UICommon.Look.UiPalette.RibbonFold, 60f);
        Shade(Rounded(Fill("Face", ribbon), Color.White, 70f), UICommon.Look.UiPalette.RibbonTop, UICommon.Look.UiPalette.RibbonBottom);
        Text(Fill("Text", ribbon, 30f, 10f, 30f, 10f), LocalizedTextKeys.Meta_WorldComplete, 80f, Color.White, FontType.ExtraBold,
            FontStroke.DarkBrownStroke, fallback: "World complete!");
        // Zero scale on X and Y keeps the ribbon invisible while it stays active. It appears only
        // once something scales up the node stored as WorldCompleteAnimator.
        ribbon.LocalScale = new Vector3(0f, 0f, 1f);
        refs.WorldCompleteAnimator = ribbon;

        var view = root.SceneObject.AddComponent<MetaUpgradeView>();
        view.ViewType = Views.MetaUpgradeView;
        // The refs go to the view last, when each node stored above already exists.
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The gallery: a soft sky, the title, the list of worlds, and the area that shows one world with its way back.</summary>
    public static SceneObject BuildGallery(Template cell)
    {
        var root = KitViewTemplates.Root(Views.MetaScrollView);
        var refs = root.SceneObject.AddComponent<MetaScrollViewRefs>();
        // Covers the whole screen and takes raycasts, so a touch that misses the controls above it
        // ends here instead of reaching what lies behind.
        var sky = Rounded(Fill("Backdrop", root), Color.White, 0f, raycast: true);
        refs.BgMaterial = Shade(sky, Color.FromHex("#BFE3FF"), Color.FromHex("#FFE6F1"));

        var list = Fill("Container", root, 0f, 60f, 0f, 300f);
        refs.Container = list;
        // The softness is on Y only: cells fade out over 90 units at the upper and lower edges,
        // and the sides are cut hard.
        list.SceneObject.AddComponent<RectMask>().Softness = new Vector2(0f, 90f);
        // A fully transparent graphic that exists for its raycasts, so a drag that starts between
        // two cards still lands on the list.
        _ = Rounded(list, Color.Clear, 0f, raycast: true);
        var listView = list.SceneObject.AddComponent<ListView>();
        listView.PaddingStart = 40f;
        listView.PaddingEnd = 40f;
        listView.LookAhead = 600f;
        // The scroll rect belongs to the list view, so the list view has to be added before this
        // can be read.
        refs.ScrollRect = listView.ScrollRect;
        var controller = root.SceneObject.AddComponent<MetaScrollerController>();
        controller.MyScroller = listView;
        controller.MetaScrollViewItem = cell;
        refs.ScrollerController = controller;

        var top = Place("CloseMetaButtonContainer", root, new Vector2(0.5f, 1f), new Vector2(1080f, 260f), new Vector2(0f, -150f));
        refs.CloseMetaButtonContainer = top;
        Text(Place("Title", top, new Vector2(0.5f), new Vector2(620f, 130f), new Vector2(-40f, 0f)), LocalizedTextKeys.Meta_WorldsTitle, 96f, Color.White,
            FontType.ExtraBold, FontStroke.DarkBrownStroke, fallback: "My Worlds");
        refs.CloseButton = RoundButton(Place("CloseButton", top, new Vector2(1f, 0.5f), new Vector2(130f), new Vector2(-100f, 0f)), IconKind.Close,
            Color.FromHex("#FF8A8A"), Color.FromHex("#E0475A"));

        // Parent of everything that belongs to showing a single world, so the ground strip, the
        // bar and the name turn on and off as one.
        var world = Fill("MetaView", root);
        refs.MetaView = world;
        var ground = RectTransform.Create("GroundFade", world);
        ground.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        ground.SizeDelta = new Vector2(0f, 520f);
        // The same pale blue at both ends with only the alpha rising, which avoids a tinted band
        // in the middle of the fade.
        Shade(Rounded(ground, Color.White, 0f), new Color(0.9f, 0.97f, 1f, 0f), new Color(0.9f, 0.97f, 1f, 1f));
        var bar = Place("Bar", world, new Vector2(0.5f, 1f), new Vector2(1080f, 260f), new Vector2(0f, -330f));
        // The arrow glyph is turned half round so that it points the opposite way, as a way back.
        refs.BackButton = RoundButton(Place("BackButton", bar, new Vector2(0f, 0.5f), new Vector2(130f), new Vector2(100f, 0f)), IconKind.Arrow,
            Color.FromHex("#7FD8FF"), Color.FromHex("#3C8CF0"), flip: true);
        refs.HomeButton = RoundButton(Place("HomeButton", bar, new Vector2(1f, 0.5f), new Vector2(130f), new Vector2(-100f, 0f)), IconKind.Home,
            Color.FromHex("#6FA8FF"), Color.FromHex("#3D6FE0"));
        var name = Place("WorldName", bar, new Vector2(0.5f), new Vector2(600f, 130f));
        SoftShadow(name, new Vector2(0.5f), new Vector2(600f, 130f), Vector2.Zero, 65f);
        Rounded(Fill("Back", name), Color.White, 65f);
        refs.MetaWorldName = Label(Fill("Text", name, 30f, 10f, 30f, 10f), 62f, Ink, bold: true);
        // The gallery opens on the list; the single-world area stays off until it is activated
        // through the MetaView ref.
        world.SceneObject.SetActive(false);

        // Added after the list and the world area so that the clouds draw over both. The veil
        // takes raycasts, which blocks input beneath while the clouds are up; the group in
        // CloudAnimator controls them as a whole.
        var clouds = Fill("Clouds", root);
        var group = clouds.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Fill("Veil", clouds), Color.FromHex("#FFFFFF"), 0f, raycast: true);
        // Offsets from the screen's centre with a diameter each. The circles are large enough to
        // overlap, and the last one, 760 wide, closes the middle.
        var puffs = new (Vector2 At, float Size)[] { (new(-320f, 500f), 520f), (new(260f, 380f), 620f), (new(-200f, -300f), 680f), (new(330f, -620f), 560f), (new(0f, 60f), 760f) };
        foreach (var (at, size) in puffs)
        {
            // Half the size as radius makes a circle: 520 gives 260.
            Rounded(Place("Puff", clouds, new Vector2(0.5f), new Vector2(size), at), new Color(0.93f, 0.96f, 1f, 1f), size / 2f);
        }
        refs.CloudAnimator = group;

        var view = root.SceneObject.AddComponent<MetaScrollView>();
        view.ViewType = Views.MetaScrollView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>A world's card: its picture of sky and island, its name, its progress and a lock, tick or progress badge.</summary>
    public static SceneObject BuildGalleryCell()
    {
        var root = RectTransform.Create(GalleryCell);
        // The height comes from the scroller controller's constant, so the cell and the list's row
        // size cannot drift apart.
        root.SizeDelta = new Vector2(1080f, MetaScrollerController.CellSize);
        var item = root.SceneObject.AddComponent<MetaScrollViewItem>();
        var card = Place("Card", root, new Vector2(0.5f), new Vector2(840f, 860f));
        SoftShadow(card, new Vector2(0.5f), new Vector2(840f, 860f), Vector2.Zero, 80f);
        // The button sits on the card's face and not on the root: the cell is 1080 wide and the
        // card 840, so the 120 on either side does not open a world.
        var face = Rounded(Fill("Face", card), Color.White, 80f, raycast: true);
        item.MetaWorldButton = face.SceneObject.AddComponent<Button>();

        var picture = Place("Picture", card, new Vector2(0.5f, 1f), new Vector2(760f, 560f), new Vector2(0f, -40f));
        item.MetaWorldImage = Shade(Rounded(Fill("Sky", picture), Color.White, 60f), Color.FromHex("#BFE3FF"), Color.FromHex("#FFE6F1"));
        Rounded(Place("Sea", picture, new Vector2(0.5f, 0f), new Vector2(700f, 150f), new Vector2(0f, 110f)), new Color(1f, 1f, 1f, 0.35f), 75f);
        Rounded(Place("Cliff", picture, new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 130f)), new Color(0.55f, 0.38f, 0.25f, 0.85f), 75f);
        // Drawn over the cliff and 45 higher (175 against 130) at the same height of 150, so a
        // strip of the cliff stays visible below the grass.
        item.MetaWorldIsland = Rounded(Place("Island", picture, new Vector2(0.5f, 0f), new Vector2(600f, 150f), new Vector2(0f, 175f)), Color.FromHex("#8EDB6A"), 75f);
        foreach (var (x, w, h, colour) in new[] { (-150f, 120f, 150f, "#FFF3DC"), (20f, 90f, 220f, "#FFFFFF"), (170f, 130f, 110f, "#FF8FB1") })
        {
            // The offset grows with half the piece's height: a height of 150 gives 220 + 75 = 295,
            // and 220 gives 330.
            var piece = Rounded(Place("Piece", picture, new Vector2(0.5f, 0f), new Vector2(w, h), new Vector2(x, 220f + (h / 2f))), Color.FromHex(colour), 26f);
            piece.Color = piece.Color.WithAlpha(0.92f);
        }

        var lockRect = Place("Lock", picture, new Vector2(0.5f), new Vector2(200f));
        Rounded(Fill("Back", lockRect), new Color(0.24f, 0.2f, 0.47f, 0.85f), 100f);
        Icon("Padlock", lockRect, IconKind.Lock, new Vector2(0.5f), 120f);
        item.LockTransform = lockRect;
        // Same node as LockTransform, once to animate and once to switch. Lock, tick and progress
        // badge are all left active here, so the item has to choose which to show.
        item.LockIcon = lockRect.SceneObject;

        item.MetaWorldNameText = Label(Place("Name", card, new Vector2(0.5f, 0f), new Vector2(760f, 110f), new Vector2(0f, 140f)), 66f, Ink, bold: true);
        var track = Place("Track", card, new Vector2(0.5f, 0f), new Vector2(560f, 64f), new Vector2(-40f, 56f));
        Rounded(Fill("Back", track), Color.FromHex("#ECE8FF"), 32f);
        // Same rule as on the building screen: a radius of 32 less the inset of 7 gives 25.
        item.MetaProgress = HorizontalFill(track, 7f, 25f, Color.FromHex("#9FE870"), Color.FromHex("#45C04A"));
        item.MetaProgressText = Label(Fill("Percent", track), 42f, Ink, bold: true);
        item.MetaProgressText.Effect = TextEffect.Outline(Color.White, 5f);

        // Tick and progress badge share this holder's centre and size, so they cover each other if
        // both are active.
        var badges = Place("Badge", card, new Vector2(0.5f, 0f), new Vector2(110f), new Vector2(310f, 40f));
        var tick = Place("Tick", badges, new Vector2(0.5f), new Vector2(110f));
        Shade(Rounded(Fill("Disc", tick), Color.White, 55f), Color.FromHex("#9FE870"), Color.FromHex("#45C04A"));
        Label(Fill("Mark", tick), 70f, Color.White, bold: true).Text = "✓";
        item.TickIcon = tick.SceneObject;
        var progress = Place("InProgress", badges, new Vector2(0.5f), new Vector2(110f));
        Shade(Rounded(Fill("Disc", progress), Color.White, 55f), Color.FromHex("#FFD45C"), Color.FromHex("#FF9F1C"));
        // Despite the node's name, the icon drawn is the hand.
        Icon("Hammer", progress, IconKind.Hand, new Vector2(0.5f), 76f);
        item.ProgressIcon = progress.SceneObject;
        return root.SceneObject;
    }

    /// <summary>The meta currency's hexagon, drawn as a rounded gem.</summary>
    public static void Hexagon(RectTransform rect)
    {
        // The gem is a square with corners of 0.3 of its width, 24 for a width of 80, turned by 45
        // degrees to stand on one corner.
        var gem = Rounded(Fill("Gem", rect), Color.White, rect.SizeDelta.X * 0.3f);
        gem.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Shade(gem, Color.FromHex("#B9A8FF"), Color.FromHex("#6C55F0"));
        // A child of the rect and not of the gem, so the 45-degree turn does not move it. For 80
        // it is 28 wide, 8 to the left and 9.6 up.
        Rounded(Place("Shine", rect, new Vector2(0.5f), rect.SizeDelta * 0.35f, new Vector2(-rect.SizeDelta.X * 0.1f, rect.SizeDelta.Y * 0.12f)),
            new Color(1f, 1f, 1f, 0.55f), rect.SizeDelta.X * 0.18f);
    }

    /// <summary>
    /// Builds a whole round button on a square, fixed-size rect, scaling each part from its width:
    /// 130 gives a radius of 65, an icon of 72.8 and a shine of 78 by 23.4.
    /// </summary>
    private static Button RoundButton(RectTransform rect, IconKind icon, Color top, Color bottom, bool flip = false)
    {
        var size = rect.SizeDelta.X;
        Rounded(Place("Shadow", rect, new Vector2(0.5f), new Vector2(size), new Vector2(0f, -10f)), new Color(0.1f, 0.08f, 0.3f, 0.3f), size / 2f);
        var face = Rounded(Place("Face", rect, new Vector2(0.5f), new Vector2(size)), Color.White, size / 2f, raycast: true);
        Shade(face, top, bottom);
        Rounded(Place("Shine", rect, new Vector2(0.5f, 1f), new Vector2(size * 0.6f, size * 0.18f), new Vector2(0f, -size * 0.16f)),
            new Color(1f, 1f, 1f, 0.45f), size * 0.09f);
        var glyph = Icon("Icon", rect, icon, new Vector2(0.5f), size * 0.56f);
        if (flip)
        {
            // This is a half turn, not a mirror image, so a glyph that is not symmetric from top
            // to bottom would also end upside down.
            glyph.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }
        var button = rect.SceneObject.AddComponent<Button>();
        // The face is named as target because the button sits on the parent, which has no graphic
        // of its own here.
        button.TargetGraphic = face;
        rect.SceneObject.AddComponent<ButtonClick>();
        return button;
    }
}
