/*
 * Builds the whole node tree of the simulated ads in code and returns the parts that change at run
 * time. Build makes the canvas, then the banner, then the full-screen ad from back to front:
 * backdrop, bubbles, card, tag, countdown and close button. Both ads draw the same promotion
 * through GameIcon and the shared title and tagline. Nothing here is hidden or wired to a click;
 * SimulatedAdScreen.Create does that with the returned parts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Ads;

/// <summary>
/// The look of the simulated ads: a full-screen promotion of a made-up game with the "Ad" tag, a countdown ring that
/// turns into the close cross, and a white banner strip with the same promotion at the bottom of the screen.
/// </summary>
public static class SimulatedAdScreenTemplate
{
    public const string CanvasName = "SimulatedAds";
    public const string PromotedTitle = "Bloom Valley";
    public const string PromotedTagline = "Grow the garden of your dreams";

    private static readonly Color Ink = Color.FromHex("#2E2A5C");

    /// <summary>
    /// Each call makes another canvas, as nothing here looks for an existing one, so one call per
    /// screen is enough.
    /// </summary>
    public static SimulatedAdScreenRefs Build()
    {
        var root = RectTransform.Create(CanvasName);
        // Keeps the canvas through scene changes, so an open ad or banner is not lost with the
        // scene beneath it.
        SceneObject.DontDestroyOnLoad(root.SceneObject);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        // Above every view, below the kit's overlay (toasts, the update blocker).
        canvas.SortOrder = Canvas.OverlaySortOrder - 10;

        // Made before the full-screen ad because later siblings draw on top: an open ad must cover
        // the banner.
        var banner = Banner(root);
        var full = Fill("FullScreenAd", root);
        // One group over the full-screen part lets the screen fade it all with a single alpha; the
        // banner lies outside and does not fade.
        var group = full.SceneObject.AddComponent<CanvasGroup>();
        // The backdrop catches touches over the whole screen, so they do not reach the game's
        // views under the ad.
        var sky = Rounded(Fill("Backdrop", full), Color.White, 0f, raycast: true);
        Shade(sky, Color.FromHex("#7B5CFF"), Color.FromHex("#FF8FB8"));
        Bubbles(full);

        // The parent of all the promotion's pieces, so scaling this one node grows them together.
        // Anchored at 0.52 of the height, it sits about 38 units above the middle on the 1920
        // reference.
        var card = Place("Card", full, new Vector2(0.5f, 0.52f), new Vector2(860f, 1120f));
        SoftShadow(card, new Vector2(0.5f), new Vector2(860f, 1120f), Vector2.Zero, 80f, 1.4f);
        Rounded(Place("Face", card, new Vector2(0.5f), new Vector2(860f, 1120f)), Color.White, 80f);
        GameIcon(card, new Vector2(0.5f, 1f), 400f, new Vector2(0f, -100f));
        Label(Place("Title", card, new Vector2(0.5f, 1f), new Vector2(760f, 130f), new Vector2(0f, -540f)), 96f, Ink, bold: true).Text = PromotedTitle;
        Label(Place("Tagline", card, new Vector2(0.5f, 1f), new Vector2(720f, 80f), new Vector2(0f, -680f)), 52f, Color.FromHex("#7A74A8"), bold: false).Text = PromotedTagline;
        Stars(card);
        // Only drawn: no Button is added, so pressing it starts nothing. The darker edge lies 8
        // units lower than the face and shows as a rim.
        var install = Place("InstallButton", card, new Vector2(0.5f, 0f), new Vector2(560f, 160f), new Vector2(0f, 60f));
        Rounded(Place("Edge", install, new Vector2(0.5f), new Vector2(560f, 160f), new Vector2(0f, -8f)), Color.FromHex("#1F9E4E"), 80f);
        Shade(Rounded(Place("Face", install, new Vector2(0.5f), new Vector2(560f, 160f)), Color.White, 80f), Color.FromHex("#62E38E"), Color.FromHex("#2FBF62"));
        Label(Fill("Caption", install, 20f, 10f, 20f, 10f), 70f, Color.White, bold: true).Text = "Play free";

        var tag = Place("AdTag", full, new Vector2(0f, 1f), new Vector2(150f, 84f), new Vector2(130f, -110f));
        Rounded(Place("Face", tag, new Vector2(0.5f), new Vector2(150f, 84f)), new Color(1f, 1f, 1f, 0.9f), 42f);
        Label(Fill("Text", tag, 8f, 6f, 8f, 6f), 50f, Ink, bold: true).Text = "Ad";

        // Three stacked discs make the ring: a 140 back, the 124 disc that empties, and a 100 hole
        // on top. What remains visible is a band (124 - 100) / 2 = 12 units wide.
        var badge = Place("Countdown", full, new Vector2(1f, 1f), new Vector2(140f), new Vector2(-120f, -120f));
        Rounded(Place("Back", badge, new Vector2(0.5f), new Vector2(140f)), new Color(0.1f, 0.08f, 0.25f, 0.45f), 70f);
        var ring = Rounded(Place("Ring", badge, new Vector2(0.5f), new Vector2(124f)), Color.White, 62f);
        // FillAmount cuts the disc only in the Filled type; without it the ring would stay whole
        // during the countdown.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 1f;
        Rounded(Place("Hole", badge, new Vector2(0.5f), new Vector2(100f)), Color.FromHex("#6F52E8"), 50f);
        var count = Label(Fill("Seconds", badge, 10f, 10f, 10f, 10f), 60f, Color.White, bold: true);

        // Same anchor, size and offset as the countdown badge, so hiding one and showing the other
        // looks like the ring turning into the cross. Change both together.
        var close = Place("CloseButton", full, new Vector2(1f, 1f), new Vector2(140f), new Vector2(-120f, -120f));
        Rounded(Place("Shadow", close, new Vector2(0.5f), new Vector2(140f), new Vector2(0f, -8f)), new Color(0.1f, 0.08f, 0.25f, 0.3f), 70f);
        // This disc takes the touches for the button and is also its target graphic.
        var face = Rounded(Place("Face", close, new Vector2(0.5f), new Vector2(140f)), Color.White, 70f, raycast: true);
        Icon("Cross", close, IconKind.Close, new Vector2(0.5f), 76f, Vector2.Zero, Ink);
        var button = close.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;

        // Left without text; SimulatedAdScreen writes it and shows it only for rewarded sessions.
        var reward = Label(Place("RewardLabel", full, new Vector2(0.5f, 0f), new Vector2(900f, 100f), new Vector2(0f, 120f)), 56f, Color.White, bold: true);
        return new SimulatedAdScreenRefs(root, full, group, card, badge, ring, count, button, reward, banner);
    }

    private static RectTransform Banner(RectTransform root)
    {
        var banner = RectTransform.Create("Banner", root);
        // Stretched along the bottom edge with the pivot at the bottom centre. A SizeDelta X of 0
        // therefore means full width, and Y is the height, which grows upwards.
        banner.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        // A starting height only; ShowBanner sets its own before the strip is seen.
        banner.SizeDelta = new Vector2(0f, 150f);
        banner.AnchoredPosition = Vector2.Zero;
        Rounded(Fill("Shadow", banner, 0f, 0f, 0f, -10f), new Color(0.1f, 0.08f, 0.25f, 0.12f), 0f);
        // The strip takes no touches: the simulated banner opens nothing, and the game's own controls stay reachable.
        Rounded(Fill("Face", banner), Color.White, 0f);
        // The pieces inside are anchored at half height, so they stay centred when ShowBanner
        // changes the strip's height.
        var strip = Fill("Content", banner, 24f, 14f, 24f, 14f);
        var tag = Place("AdTag", strip, new Vector2(0f, 0.5f), new Vector2(70f, 44f), new Vector2(35f, 0f));
        Rounded(Place("Face", tag, new Vector2(0.5f), new Vector2(70f, 44f)), Color.FromHex("#FFC53D"), 12f);
        Label(Fill("Text", tag, 4f, 2f, 4f, 2f), 30f, Ink, bold: true).Text = "Ad";
        GameIcon(strip, new Vector2(0f, 0.5f), 100f, new Vector2(150f, 0f));
        var title = Label(Place("Title", strip, new Vector2(0f, 0.5f), new Vector2(420f, 56f), new Vector2(290f, 22f)), 44f, Ink, bold: true, TextAnchor.MiddleLeft);
        title.Text = PromotedTitle;
        var line = Label(Place("Tagline", strip, new Vector2(0f, 0.5f), new Vector2(420f, 44f), new Vector2(290f, -26f)), 32f, Color.FromHex("#7A74A8"), bold: false, TextAnchor.MiddleLeft);
        line.Text = PromotedTagline;
        // Anchored to the right end, unlike the tag, icon and texts, so on a wider screen the gap
        // between them grows and nothing overlaps.
        var play = Place("Play", strip, new Vector2(1f, 0.5f), new Vector2(200f, 84f), new Vector2(-110f, 0f));
        Shade(Rounded(Place("Face", play, new Vector2(0.5f), new Vector2(200f, 84f)), Color.White, 42f), Color.FromHex("#5AA8FF"), Color.FromHex("#3C7BFF"));
        Label(Fill("Caption", play, 8f, 4f, 8f, 4f), 40f, Color.White, bold: true).Text = "Play";
        return banner;
    }

    /// <summary>The promoted game's icon: a rounded tile with a flower of soft discs.</summary>
    private static void GameIcon(RectTransform parent, Vector2 anchor, float size, Vector2 position)
    {
        var icon = Place("GameIcon", parent, anchor, new Vector2(size), position);
        Shade(Rounded(Place("Tile", icon, new Vector2(0.5f), new Vector2(size)), Color.White, size * 0.24f), Color.FromHex("#9BE15D"), Color.FromHex("#00B894"));
        // All measures scale with size, so one drawing serves the card at 400 and the banner at
        // 100. At 400 a petal is 120 wide and its centre lies 68 from the middle.
        var petal = size * 0.3f;
        var reach = size * 0.17f;
        // One colour per petal, so the array must have as many entries as the loop has turns.
        // Alternating them gives opposite petals the same colour.
        Color[] colours = [Color.FromHex("#FF8FB8"), Color.FromHex("#FFC53D"), Color.FromHex("#FF8FB8"), Color.FromHex("#FFC53D")];
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns starting at 45 degrees: 45, 135, 225 and 315. At size 400 the first
            // petal lands at about (48, 48), so neighbours are 96 apart and overlap by 24.
            var angle = MathF.PI / 2f * i + MathF.PI / 4f;
            var at = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
            Rounded(Place($"Petal{i}", icon, new Vector2(0.5f), new Vector2(petal), at), colours[i], petal / 2f);
        }
        // Drawn last to cover the spot where the petals meet.
        Rounded(Place("Heart", icon, new Vector2(0.5f), new Vector2(size * 0.22f)), Color.White, size * 0.11f);
    }

    private static void Stars(RectTransform card)
    {
        var row = Place("Rating", card, new Vector2(0.5f, 1f), new Vector2(520f, 90f), new Vector2(0f, -790f));
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 2 centres the five stars: offsets run -192, -96, 0, 96, 192. With
            // 84-unit stars that leaves gaps of 12 and a row 468 wide, inside the 520 given.
            Icon($"Star{i}", row, IconKind.StarFull, new Vector2(0.5f), 84f, new Vector2((i - 2) * 96f, 0f));
        }
    }

    /// <summary>
    /// Must be called after the backdrop and before the card, so the discs lie between them. Their
    /// anchors are fractions of the screen, which keeps them spread out at any aspect ratio.
    /// </summary>
    private static void Bubbles(RectTransform full)
    {
        (Vector2 Anchor, float Size)[] bubbles = [(new(0.12f, 0.18f), 260f), (new(0.9f, 0.3f), 180f), (new(0.82f, 0.86f), 300f), (new(0.08f, 0.78f), 140f)];
        for (var i = 0; i < bubbles.Length; i++)
        {
            var (anchor, size) = bubbles[i];
            // A corner radius of half the size turns the square into a circle.
            Rounded(Place($"Bubble{i}", full, anchor, new Vector2(size)), new Color(1f, 1f, 1f, 0.12f), size / 2f);
        }
    }
}
