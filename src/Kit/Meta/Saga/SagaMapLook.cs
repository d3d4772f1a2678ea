/*
 * Builds the saga map's object trees from code and hands their parts to the components that use
 * them. Register stores a factory for the row and one for the map view; the map's factory goes
 * through SagaMapFrame.Build, which calls MapFrame for the viewport, fades and arrow button.
 * BuildCell makes a row with both a level and a gate inside, and the cell later shows the one its
 * data asks for. Parts are created back to front, so shadows and rims come before the faces that
 * cover them. The cell has SagaMapPath position the path parts for each row.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Meta;

/// <summary>The saga map drawn in code: the scroll view with its fades and arrow button, and one row of the path.</summary>
public static partial class SagaMapTemplates
{
    /// <summary>
    /// The translucent track behind a bar's fill, which stays visible where the bar is still empty.
    /// </summary>
    private static readonly Color PathBack = new(1f, 1f, 1f, 0.55f);
    private static readonly Color PathFill = Color.FromHex("#FFC93C");
    private static readonly Color Ink = Color.FromHex("#3D3478");

    /// <summary>The map's view below the home's header and stars pill and above its play button, in canvas units.</summary>
    public const float ViewportTopInset = 300f;

    /// <summary>
    /// The arrow button's height of 600 is measured from the same bottom edge, so changing this
    /// inset means checking that offset too.
    /// </summary>
    public const float ViewportBottomInset = 550f;

    /// <summary>
    /// Length of the soft edge at the viewport's top and bottom. The sides get no softness.
    /// </summary>
    private const float ViewportFade = 130f;

    /// <summary>Registers the map view and its row under their names, unless already registered.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!templates.Contains(LevelCell))
        {
            // A row template registered earlier under this name is kept, and the map view below
            // then builds its rows from it.
            templates.Register(new Template(LevelCell, BuildCell));
        }
        if (!templates.Contains(MapView))
        {
            // The row template is looked up when the factory runs, not now. The lookup relies on
            // the row having been registered just above or before this call.
            templates.Register(new Template(MapView, () => BuildMap(templates.Get(LevelCell)!)));
        }
    }

    /// <summary>The map view: a masked, virtualised list over the panel with soft fades at both ends.</summary>
    public static SceneObject BuildMap(Template cell) => SagaMapFrame.Build<SagaMapScrollView>(cell, MapView);

    /// <summary>What every saga map view has: its input switch, the masked list, the fades at both ends and the arrow button.</summary>
    public readonly record struct MapParts(RectTransform Root, CanvasGroup Input, ListView List, Image Top, Image Bottom, ScrollToCurrentLevelButton Arrow);

    /// <summary>
    /// Builds the parts without any map component, so that SagaMapFrame.Build can put different
    /// kinds of map view over the same frame. The root stretches over its parent, and the insets
    /// are measured from its edges.
    /// </summary>
    public static MapParts MapFrame(string name)
    {
        var root = RectTransform.Create(name);
        root.Stretch();
        var input = root.SceneObject.AddComponent<CanvasGroup>();

        // The home's header (lives, coins, the stars pill) and its play button stand over the map's ends: the map
        // shows between them, fading out at both edges, so no level sits under either.
        var viewportRect = Fill("Viewport", root, 0f, ViewportBottomInset, 0f, ViewportTopInset);
        // Invisible but open to raycasts, so a drag that starts between the buttons still lands on
        // the viewport.
        _ = Rounded(viewportRect, Color.Clear, 0f, raycast: true);
        viewportRect.SceneObject.AddComponent<RectMask>().Softness = new Vector2(0f, ViewportFade);
        var list = viewportRect.SceneObject.AddComponent<ListView>();
        // The paddings leave empty room before the first row and after the last, so the end rows
        // can be scrolled clear of the soft edges.
        list.PaddingStart = 900f;
        list.PaddingEnd = 700f;
        list.LookAhead = 400f;
        var scroll = list.ScrollRect;
        scroll.ScrollSensitivity = 0f;
        scroll.DecelerationRate = 0.08f;
        return new MapParts(root, input, list, Fade("TopFade", root, top: true), Fade("BottomFade", root, top: false), ArrowButton(root, new Vector2(-100f, 600f)));
    }

    /// <summary>
    /// Anchored across the full width at one edge, so the X size of 0 adds nothing to the parent's
    /// width. The top fade is 380 high against an inset of 300 and so reaches 80 units into the
    /// viewport; the bottom one, at 300, ends below the viewport's 550.
    /// </summary>
    private static Image Fade(string name, RectTransform root, bool top)
    {
        var anchor = new Vector2(0.5f, top ? 1f : 0f);
        var rect = RectTransform.Create(name, root);
        rect.SetAnchors(new Vector2(0f, anchor.Y), new Vector2(1f, anchor.Y), anchor);
        rect.SizeDelta = new Vector2(0f, top ? 380f : 300f);
        var image = Rounded(rect, Color.FromHex("#BFE3FF"), 0f);
        // The colour is the theme's; the gradient only fades it out towards the map.
        Shade(image, top ? Color.White : new Color(1f, 1f, 1f, 0f), top ? new Color(1f, 1f, 1f, 0f) : Color.White);
        return image;
    }

    /// <summary>
    /// The round gold arrow button that brings a map back to the player's level, at <paramref name="position"/> from the
    /// bottom right of <paramref name="root"/>, hidden; its arrow holder is the button's <c>Arrow</c>. The saga map puts it
    /// above the play button's top right, clear of the button and its glow.
    /// </summary>
    public static ScrollToCurrentLevelButton ArrowButton(RectTransform root, Vector2 position)
    {
        var rect = Place("ScrollToLevel", root, new Vector2(1f, 0f), new Vector2(140f), position);
        SoftShadow(rect, new Vector2(0.5f), new Vector2(130f), Vector2.Zero, 65f);
        Rounded(Place("Rim", rect, new Vector2(0.5f), new Vector2(136f), new Vector2(0f, -6f)), Color.FromHex("#C8650A"), 68f);
        // The face takes the raycasts and carries the button, so the shadow and rim around it do
        // not widen the tap area.
        var face = Rounded(Place("Face", rect, new Vector2(0.5f), new Vector2(130f)), Color.White, 65f, raycast: true);
        Shade(face, Color.FromHex("#FFD45C"), Color.FromHex("#FF9F1C"));
        Rounded(Place("Shine", face.RectTransform, new Vector2(0.5f, 1f), new Vector2(84f, 30f), new Vector2(0f, -24f)), new Color(1f, 1f, 1f, 0.45f), 15f);
        // The holder is what the widget receives as its arrow. Turning or moving it leaves the
        // glyph's own rotation inside it alone.
        var arrowHolder = Place("Arrow", rect, new Vector2(0.5f), new Vector2(72f));
        var arrow = Icon("Glyph", arrowHolder, IconKind.Play, new Vector2(0.5f), 72f);
        // A quarter turn anticlockwise makes the right-pointing play glyph point up.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var widget = rect.SceneObject.AddComponent<ScrollToCurrentLevelButton>();
        widget.Button = face.SceneObject.AddComponent<Button>();
        widget.Arrow = arrowHolder;
        rect.SceneObject.SetActive(false);
        return widget;
    }

    /// <summary>One row: a level button on the path with its stars and bubble, or the zone's star gate.</summary>
    public static SceneObject BuildCell() => BuildCell<SagaLevelButtonView>(LevelCell);

    /// <summary>A row of a saga map drawn with the star map's level button and gate, under the cell component <typeparamref name="T"/>.</summary>
    public static SceneObject BuildCell<T>(string name)
        where T : Engine.UI.Widgets.ListCell, ISagaRowParts, new()
    {
        var root = RectTransform.Create(name);
        // SagaMapFrame.Build gives the scroller the same RowHeight as its cell size. Change both
        // together, or rows will overlap or leave gaps.
        root.SizeDelta = new Vector2(1080f, SagaMapPath.RowHeight);
        var cell = root.SceneObject.AddComponent<T>();

        // The cell recolours every image below this holder when the theme changes, so anything
        // added here takes the cloud's colour.
        var decoration = Place("Cloud", root, new Vector2(0.5f), new Vector2(260f, 120f));
        Cloud(decoration);
        cell.Decoration = decoration;

        // Both halves are built into every row, so a recycled cell can change between level and
        // gate without creating objects.
        BuildLevel(cell, root);
        BuildGate(cell, root);
        return root.SceneObject;
    }

    /// <summary>
    /// Each radius is half the puff's height: 35 for the 70-high pill, 55 and 40 for the two
    /// circles. All share one translucent white, so the overlaps look denser.
    /// </summary>
    private static void Cloud(RectTransform rect)
    {
        var puff = new Color(1f, 1f, 1f, 0.55f);
        Rounded(Place("Puff1", rect, new Vector2(0.5f), new Vector2(240f, 70f), new Vector2(0f, -20f)), puff, 35f);
        Rounded(Place("Puff2", rect, new Vector2(0.5f), new Vector2(110f), new Vector2(-40f, 10f)), puff, 55f);
        Rounded(Place("Puff3", rect, new Vector2(0.5f), new Vector2(80f), new Vector2(40f, 0f)), puff, 40f);
    }

    /// <summary>
    /// Gives the bar no size of its own; the caller stores the returned rect in the cell as a path
    /// part. The group lets a view fade track and fill together through one alpha.
    /// </summary>
    private static RectTransform Bar(string name, RectTransform parent, out CanvasGroup group, out Image back, out Image fill)
    {
        var bar = RectTransform.Create(name, parent);
        group = bar.SceneObject.AddComponent<CanvasGroup>();
        back = Rounded(Fill("Back", bar, 0f, 0f, 0f, 0f), PathBack, 17f);
        // The 7-unit inset leaves a rim of the track visible, and the fill's radius of 10 is the
        // track's 17 less that inset, which keeps the corners parallel.
        var fillRect = Fill("Fill", bar, 7f, 7f, 7f, 7f);
        fill = Rounded(fillRect, PathFill, 10f);
        // Filled vertically from the bottom, so the bar grows upwards as FillAmount goes from 0 to
        // 1.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 1f;
        Shade(fill, Color.FromHex("#FFE27A"), Color.FromHex("#FFB020"));
        return bar;
    }

    private static void BuildLevel(ISagaRowParts cell, RectTransform root)
    {
        var part = Fill("Level", root);
        var view = part.SceneObject.AddComponent<SagaLevelView>();
        cell.LevelView = view;

        // The bar hangs from the part and not from the node, so it is placed separately and does
        // not jump with the button when a star lands.
        var bar = Bar("FillBar", part, out var group, out var back, out var fill);
        view.FillBarParent = group;
        view.FillBarBg = back;
        view.FillBar = fill;
        cell.LevelBar = bar;

        var node = Place("Node", part, new Vector2(0.5f), new Vector2(200f));
        cell.LevelNode = node;
        // The star impact gets the node while the view's ScaleTarget is the button inside it, so
        // the two work on different transforms and do not overwrite each other's scale.
        var impact = node.SceneObject.AddComponent<StarImpactController>();
        impact.LevelObject = node;
        view.StarImpact = impact;
        // This is the object that the cell's SetParticlesState switches. It sits beside the button
        // in the node, so scaling the button leaves it alone.
        var glow = Rounded(Place("Glow", node, new Vector2(0.5f), new Vector2(270f)), new Color(1f, 0.93f, 0.55f, 0.55f), 135f);
        view.ParticlesParent = glow.SceneObject;

        var button = Place("Button", node, new Vector2(0.5f), new Vector2(200f));
        view.ScaleTarget = button;
        view.ButtonShadowImage = Rounded(Place("Shadow", button, new Vector2(0.5f), new Vector2(190f, 170f), new Vector2(0f, -22f)),
            new Color(0.1f, 0.08f, 0.3f, 0.25f), 85f);
        // The white and golden bases share one position and are handed over as objects, so the
        // view can switch them without rebuilding the button.
        var white = Rounded(Place("WhiteBase", button, new Vector2(0.5f), new Vector2(196f), new Vector2(0f, -4f)), Color.White, 98f);
        view.WhiteBase = white.SceneObject;
        var golden = Rounded(Place("GoldenBase", button, new Vector2(0.5f), new Vector2(204f), new Vector2(0f, -4f)), Color.White, 102f);
        Shade(golden, Color.FromHex("#FFF1A8"), Color.FromHex("#F6A21E"));
        view.GoldenBase = golden.SceneObject;
        // Slightly larger than the disc and 10 units lower: its bottom edge is at -96 against the
        // disc's -84, so a 12-unit lip shows below, while the top stays hidden.
        view.ButtonBottomShadow = Rounded(Place("Rim", button, new Vector2(0.5f), new Vector2(172f), new Vector2(0f, -10f)), Color.FromHex("#C8650A"), 86f);
        var discRect = Place("Disc", button, new Vector2(0.5f), new Vector2(168f));
        // The disc takes the raycasts and holds the button; the glow, shadow and stars around it
        // do not ask for them.
        var disc = Rounded(discRect, Color.White, 84f, raycast: true);
        view.ButtonGradient = Shade(disc, Color.FromHex("#FFD45C"), Color.FromHex("#FF9F1C"));
        view.ButtonTopShine = Rounded(Place("TopShine", discRect, new Vector2(0.5f, 1f), new Vector2(96f, 30f), new Vector2(0f, -20f)),
            new Color(1f, 1f, 1f, 0.5f), 15f);
        view.ButtonBottomShine = Rounded(Place("BottomShine", discRect, new Vector2(0.5f, 0f), new Vector2(56f, 10f), new Vector2(0f, 14f)),
            new Color(1f, 1f, 1f, 0.2f), 5f);
        view.LevelText = Label(Place("Number", discRect, new Vector2(0.5f), new Vector2(150f, 110f), new Vector2(0f, 2f)), 76f, Color.White, bold: true);
        view.Button = disc.SceneObject.AddComponent<Button>();

        var stars = Place("Stars", node, new Vector2(0.5f), new Vector2(220f, 80f), new Vector2(0f, 104f));
        view.StarsParent = stars.SceneObject;
        // Each slot is a position, a tilt in degrees and a size. The outer stars lean outwards by
        // 14 degrees; the middle one is upright, larger and 18 units higher.
        var slots = new[] { (new Vector2(-66f, -8f), 14f, 58f), (new Vector2(0f, 10f), 0f, 68f), (new Vector2(66f, -8f), -14f, 58f) };
        var active = new List<SceneObject>();
        for (var i = 0; i < slots.Length; i++)
        {
            var (position, tilt, size) = slots[i];
            var slot = Place($"Slot{i}", stars, new Vector2(0.5f), new Vector2(size), position);
            slot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
            // The empty outline lies under the full star and is not handed to the view, so it
            // remains when the full star is switched off.
            Icon("Empty", slot, IconKind.StarEmpty, new Vector2(0.5f), size, tint: new Color(0.35f, 0.3f, 0.6f, 0.45f));
            var full = Icon("Full", slot, IconKind.StarFull, new Vector2(0.5f), size);
            active.Add(full.SceneObject);
        }
        // Order matters: the view lights the first entries for a row's stars and pops them in by
        // index, so the array must run from left to right.
        view.ActiveStars = [.. active];

        var bubble = Bubble("LevelInfo", node, new Vector2(0f, 200f), BubbleSize, out var levelText, out _);
        cell.LevelInfoView = bubble;
        cell.LevelInfoAdaptiveText = levelText;
        // Under the zone's gate the bubble above would hide the lock, so that level's bubble stands beside it.
        var beside = Bubble("LevelInfoBeside", node, Vector2.Zero, SagaMapPath.BesideBubbleSize, out var besideText, out var besideTail);
        // Built at the node's centre, because ShowLevelInfoView has SagaMapPath position the
        // bubble and its tail each time before opening it.
        cell.LevelInfoBesideView = beside;
        cell.LevelInfoBesideTail = besideTail;
        cell.LevelInfoBesideAdaptiveText = besideText;
    }

    private static void BuildGate(ISagaRowParts cell, RectTransform root)
    {
        var part = Fill("Gate", root);
        var gate = part.SceneObject.AddComponent<SagaGateView>();
        cell.GateView = gate;
        // The gate object and its canvas group are the whole part, so switching or fading them
        // takes the bar, blur, doors and lock along.
        gate.GateObject = part.SceneObject;
        gate.CanvasGroup = part.SceneObject.AddComponent<CanvasGroup>();

        var bar = Bar("FillBar", part, out var group, out _, out var fill);
        gate.FillBarParent = group;
        gate.FillBar = fill;
        cell.GateBar = bar;

        // At 1120 wide it passes the 1080-wide row by 20 units on each side. It is created before
        // the node and so lies behind the doors and the lock.
        var blur = Rounded(Place("Blur", part, new Vector2(0.5f), new Vector2(1120f, 190f)), new Color(1f, 1f, 1f, 0.6f), 40f);
        gate.GateBlurImg = blur;
        gate.Blur = blur.SceneObject;

        var node = Place("Node", part, new Vector2(0.5f), new Vector2(200f));
        cell.GateNode = node;
        // The doors meet at the node's centre and are created before the lock, which covers the
        // seam between them.
        gate.GateImgLeft = Door("DoorLeft", node, left: true, gate);
        gate.GateImgRight = Door("DoorRight", node, left: false, gate);

        var lockRect = Place("Lock", node, new Vector2(0.5f), new Vector2(170f));
        Rounded(Place("Shadow", lockRect, new Vector2(0.5f), new Vector2(170f, 150f), new Vector2(0f, -18f)), new Color(0.1f, 0.08f, 0.3f, 0.25f), 75f);
        Rounded(Place("Rim", lockRect, new Vector2(0.5f), new Vector2(166f), new Vector2(0f, -8f)), Color.FromHex("#3B2E9A"), 83f);
        var face = Rounded(Place("Face", lockRect, new Vector2(0.5f), new Vector2(160f)), Color.White, 80f, raycast: true);
        Shade(face, Color.FromHex("#A89BFF"), Color.FromHex("#6A56E8"));
        Rounded(Place("Shine", face.RectTransform, new Vector2(0.5f, 1f), new Vector2(100f, 44f), new Vector2(0f, -30f)), new Color(1f, 1f, 1f, 0.4f), 22f);
        Icon("Padlock", lockRect, IconKind.Lock, new Vector2(0.5f), 92f, new Vector2(0f, 2f));
        // One rect serves as both the lock and the button base, so a change made through either
        // property moves the same object.
        gate.Lock = lockRect;
        gate.LevelButtonBase = lockRect;
        // The button sits on the lock's face, the gate piece that asks for raycasts, so a tap on
        // the long doors does not press it.
        gate.GateButton = face.SceneObject.AddComponent<Button>();

        var info = Place("StarsInfo", node, new Vector2(0.5f), new Vector2(190f, 84f), new Vector2(0f, 128f));
        Rounded(Place("Shadow", info, new Vector2(0.5f), new Vector2(190f, 84f), new Vector2(0f, -8f)), new Color(0.1f, 0.08f, 0.3f, 0.2f), 42f);
        gate.StarInfoBgImg = Rounded(Place("Back", info, new Vector2(0.5f), new Vector2(190f, 84f)), Color.White, 42f);
        var arrow = Rounded(Place("Arrow", info, new Vector2(0.5f, 0f), new Vector2(28f), new Vector2(0f, 2f)), Color.White, 4f);
        // An eighth of a turn stands the square on its corner. In the same white as the pill
        // behind it, it reads as a pointer growing out of the pill's lower edge.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        gate.StarInfoArrowImg = arrow;
        Icon("Star", info, IconKind.StarFull, new Vector2(0.5f), 62f, new Vector2(-44f, 2f));
        gate.StarsText = Label(Place("Count", info, new Vector2(0.5f), new Vector2(96f, 70f), new Vector2(30f, 0f)), 52f, Ink, bold: true);
        gate.StarsView = info;

        // At 250 up and 130 high, the bubble's lower edge is at 185, just above the stars pill,
        // whose top is at 170.
        var bubble = Bubble("GateInfo", node, new Vector2(0f, 250f), BubbleSize, out var gateText, out _);
        cell.GateInfoView = bubble;
        cell.GateInfoAdaptiveText = gateText;
    }

    private static Image Door(string name, RectTransform node, bool left, BaseSagaGateView gate)
    {
        // Long enough to reach the screen's edge wherever the path puts the lock.
        var size = new Vector2(1100f, 150f);
        // The sign mirrors the door. The left one is centred at -550, so it runs from -1100 to 0,
        // and the right one runs from 0 to 1100; both end at the lock.
        var side = left ? -1f : 1f;
        var rect = Place(name, node, new Vector2(0.5f), size, new Vector2(side * size.X / 2f, 0f));
        // The darker edge is 8 units lower than the face, which leaves a strip showing below.
        // Edges and shades are collected on the gate because the returned image gives no access to
        // them.
        gate.DoorEdges.Add(Rounded(Place("Edge", rect, new Vector2(0.5f), size, new Vector2(0f, -8f)), Color.FromHex("#4B3DB8"), 34f));
        var door = Rounded(Place("Face", rect, new Vector2(0.5f), size), Color.White, 34f);
        gate.DoorShades.Add(Shade(door, Color.FromHex("#9C8CFF"), Color.FromHex("#6C5AE6")));
        // For the left door x runs 420, 310, 200, 90, -20. With the door's centre at -550, the
        // studs lie 130 to 570 units left of the lock; the right door mirrors this.
        for (var i = 0; i < 5; i++)
        {
            // Studs run outwards from the lock.
            var x = -side * ((size.X / 2f) - 130f - (i * 110f));
            Rounded(Place($"Stud{i}", door.RectTransform, new Vector2(0.5f), new Vector2(24f), new Vector2(x, 0f)), new Color(1f, 1f, 1f, 0.35f), 12f);
        }
        Rounded(Place("Shine", door.RectTransform, new Vector2(0.5f, 1f), new Vector2(size.X - 60f, 26f), new Vector2(0f, -18f)), new Color(1f, 1f, 1f, 0.3f), 13f);
        // Returns the face and not the rect around it, so moving the returned image leaves the
        // edge behind; the edge is its sibling.
        return door;
    }

    /// <summary>
    /// Size of the bubbles that open above a node. The one beside a level takes its size from
    /// SagaMapPath.
    /// </summary>
    private static readonly Vector2 BubbleSize = new(520f, 130f);

    /// <summary>
    /// Returns the bubble hidden, with its text and tail as outputs. Callers that keep the tail
    /// below the centre discard it; the bubble beside a level passes it on to be moved.
    /// </summary>
    private static RectTransform Bubble(string name, RectTransform parent, Vector2 position, Vector2 size, out QVKit.UICommon.AdaptiveText text,
        out RectTransform tail)
    {
        var rect = Place(name, parent, new Vector2(0.5f), size, position);
        Rounded(Place("Shadow", rect, new Vector2(0.5f), size, new Vector2(0f, -10f)), new Color(0.1f, 0.08f, 0.3f, 0.22f), 40f);
        Rounded(Place("Back", rect, new Vector2(0.5f), size), Color.White, 40f);
        // Created after the white back and in the same colour, so the turned square's upper half
        // disappears into the bubble and its lower corner points at the node.
        var tailImage = Rounded(Place("Tail", rect, new Vector2(0.5f, 0f), new Vector2(36f), new Vector2(0f, 2f)), Color.White, 5f);
        tail = tailImage.RectTransform;
        tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // Starts with no text key, because the cell sets the text each time before it opens the
        // bubble. The insets leave 472 by 106 units of a 520 by 130 bubble for the text.
        text = Text(Fill("Text", rect, 24f, 12f, 24f, 12f), QVKit.Localization.LocalizedTextKeys.None, 46f, Ink, QVKit.Typography.FontType.ExtraBold);
        rect.SceneObject.SetActive(false);
        return rect;
    }
}
