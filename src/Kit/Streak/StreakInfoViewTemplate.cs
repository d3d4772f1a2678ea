/*
 * Builds the object tree of the streak info popup in code and hands its live parts to
 * StreakInfoView through a StreakInfoViewRefs component. Build makes the popup frame first, then
 * fills its content from the top down: Sky, the description, one TierRow per tier and the OK
 * button. Each step stores in the refs whatever the view changes later, and the view component is
 * added last and pointed at them. The colours and texts set here are starting values, as the view
 * applies the theme, the win counts and the power-up icons when it is shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Streak;

/// <summary>
/// The streak info screen's template: the plane in its ring over a sky with clouds, the line on what a streak is,
/// one row a tier (its plane with a star a tier, the wins it takes and the power-ups it drops) and the OK button.
/// </summary>
public static class StreakInfoViewTemplate
{
    public static readonly Vector2 PopupSize = new(940f, 1420f);
    /// <summary>
    /// Rows are built for this fixed count, whatever the streak holds: the view hides rows without
    /// a tier, and a fourth tier would get no row. TierDiscs needs an entry for each.
    /// </summary>
    private const int Tiers = 3;
    private const float RingSize = 190f;
    private static readonly Vector2 RowSize = new(808f, 150f);
    private static readonly string[] TierDiscs = ["#BDE6FF", "#E3CCFF", "#FFE29A"];

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.StreakInfoView);
        var refs = root.SceneObject.AddComponent<StreakInfoViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.Common_StreakText, UIColor.Blue);
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;

        Sky(content, refs);
        var info = Place("ProgressInfoText", content, new Vector2(0.5f, 1f), new Vector2(780f, 90f), new Vector2(0f, -355f));
        refs.ProgressInfoText = Text(info, LocalizedTextKeys.StreakInfoView_BasicDescription, 52f, UiPalette.Ink, FontType.Regular, fallback: "Win levels in a row to power up!");
        for (var i = 0; i < Tiers; i++)
        {
            // Ascending order matters, because the view matches rows to tiers by their position in
            // the refs' lists.
            TierRow(content, refs, i);
        }
        var (button, _) = ButtonLook.Build(content, "StartButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 30f),
            LocalizedTextKeys.Common_Okay, UIColor.Green, buttons);
        // The view wires this button to the same handler as the close button, so both just hide
        // the screen.
        refs.StartButton = button;

        var view = root.SceneObject.AddComponent<StreakInfoView>();
        view.ViewType = Views.StreakInfoView;
        // StreakSystem stays unset in the refs, so the view falls back to the one in the registry.
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The sky strip: a gradient, soft clouds and the golden ring with the plane.</summary>
    private static void Sky(RectTransform content, StreakInfoViewRefs refs)
    {
        var size = new Vector2(808f, 260f);
        var sky = Place("Sky", content, new Vector2(0.5f, 1f), size, new Vector2(0f, -40f));
        refs.BgGradient = Shade(Rounded(Fill("Gradient", sky), Color.White, 44f), Color.FromHex("#8FD3FF"), Color.FromHex("#D4EEFF"));
        (float X, float Y, float W, float H)[] clouds = [(-290f, 56f, 260f, 100f), (-100f, 34f, 300f, 110f), (130f, 44f, 280f, 100f), (300f, 70f, 220f, 110f), (-290f, 250f, 140f, 52f), (280f, 230f, 120f, 46f)];
        for (var i = 0; i < clouds.Length; i++)
        {
            var (x, y, w, h) = clouds[i];
            // A corner radius of half the height gives each cloud fully round ends; its colour is
            // replaced by the theme's on show.
            refs.CloudImgs.Add(Rounded(Place("Cloud" + i, sky, new Vector2(0.5f, 0f), new Vector2(w, h), new Vector2(x, y)), Color.White.WithAlpha(0.9f), h / 2f));
        }
        var ring = Place("Ring", sky, new Vector2(0.5f), new Vector2(RingSize), new Vector2(0f, 0f));
        Rounded(Place("Shadow", ring, new Vector2(0.5f), new Vector2(RingSize), new Vector2(0f, -9f)), new Color(0.1f, 0.2f, 0.45f, 0.22f), RingSize / 2f);
        refs.OuterRingColor = Rounded(Place("Outer", ring, new Vector2(0.5f), new Vector2(RingSize)), Color.FromHex("#FFD45C"), RingSize / 2f);
        // 190 − 32 = 158, which leaves a 16-unit band of the outer ring visible all round.
        var disc = RingSize - 32f;
        Shade(Rounded(Place("Disc", ring, new Vector2(0.5f), new Vector2(disc)), Color.White, disc / 2f), Color.White, Color.FromHex("#BDE6FF"));
        Icon("Plane", ring, IconKind.Plane, new Vector2(0.5f), 118f, new Vector2(-4f, 4f));
    }

    /// <summary>One tier: its plane and stars on the left, "N wins in a row" in the middle, its power-ups on the right.</summary>
    private static void TierRow(RectTransform content, StreakInfoViewRefs refs, int tier)
    {
        // Rows step down by their height plus a 16 gap: −495, −661, −827.
        var row = Place("Tier" + tier, content, new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -495f - tier * (RowSize.Y + 16f)));
        var bg = Rounded(Fill("Bg", row), refs.UnSelectedColor, 36f);
        refs.TierRows.Add(bg);
        var badgeSize = 120f;
        var badge = Place("Plane", row, new Vector2(0f, 0.5f), new Vector2(badgeSize), new Vector2(badgeSize / 2f + 18f, 0f));
        Shade(Rounded(Fill("Disc", badge), Color.White, badgeSize / 2f), Color.White, Color.FromHex(TierDiscs[tier]));
        Icon("Icon", badge, IconKind.Plane, new Vector2(0.5f), 80f, new Vector2(-2f, 10f));
        const float star = 34f;
        for (var i = 0; i <= tier; i++)
        {
            // Centres tier + 1 stars on the badge, 30 apart so that they overlap by 4: x is 0 for
            // the first tier, −15 and 15 for the second, −30, 0 and 30 for the third.
            var x = (i - tier / 2f) * (star - 4f);
            Icon("Star" + i, badge, IconKind.StarFull, new Vector2(0.5f, 0f), star, new Vector2(x, 8f));
        }
        var label = Place("Text", row, new Vector2(0f, 0.5f), new Vector2(330f, 110f), new Vector2(212f, 0f));
        // The view passes the tier's RequiredWins as the argument for {0}.
        var text = Text(label, LocalizedTextKeys.StreakInfoView_TierWins, 44f, UiPalette.Ink, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft,
            fallback: "{0} wins in a row");
        // One line, shrunk to fit, so every language keeps the row's height.
        text.Label!.Wrap = false;
        refs.StreakTexts.Add(text);
        // Left empty because the view destroys all children of this strip before it adds the
        // tier's icons.
        var strip = Place("Powerups", row, new Vector2(1f, 0.5f), new Vector2(240f, 120f), new Vector2(-20f, 0f));
        refs.TierPowerups.Add(strip);
    }
}
