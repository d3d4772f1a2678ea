/*
 * Builds the pre-level screen's object tree in code and hands its live pieces to
 * PreLevelPowerUpView through a refs component. Build makes the popup frame, then calls one helper
 * for each area, and each helper stores in the refs what the view later fills, recolours or
 * switches. Layers are added back to front, shadows before faces and states over the card. Many
 * colours and visibilities set here are only a starting state, which the view replaces when it is
 * shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.MainMenu;
using QVKit.Powerups;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// The pre-level screen's template: the level on the ribbon with its difficulty badge, the sky panel of the streak
/// (its plane in a ring over the clouds and the bar to the last tier), the two power-up buttons under their heading,
/// and the play button.
/// </summary>
public static class PreLevelPowerUpViewTemplate
{
    public static readonly Vector2 PopupSize = new(940f, 1500f);
    /// <summary>
    /// In the 940 wide popup this leaves 66 on either side. The heading below takes the same width,
    /// so the two line up.
    /// </summary>
    private static readonly Vector2 PanelSize = new(808f, 500f);
    /// <summary>
    /// With centres at -190 and 190, the two 320 wide cards span -350 to -30 and 30 to 350, which
    /// leaves a gap of 60 between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(320f, 300f);
    /// <summary>
    /// The discs inside are 36 smaller, 200 across, so a rim of 18 stays visible all round.
    /// </summary>
    private const float RingSize = 236f;

    /// <summary>The disc behind the plane: grey without a tier, then one colour a tier.</summary>
    private static readonly string[] PlaneDiscs = ["#DCE1EE", "#BDE6FF", "#E3CCFF", "#FFE29A"];

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.PrelevelPowerUps);
        var refs = root.SceneObject.AddComponent<PreLevelPowerUpsViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.Common_LevelText, UIColor.Blue);
        parts.BindTo(refs);
        // The frame's own title doubles as the level text; the view sets the level number into it
        // at each show.
        refs.AdaptiveLevelText = parts.Title;
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;

        StreakPanel(content, refs);
        // Hung on the frame's container and not on the content, unlike the other areas, because
        // the badges belong to the ribbon.
        DifficultyBadges(parts.Container, refs);
        PowerupsHeading(content, refs);
        // The button type must match its slot. ExtraTimePowerupUseView reports through
        // Powerup2Clicked, and the start then places whatever sits in refs.Powerup2, so swapping
        // the slots alone would place the wrong power-up.
        refs.Powerup1 = PowerupButton<RocketPowerupUseView>(content, "Powerup1", PowerupTypes.Rocket, LocalizedTextKeys.PrelevelBoosters_RocketName, -190f);
        refs.Powerup2 = PowerupButton<ExtraTimePowerupUseView>(content, "Powerup2", PowerupTypes.ExtraTime, LocalizedTextKeys.PrelevelBoosters_ExtraTimeName, 190f);
        PlayButton(content, refs, buttons);

        // Added after the helpers have run, so the view receives refs that are already filled.
        var view = root.SceneObject.AddComponent<PreLevelPowerUpView>();
        view.ViewType = Views.PrelevelPowerUps;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The sky panel: title, info button, the plane of the tier in its ring over the clouds, and the bar.</summary>
    private static void StreakPanel(RectTransform content, PreLevelPowerUpsViewRefs refs)
    {
        // The areas stack down from the top: this panel takes 40 to 540, the heading 575 to 645,
        // and the cards start at 650. A change of height here means moving the offsets of the
        // other two.
        var panel = Place("StreakPanel", content, new Vector2(0.5f, 1f), PanelSize, new Vector2(0f, -40f));
        var sky = Rounded(Fill("Sky", panel), Color.White, 44f);
        // The gradient lies over a white shape so that its colours come out as given. It is kept
        // in the refs because ApplyTheme overwrites both ends.
        refs.BgColor = Shade(sky, Color.FromHex("#8FD3FF"), Color.FromHex("#D4EEFF"));
        Rounded(Place("Shine", panel, new Vector2(0.5f, 1f), new Vector2(PanelSize.X - 90f, 12f), new Vector2(0f, -10f)), Color.White.WithAlpha(0.5f), 6f);

        // Soft clouds along the bottom and two small ones in the sky, all inside the panel; their colour follows the theme.
        (float X, float Y, float W, float H)[] clouds =
        [
            (-285f, 70f, 230f, 110f), (-120f, 40f, 300f, 120f), (120f, 50f, 280f, 110f), (290f, 80f, 220f, 120f),
            (-300f, 330f, 150f, 56f), (290f, 300f, 130f, 50f),
        ];
        // A corner radius of half the height gives round ends, 55 for the 110 high cloud.
        // Horizontally the clouds stay within the panel's half width of 404: the first reaches
        // -285 - 115 = -400 and the fourth 290 + 110 = 400.
        for (var i = 0; i < clouds.Length; i++)
        {
            var (x, y, w, h) = clouds[i];
            refs.CloudImgs.Add(Rounded(Place("Cloud" + i, panel, new Vector2(0.5f, 0f), new Vector2(w, h), new Vector2(x, y)), Color.White.WithAlpha(0.9f), h / 2f));
        }

        var title = Place("Title", panel, new Vector2(0.5f, 1f), new Vector2(520f, 80f), new Vector2(0f, -50f));
        Text(title, LocalizedTextKeys.Common_StreakText, 62f, Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke, fallback: "Win Streak");

        var info = Place("InfoButton", panel, new Vector2(1f, 1f), new Vector2(92f), new Vector2(-26f, -26f));
        Rounded(Place("Shadow", info, new Vector2(0.5f), new Vector2(92f), new Vector2(0f, -7f)), new Color(0.1f, 0.2f, 0.45f, 0.3f), 46f);
        // The face takes the taps and shows the button's tint, while the Button component sits on
        // the parent. A radius of 46 on a size of 92 makes it a circle.
        var infoFace = Rounded(Place("Face", info, new Vector2(0.5f), new Vector2(92f)), Color.White, 46f, raycast: true);
        Shade(infoFace, Color.White, Color.FromHex("#E3EEFF"));
        var mark = Label(Fill("Mark", info, 0f, 4f, 0f, 0f), 60f, Color.FromHex("#3D7BFF"), bold: true);
        mark.Text = "i";
        var infoButton = info.SceneObject.AddComponent<Button>();
        infoButton.TargetGraphic = infoFace;
        info.SceneObject.AddComponent<ButtonClick>();
        refs.InfoButton = infoButton;

        var ring = Place("Ring", panel, new Vector2(0.5f, 1f), new Vector2(RingSize), new Vector2(0f, -115f));
        Rounded(Place("Shadow", ring, new Vector2(0.5f), new Vector2(RingSize), new Vector2(0f, -10f)), new Color(0.1f, 0.2f, 0.45f, 0.22f), RingSize / 2f);
        refs.OuterRingColor = Rounded(Place("Outer", ring, new Vector2(0.5f), new Vector2(RingSize)), Color.FromHex("#FFD45C"), RingSize / 2f);
        // The order matters: SetupStreak picks a plane by the tier index + 1, so no tier (-1)
        // shows plane 0 and tier index 2 shows plane 3. An index past the end shows no plane and
        // logs a warning, so a further tier needs another colour in PlaneDiscs.
        for (var i = 0; i < PlaneDiscs.Length; i++)
        {
            refs.StreakPlanes.Add(Plane(ring, i));
        }
        // As large as the plane discs and added after them, so it covers the plane when shown. It
        // stays off until SetStreakSprite gives it a sprite.
        refs.StreakImage = Rounded(Place("StreakImage", ring, new Vector2(0.5f), new Vector2(RingSize - 36f)), Color.White, (RingSize - 36f) / 2f);
        refs.StreakImage.SceneObject.SetActive(false);

        var barSize = new Vector2(600f, 58f);
        // Shifted 30 to the left to make room for the trophy, which hangs past the right end.
        var bar = Place("Bar", panel, new Vector2(0.5f, 0f), barSize, new Vector2(-30f, 40f));
        refs.LoadingBarBg = Rounded(Fill("Trough", bar), new Color(0.05f, 0.1f, 0.3f, 0.35f), barSize.Y / 2f);
        // The fill is inset by 7 and its radius is reduced by the same 7, from 29 to 22, so its
        // ends run parallel to the trough's. The view sets its FillAmount, for example 0.25 for 3
        // wins of 12.
        refs.StreakFillBar = HorizontalFill(bar, 7f, barSize.Y / 2f - 7f, Color.FromHex("#FFE07A"), Color.FromHex("#FF9F1C"));
        Rounded(Place("Gloss", bar, new Vector2(0.5f, 1f), new Vector2(barSize.X - 60f, 9f), new Vector2(0f, -11f)), Color.White.WithAlpha(0.35f), 4.5f);
        Icon("Goal", bar, IconKind.Trophy, new Vector2(1f, 0.5f), 110f, new Vector2(40f, 6f));
    }

    /// <summary>One plane look: the disc of its tier, the plane and one star a tier held.</summary>
    private static SceneObject Plane(RectTransform ring, int index)
    {
        // The same 200 as StreakImage; index must be a valid position in PlaneDiscs, since it
        // picks the disc colour.
        var disc = RingSize - 36f;
        var at = Place("StreakPlane" + index, ring, new Vector2(0.5f), new Vector2(disc));
        Shade(Rounded(Fill("Disc", at), Color.White, disc / 2f), Color.White, Color.FromHex(PlaneDiscs[index]));
        // Index 0 means no tier, so its plane is drawn grey and partly transparent.
        var tint = index == 0 ? new Color(0.55f, 0.58f, 0.68f, 0.75f) : Color.White;
        Icon("Plane", at, IconKind.Plane, new Vector2(0.5f), 140f, new Vector2(-4f, 14f), tint);
        const float star = 50f;
        for (var i = 0; i < index; i++)
        {
            // Centres the row: stars are 50 wide and 46 apart, so neighbours overlap by 4. Index 2
            // gives x = -23 and 23, index 3 gives -46, 0 and 46, and index 0 draws none.
            var x = (i - (index - 1) / 2f) * (star - 4f);
            Icon("Star" + i, at, IconKind.StarFull, new Vector2(0.5f, 0f), star, new Vector2(x, 6f));
        }
        // Leaves just the plane without a tier visible until SetupStreak chooses one.
        at.SceneObject.SetActive(index == 0);
        return at.SceneObject;
    }

    /// <summary>The difficulty badge hanging under the ribbon: Hard or Super Hard, none for a normal level.</summary>
    private static void DifficultyBadges(RectTransform container, PreLevelPowerUpsViewRefs refs)
    {
        // Both badges occupy the same spot and start hidden. UpdateView shows at most one, as a
        // level has a single difficulty.
        refs.HardIcon = Badge(container, "HardIcon", LocalizedTextKeys.Common_Hard, "Hard", "#B07CFF", "#7B4DE0", FontStroke.DarkPurpleStroke);
        refs.SuperHardIcon = Badge(container, "SuperHardIcon", LocalizedTextKeys.Common_SuperHard, "Super Hard", "#FF7A8A", "#E0364F", FontStroke.DarkRedStroke);
    }

    private static SceneObject Badge(RectTransform container, string name, LocalizedTextKeys key, string fallback, string top, string bottom, FontStroke stroke)
    {
        // Edge and face share this size; the edge sits 6 lower and so shows as a thin lip under
        // the badge.
        var size = new Vector2(330f, 66f);
        var badge = Place(name, container, new Vector2(0.5f, 1f), size, new Vector2(0f, -150f));
        Rounded(Place("Edge", badge, new Vector2(0.5f), size, new Vector2(0f, -6f)), new Color(0.15f, 0.05f, 0.25f, 0.35f), size.Y / 2f);
        Shade(Rounded(Place("Face", badge, new Vector2(0.5f), size), Color.White, size.Y / 2f), Color.FromHex(top), Color.FromHex(bottom));
        Text(Fill("Text", badge, 24f, 6f, 24f, 4f), key, 44f, Color.White, FontType.ExtraBold, stroke, fallback: fallback);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static void PowerupsHeading(RectTransform content, PreLevelPowerUpsViewRefs refs)
    {
        var heading = Place("PowerupsHeading", content, new Vector2(0.5f, 1f), new Vector2(PanelSize.X, 70f), new Vector2(0f, -575f));
        Text(Place("Text", heading, new Vector2(0.5f), new Vector2(400f, 70f)), LocalizedTextKeys.PrelevelBoosters_PowerUps, 54f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Power-ups");
        // The lines are centred at -305 and 305 and are 170 wide, so each runs from 220 to 390 out
        // from the middle. That clears the 400 wide text by 20 and stays inside the panel's half
        // width of 404.
        foreach (var side in new[] { -1f, 1f })
        {
            refs.DividerImgs.Add(Rounded(Place(side < 0 ? "DividerLeft" : "DividerRight", heading, new Vector2(0.5f), new Vector2(170f, 6f), new Vector2(side * 305f, 0f)),
                new Color(0.45f, 0.5f, 0.7f, 0.35f), 3f));
        }
    }

    /// <summary>
    /// One power-up button: the card with the power-up's icon; its price, its way to get more or its stock; a
    /// washed card with a lock and the unlock level while locked; a green wash and a check while selected.
    /// </summary>
    private static T PowerupButton<T>(RectTransform content, string name, PowerupTypes kind, LocalizedTextKeys caption, float x)
        where T : PreLevelPowerupUseView, new()
    {
        // The extra 80 of height holds the name under the card: 64 for the text and 16 between
        // them.
        var root = Place(name, content, new Vector2(0.5f, 1f), CardSize + new Vector2(0f, 80f), new Vector2(x, -650f));
        var view = root.SceneObject.AddComponent<T>();
        var icon = PowerupNames.IconOf(kind);
        var container = Place("Container", root, new Vector2(0.5f, 1f), CardSize);
        view.Container = container;
        SoftShadow(container, new Vector2(0.5f), CardSize, Vector2.Zero, 48f, 0.8f);
        // This is the part that takes taps, and it covers the card alone, so the name below does
        // not react.
        var bg = Rounded(Fill("Bg", container), Color.FromHex("#EEF3FF"), 48f, raycast: true);
        view.BgImg = bg;
        var button = container.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Colors = new StateTints(Color.White, new Color(0.94f, 0.94f, 0.96f), new Color(0.8f, 0.8f, 0.8f, 0.8f));
        container.SceneObject.AddComponent<ButtonClick>();
        view.Button = button;

        // Unlocked and locked are two full-card layers with their own icons, so a state is
        // switched by one object and not piece by piece.
        var unlocked = Fill("UnlockedState", container);
        view.UnlockedState = unlocked.SceneObject;
        // This plate and the locked layer's plate go into the same list, so the button's view can
        // treat the backgrounds of both states together.
        view.StateBgImgs.Add(Rounded(Fill("Plate", unlocked, 18f, 18f, 18f, 18f), Color.White.WithAlpha(0.3f), 36f));
        Rounded(Place("Halo", unlocked, new Vector2(0.5f), new Vector2(190f), new Vector2(0f, 18f)), Color.White.WithAlpha(0.5f), 95f);
        Icon("Icon", unlocked, icon, new Vector2(0.5f), 160f, new Vector2(0f, 18f), PowerupNames.TintOf(kind));
        (view.CoinState, view.CostText) = CostPill(unlocked);
        // The plus and the stock badge have the same size and corner, so they would cover each
        // other if both were shown. Neither they nor the price are hidden here; the objects are
        // handed to the view for that.
        view.RVDrivenState = PlusBadge(unlocked);
        (view.InventoryState, view.CountText) = CountBadge(unlocked);

        var locked = Fill("LockedState", container);
        view.LockedState = locked.SceneObject;
        view.StateBgImgs.Add(Rounded(Fill("Plate", locked), new Color(0.55f, 0.58f, 0.7f, 0.35f), 48f));
        // The icon is faded so that the lock, added after it, stands out.
        Icon("Icon", locked, icon, new Vector2(0.5f), 150f, new Vector2(0f, 22f), new Color(0.55f, 0.58f, 0.68f, 0.45f));
        Icon("Lock", locked, IconKind.Lock, new Vector2(0.5f), 96f, new Vector2(70f, -30f));
        var levelPill = Place("UnlockLevel", locked, new Vector2(0.5f, 0f), new Vector2(210f, 66f), new Vector2(0f, -20f));
        Rounded(Place("Edge", levelPill, new Vector2(0.5f), new Vector2(210f, 66f), new Vector2(0f, -5f)), new Color(0.15f, 0.15f, 0.3f, 0.4f), 33f);
        Rounded(Place("Face", levelPill, new Vector2(0.5f), new Vector2(210f, 66f)), Color.FromHex("#7A80A6"), 33f);
        view.UnlockLevelText = Label(Fill("Text", levelPill, 14f, 4f, 14f, 4f), 40f, Color.White, bold: true);
        view.UnlockLevelText.Text = PreLevelPowerupUseView.UnlockLevelPrefix + "1";
        locked.SceneObject.SetActive(false);

        // Added last so that the wash and the check lie over the card's other layers. At 0.16
        // alpha the icon and the price stay readable beneath.
        var selected = Fill("SelectedState", container);
        view.SelectedState = selected.SceneObject;
        Rounded(Fill("Wash", selected), Color.FromHex("#38C75A").WithAlpha(0.16f), 48f);
        var check = Place("Check", selected, new Vector2(0f, 1f), new Vector2(78f), new Vector2(16f, -16f));
        Rounded(Place("Edge", check, new Vector2(0.5f), new Vector2(78f), new Vector2(0f, -5f)), Color.FromHex("#1F9E4E"), 39f);
        Shade(Rounded(Place("Face", check, new Vector2(0.5f), new Vector2(78f)), Color.White, 39f), Color.FromHex("#6BE38F"), Color.FromHex("#2FBF62"));
        Label(Fill("Mark", check, 0f, 4f, 0f, 0f), 50f, Color.White, bold: true).Text = "\u2713";
        selected.SceneObject.SetActive(false);

        Text(Place("Name", root, new Vector2(0.5f, 0f), new Vector2(CardSize.X + 40f, 64f), new Vector2(0f, 0f)), caption, 44f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1);
        return view;
    }

    /// <summary>The coin price on a pill over the card's bottom edge.</summary>
    private static (SceneObject, Label) CostPill(RectTransform parent)
    {
        var size = new Vector2(200f, 70f);
        // Hangs 22 below the card's bottom edge, over the gap and the top of the name's area.
        var pill = Place("CoinState", parent, new Vector2(0.5f, 0f), size, new Vector2(0f, -22f));
        Rounded(Place("Edge", pill, new Vector2(0.5f), size, new Vector2(0f, -6f)), Color.FromHex("#C8551C"), size.Y / 2f);
        Shade(Rounded(Place("Face", pill, new Vector2(0.5f), size), Color.White, size.Y / 2f), Color.FromHex("#FFC65C"), Color.FromHex("#FF8A2C"));
        Icon("Coin", pill, IconKind.Coin, new Vector2(0f, 0.5f), 56f, new Vector2(12f, 0f));
        // The coin takes 12 to 68 from the left, so the text begins at 70 to stay clear of it.
        var cost = Label(Fill("Cost", pill, 70f, 4f, 14f, 4f), 44f, Color.White, bold: true);
        cost.Effect = TextEffect.Outline(Color.FromHex("#A0400F"), 4f);
        cost.Text = "0";
        return (pill.SceneObject, cost);
    }

    /// <summary>The green plus of an empty power-up that the purchase popup sells.</summary>
    private static SceneObject PlusBadge(RectTransform parent)
    {
        // Pushed out by 18 both ways, so the badge overhangs the card's corner.
        var badge = Place("RVDrivenState", parent, new Vector2(1f, 1f), new Vector2(84f), new Vector2(18f, 18f));
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(84f), new Vector2(0f, -6f)), Color.FromHex("#1F9E4E"), 42f);
        Shade(Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(84f)), Color.White, 42f), Color.FromHex("#6BE38F"), Color.FromHex("#2FBF62"));
        Icon("Plus", badge, IconKind.Plus, new Vector2(0.5f), 48f);
        return badge.SceneObject;
    }

    /// <summary>The stock on a round badge at the card's top right corner.</summary>
    private static (SceneObject, Label) CountBadge(RectTransform parent)
    {
        var badge = Place("InventoryState", parent, new Vector2(1f, 1f), new Vector2(84f), new Vector2(18f, 18f));
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(84f), new Vector2(0f, -6f)), Color.FromHex("#2A4FB8"), 42f);
        Shade(Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(84f)), Color.White, 42f), Color.FromHex("#6FA0FF"), Color.FromHex("#3D6EF0"));
        // The label is returned with its badge so that the view can write the stock into it.
        var count = Label(Fill("Count", badge, 6f, 4f, 6f, 2f), 46f, Color.White, bold: true);
        count.Text = "0";
        return (badge.SceneObject, count);
    }

    /// <summary>The play button; a hard level gets a coloured halo round it.</summary>
    private static void PlayButton(RectTransform content, PreLevelPowerUpsViewRefs refs, BaseButtonConfigs buttons)
    {
        var size = new Vector2(560f, 160f);
        // The holder is 600 by 200, which is room for the halos: they are 190 high and 4 below the
        // middle, so they reach 99 down of the 100 available.
        var at = Place("Play", content, new Vector2(0.5f, 0f), size + new Vector2(40f), new Vector2(0f, 10f));
        var play = at.SceneObject.AddComponent<BasePlayButton>();
        // Wider than the button by 18 a side and higher by 15, so only a rim shows round it. The
        // radius is 160 * 0.42 + 18 = 85.2, enlarged by the side margin to follow the button's
        // rounding.
        play.HardObj = Rounded(Place("HardHalo", at, new Vector2(0.5f), size + new Vector2(36f, 30f), new Vector2(0f, -4f)), Color.FromHex("#9B6BFF").WithAlpha(0.55f),
            size.Y * 0.42f + 18f).SceneObject;
        play.SuperHardObj = Rounded(Place("SuperHardHalo", at, new Vector2(0.5f), size + new Vector2(36f, 30f), new Vector2(0f, -4f)), Color.FromHex("#FF4F6D").WithAlpha(0.55f),
            size.Y * 0.42f + 18f).SceneObject;
        // Both halos stay off until UpdateView passes the level's difficulty to the play button.
        play.HardObj.SetActive(false);
        play.SuperHardObj.SetActive(false);
        refs.PlayButtonView = play;
        // Built after the halos so that it covers their middle. The view attaches the level start
        // to this button.
        var (button, _) = ButtonLook.Build(at, "StartButton", new Vector2(0.5f), size, Vector2.Zero, LocalizedTextKeys.Common_Play, UIColor.Green, buttons);
        refs.StartButton = button;
    }
}
