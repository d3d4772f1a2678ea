/*
 * Creates the loading screen's object tree in code and hands the parts that change later back as a
 * LoadingRefs. Build makes the canvas first, then adds the pieces from back to front, so a shadow
 * is created before the shape it belongs to. Fill, Centered, Text and Title are helpers that place
 * a piece by an anchor, a size and an optional offset. Nothing is animated here: LoadingController
 * moves the bar and applies the theme colours, and LoadingCurtain later keeps the same canvas
 * alive over the main scene.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;

namespace QVKit.Loading;

/// <summary>
/// Builds the loading screen on the UI layer: a soft gradient with a glow, the game's logo tiles and name, a rounded
/// progress bar and the attribution-id copy button at the foot.
/// </summary>
public static class LoadingScreen
{
    public static readonly Color BackgroundTop = Color.FromHex("#8EC5FF");
    public static readonly Color BackgroundBottom = Color.FromHex("#F7B7E6");
    public static readonly Color Glow = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Ink = Color.FromHex("#3B2F7A");

    private static readonly Color[] _tiles =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFD93D"), Color.FromHex("#6BCB77"), Color.FromHex("#4D96FF"),
    ];

    public static LoadingRefs Build(string name = "LoadingCanvas")
    {
        var canvas = RectTransform.Create(name).SceneObject.AddComponent<Canvas>();
        // Sizes and offsets below are in units of this 1080 by 1920 layout, while anchors are
        // fractions of the parent.
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        // Above the main scene's views: the screen stays on top while the first scene builds beneath it.
        canvas.SortOrder = LoadingCurtain.SortOrder;
        var root = canvas.RectTransform;

        // White leaves the gradient's own colours in charge until LoadingController.ApplyTheme
        // sets this image to the theme's background tint.
        var background = Fill("Background", root, Color.White);
        var gradient = background.SceneObject.AddComponent<VerticalGradient>();
        gradient.Top = BackgroundTop;
        gradient.Bottom = BackgroundBottom;

        var glow = Centered("Glow", root, new Vector2(0.5f, 0.6f), new Vector2(900f, 900f)).SceneObject.AddComponent<Image>();
        glow.Color = Glow;
        // Half of the 900 side, which rounds the square into a full circle.
        glow.CornerRadius = 450f;
        glow.RaycastTarget = false;

        const float tile = 120f;
        const float gap = 26f;
        // Four tiles of 120 and three gaps of 26 give 4 × 120 + 3 × 26 = 558.
        var rowWidth = _tiles.Length * tile + (_tiles.Length - 1) * gap;
        for (var i = 0; i < _tiles.Length; i++)
        {
            // Centre of tile i measured from the middle of the row: -279 + 60 = -219 for the
            // first, then -73, 73 and 219, so the row stays centred if the number of colours
            // changes.
            var x = -rowWidth / 2f + tile / 2f + i * (tile + gap);
            var shadow = Centered("TileShadow" + i, root, new Vector2(0.5f, 0.64f), new Vector2(tile), new Vector2(x, -10f)).SceneObject.AddComponent<Image>();
            shadow.Color = new Color(0.2f, 0.1f, 0.4f, 0.15f);
            shadow.CornerRadius = 30f;
            var block = Centered("Tile" + i, root, new Vector2(0.5f, 0.64f), new Vector2(tile), new Vector2(x, 0f)).SceneObject.AddComponent<Image>();
            block.Color = _tiles[i];
            block.CornerRadius = 30f;
            // Parented to the tile, so the anchor is a fraction of the tile and the highlight sits
            // in its upper part, 17 units in from either side.
            var shine = Centered("Shine", block.Transform, new Vector2(0.5f, 0.78f), new Vector2(tile - 34f, 30f)).SceneObject.AddComponent<Image>();
            shine.Color = new Color(1f, 1f, 1f, 0.35f);
            shine.CornerRadius = 15f;
        }

        // The name is built twice: a translucent dark copy 10 units lower acts as the shadow, and
        // the white one follows so that it lies on top.
        Title(root, new Vector2(0f, -10f), new Color(0.23f, 0.18f, 0.48f, 0.25f));
        Title(root, Vector2.Zero, Color.White);
        var tagline = Text("Tagline", root, "Slide the blocks home", 54f, Ink.WithAlpha(0.8f), new Vector2(0.5f, 0.44f), new Vector2(900f, 90f));
        tagline.Bold = false;

        var track = Centered("BarTrack", root, new Vector2(0.5f, 0.22f), new Vector2(720f, 56f)).SceneObject.AddComponent<Image>();
        track.Color = new Color(1f, 1f, 1f, 0.55f);
        track.CornerRadius = 28f;
        var barRect = RectTransform.Create("Bar", track.Transform);
        barRect.Stretch();
        // Insets the bar by 8 units on all sides of the 720 by 56 track, leaving 704 by 40; the
        // corner radius of 20 is half that height, so the ends stay round.
        barRect.OffsetMin = new Vector2(8f, 8f);
        barRect.OffsetMax = new Vector2(-8f, -8f);
        var bar = barRect.SceneObject.AddComponent<Image>();
        bar.Color = Color.FromHex("#7B5CFF");
        bar.CornerRadius = 20f;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // LoadingController.Start reads this amount as the start of its progress range, so a value
        // set between Build and Start is kept rather than reset.
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        var barShade = bar.SceneObject.AddComponent<VerticalGradient>();
        barShade.Top = Color.FromHex("#B7A6FF");
        barShade.Bottom = Color.White;
        Text("Loading", root, "Loading…", 42f, Ink.WithAlpha(0.75f), new Vector2(0.5f, 0.185f), new Vector2(600f, 70f)).Bold = true;

        // Raycasts are not switched off on this image, unlike on the labels, because the button on
        // the same object needs a surface to be pressed.
        var copy = Centered("AttributionIdCopyButton", root, new Vector2(0.5f, 0.05f), new Vector2(760f, 64f)).SceneObject.AddComponent<Image>();
        copy.Color = new Color(1f, 1f, 1f, 0.3f);
        copy.CornerRadius = 32f;
        var button = copy.SceneObject.AddComponent<Button>();
        // Empty until AttributionIdCopyButton.Refresh writes the id; the same call hides the
        // button while there is none.
        var idLabel = Text("Id", copy.Transform, string.Empty, 30f, Ink.WithAlpha(0.7f), new Vector2(0.5f, 0.5f), new Vector2(740f, 60f));
        idLabel.Bold = false;
        var build = Text("BuildId", root, string.Empty, 26f, Ink.WithAlpha(0.45f), new Vector2(0.5f, 0.018f), new Vector2(700f, 40f));
        build.Bold = false;
        build.SceneObject.AddComponent<QVKit.UIHelpers.BuildIdView>().Text = build;

        return new LoadingRefs { Canvas = canvas, LoadingBar = bar, BgImg = background, GlowImg = glow, AttributionIdCopyButton = button, AttributionIdLabel = idLabel };
    }

    private static void Title(RectTransform root, Vector2 offset, Color color) =>
        Text("Title", root, "Tintora", 190f, color, new Vector2(0.5f, 0.52f), new Vector2(1000f, 240f), offset).Bold = true;

    private static Image Fill(string name, Transform parent, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Both anchors are the same point, so SizeDelta is the piece's actual size and the offset
    /// moves its centre away from that point.
    /// </summary>
    private static RectTransform Centered(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2? offset = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor, anchor, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset ?? Vector2.Zero;
        return rect;
    }

    private static Label Text(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 box, Vector2? offset = null)
    {
        var label = Centered(name, parent, anchor, box, offset).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        // Keeps the text from catching presses meant for a button beneath it, as with the id
        // label.
        label.RaycastTarget = false;
        return label;
    }
}
