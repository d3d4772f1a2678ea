/*
 * Builds the object trees of the warnings banner and its icon in code. BuildBanner assembles one
 * banner under a parent and hands its parts to a WarningView, which later fills and moves them.
 * Register only stores BuildIcon under a name; WarningView instantiates that template in the
 * banner's row when a warning's record names it. The icon must be registered before the banner is
 * filled, because WarningView skips a warning whose template it cannot find.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Warnings;

/// <summary>
/// The warnings banner that screens embed (a soft card with a heading, a row of icons and the sentence) and the icon
/// template the catalogue names (<see cref="IconTemplate"/>).
/// </summary>
public static class WarningTemplates
{
    public const string IconTemplate = "WarningIcon";
    /// <summary>
    /// Sizes the icon and also the banner around it: the row is 190 + 20 = 210 high, and the
    /// sentence's inset grows with it.
    /// </summary>
    public const float IconSize = 190f;
    private static readonly Color Accent = Color.FromHex("#E8506A");

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // Makes repeated calls harmless: a template already held under this name stays as it is.
        if (!templates.Contains(IconTemplate))
        {
            templates.Register(new Template(IconTemplate, BuildIcon));
        }
    }

    /// <summary>A banner of <paramref name="size"/> placed at <paramref name="anchor"/> of <paramref name="parent"/>; hidden until shown.</summary>
    public static WarningView BuildBanner(RectTransform parent, Vector2 anchor, Vector2 size, Vector2 position, WarningContext context)
    {
        var root = Place("WarningView", parent, anchor, size, position);
        var border = Rounded(Place("Border", root, new Vector2(0.5f), size), Color.FromHex("#FFC2CD"), 56f);
        // Being 12 smaller in both directions, the face leaves 6 of the border visible on each
        // side; the radius drops by the same 6, from 56 to 50, to keep the corners parallel.
        var face = Rounded(Place("Face", root, new Vector2(0.5f), size - new Vector2(12f)), Color.FromHex("#FFF5F7"), 50f);
        var heading = Text(Place("Heading", root, new Vector2(0.5f, 1f), new Vector2(size.X - 80f, 100f), new Vector2(0f, -30f)),
            LocalizedTextKeys.Warning_Heading, 78f, Accent, FontType.ExtraBold, role: ThemeTextType.None, fallback: "Wait!");

        var row = Place("Warnings", root, new Vector2(0.5f, 1f), new Vector2(size.X - 60f, IconSize + 20f), new Vector2(0f, -145f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With control and expansion off, icons keep the size BuildIcon gave them; the spacing
        // comes from WarningView.UpdateView.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;

        // The last inset is 145 + 190 + 30 = 365, where 145 repeats the row's offset, so move both
        // together.
        var sentence = Label(Fill("Text", root, 50f, 36f, 50f, 145f + IconSize + 30f), 58f, UiPalette.Ink, bold: true);
        sentence.Text = string.Empty;

        // Initialize is left to the caller and must run before the banner is shown or reset: it
        // reads the resting position from Container.
        var view = root.SceneObject.AddComponent<WarningView>();
        view.Container = root;
        view.WarningBg = face;
        view.WarningBgBorder = border;
        view.WarningHeading = heading;
        view.WarningText = sentence;
        view.WarningViewContainer = row;
        view.Layout = layout;
        view.Context = context;
        root.SceneObject.SetActive(false);
        return view;
    }

    private static SceneObject BuildIcon()
    {
        var root = RectTransform.Create(IconTemplate);
        root.SizeDelta = new Vector2(IconSize);
        // A radius of half the side turns the square into a circle, here 95 of 190.
        var disc = Rounded(Place("Disc", root, new Vector2(0.5f), new Vector2(IconSize)), Color.FromHex("#FFE3E8"), IconSize * 0.5f);
        Rounded(Place("Ring", root, new Vector2(0.5f), new Vector2(IconSize - 36f)), new Color(1f, 1f, 1f, 0.55f), (IconSize - 36f) * 0.5f);
        var picture = Icon("Picture", root, IconKind.Heart, new Vector2(0.5f), IconSize * 0.66f);
        var badge = Place("Badge", root, new Vector2(1f, 0f), new Vector2(84f, 64f), new Vector2(-14f, 14f));
        Rounded(Place("Shadow", badge, new Vector2(0.5f), new Vector2(84f, 64f), new Vector2(0f, -5f)), new Color(0.5f, 0.1f, 0.2f, 0.3f), 32f);
        var badgeFace = Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(84f, 64f)), Color.White, 32f);
        Shade(badgeFace, Color.FromHex("#FF7A8E"), Color.FromHex("#E8506A"));
        var amount = Label(Fill("Amount", badge, 6f, 4f, 6f, 4f), 44f, Color.White, bold: true);
        amount.Text = "0";
        badge.SceneObject.SetActive(false);

        // Must sit on the root, since WarningView looks for it on the instantiated object and
        // drops the icon otherwise.
        var icon = root.SceneObject.AddComponent<Warning>();
        icon.WarningImg = picture;
        icon.WarningBgImg = disc;
        icon.RewardAmount = amount;
        icon.RewardBadge = badge.SceneObject;
        return root.SceneObject;
    }
}
