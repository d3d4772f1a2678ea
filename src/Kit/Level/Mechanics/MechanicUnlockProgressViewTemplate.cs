/*
 * Builds the progress bar's node tree in code and hands the parts that change to a
 * MechanicUnlockProgressView component. Build creates the root, attaches the view and its config,
 * then adds plate, trough, heading and picture from back to front, filling the view's references
 * on the way. The view's lists sort parts into a locked and an unlocked look; the plate and the
 * white disc are in neither list, since both looks use them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Typography;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.Mechanics;

/// <summary>
/// The progress bar's look: a soft plate with a rounded trough whose green fill carries the percentage, the next
/// mechanic's picture in a white disc with a lock at the bar's end, and, for the unlock, a warm glow, sparkles and
/// "Unlocked!" where the bar was.
/// </summary>
public static class MechanicUnlockProgressViewTemplate
{
    private static readonly Vector2 PlateSize = new(1000f, 200f);
    private static readonly Vector2 TroughSize = new(760f, 78f);
    private const float TroughX = -100f;
    /// <summary>
    /// Puts the 200-wide picture against the bar's end: the trough is 760 wide about x -100, so it
    /// ends at 280, and the picture spans 279 to 479, inside the plate's half width of 500.
    /// </summary>
    private const float PictureX = 379f;
    /// <summary>
    /// Here the picture spans -400 to -200, clear of the "Unlocked!" text, which is 560 wide about
    /// x 130 and so starts at -150.
    /// </summary>
    private const float UnlockedPictureX = -300f;

    public static MechanicUnlockProgressView Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var root = Place("MechanicUnlockProgressView", parent, anchor, PlateSize);
        // It pops in and shrinks about its centre.
        root.Pivot = new Vector2(0.5f);
        root.AnchoredPosition = position;
        var view = root.SceneObject.AddComponent<MechanicUnlockProgressView>();
        // The config's own target x defaults to 0, so it must be set here. The locked x is the
        // same constant that places the picture below, which keeps the start of the move and the
        // built position equal.
        view.Config = new MechanicUnlockProgressViewConfig { DefaultMechanicImageX = PictureX, TargetMechanicImageX = UnlockedPictureX };
        var container = Place("Container", root, new Vector2(0.5f), PlateSize);
        view.Container = container;
        Rounded(Place("PlateShadow", container, new Vector2(0.5f), PlateSize, new Vector2(0f, -8f)), new Color(0.16f, 0.08f, 0.36f, 0.18f), PlateSize.Y / 2f);
        Rounded(Place("Plate", container, new Vector2(0.5f), PlateSize), new Color(0.24f, 0.14f, 0.52f, 0.32f), PlateSize.Y / 2f);

        var trough = Place("Trough", container, new Vector2(0.5f), TroughSize, new Vector2(TroughX, 0f));
        var troughFace = Rounded(Fill("Face", trough), Color.FromHex("#2E2170").WithAlpha(0.55f), TroughSize.Y / 2f);
        // The fill is inset by 7, and its radius is reduced by the same 7 (39 to 32), so its round
        // ends run parallel to the trough's.
        var fill = HorizontalFill(trough, 7f, TroughSize.Y / 2f - 7f, Color.FromHex("#8EEA6A"), Color.FromHex("#2FB35A"));
        view.FillBar = fill;
        var percent = Label(Fill("Percent", trough), 60f, Color.White, bold: true);
        percent.Effect = TextEffect.Outline(Color.FromHex("#2A1E66"), 5f);
        percent.Text = "0%";
        view.ProgressText = percent;
        view.LockedStateImageVisuals.AddRange([troughFace, fill]);
        view.LockedStateTextVisuals.Add(percent);

        var unlocked = Text(Place("Unlocked", container, new Vector2(0.5f), new Vector2(560f, 130f), new Vector2(130f, 0f)),
            LocalizedTextKeys.MechanicUnlockView_Heading2, 92f, Color.FromHex("#FFD84D"), FontType.ExtraBold, FontStroke.DarkRedStroke,
            fallback: "Unlocked!");
        view.UnlockedStateTextVisuals.Add(unlocked.Label!);

        var picture = Place("MechanicImage", container, new Vector2(0.5f), new Vector2(200f), new Vector2(PictureX, 0f));
        view.MechanicImage = picture;
        var glow = Place("UnlockGlow", picture, new Vector2(0.5f), new Vector2(300f));
        Rounded(Fill("Wide", glow), new Color(1f, 0.86f, 0.35f, 0.35f), 150f);
        Rounded(Place("Near", glow, new Vector2(0.5f), new Vector2(240f)), new Color(1f, 0.92f, 0.55f, 0.55f), 120f);
        view.MechanicUnlockContainer = glow;
        var sparkles = Place("Sparkles", picture, new Vector2(0.5f), new Vector2(300f));
        (float X, float Y, float Size)[] stars = [(-130f, 95f, 54f), (135f, 80f, 44f), (120f, -110f, 50f), (-125f, -95f, 38f)];
        foreach (var (x, y, size) in stars)
        {
            Icon("Sparkle", sparkles, IconKind.StarFull, new Vector2(0.5f), size, new Vector2(x, y), Color.FromHex("#FFF3A6"));
        }
        // Starts inactive; the view receives the object itself, so it can switch the sparkles on.
        sparkles.SceneObject.SetActive(false);
        view.MechanicUnlockVFX = sparkles.SceneObject;
        Rounded(Place("DiscShadow", picture, new Vector2(0.5f), new Vector2(190f), new Vector2(0f, -7f)), new Color(0.16f, 0.08f, 0.36f, 0.28f), 95f);
        Rounded(Place("Disc", picture, new Vector2(0.5f), new Vector2(190f)), Color.White, 95f);
        // A full gold disc, not an outline: the white 172 disc added after it covers all but a rim
        // of (190 - 172) / 2 = 9 units. Adding them in the other order would hide the white
        // centre.
        view.UnlockedStateImageVisuals.Add(Rounded(Place("Ring", picture, new Vector2(0.5f), new Vector2(190f)), Color.FromHex("#FFD84D"), 95f));
        Rounded(Place("Inner", picture, new Vector2(0.5f), new Vector2(172f)), Color.White, 86f);
        view.PictureFrame = Place("Art", picture, new Vector2(0.5f), new Vector2(150f));
        var lockBadge = Place("Lock", picture, new Vector2(0.5f), new Vector2(74f), new Vector2(66f, -62f));
        var lockDisc = Rounded(Fill("Disc", lockBadge), Color.FromHex("#7A6BD6"), 37f);
        var lockIcon = Icon("Icon", lockBadge, IconKind.Lock, new Vector2(0.5f), 46f);
        view.LockedStateImageVisuals.AddRange([lockDisc, lockIcon]);
        return view;
    }
}
