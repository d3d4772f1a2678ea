/*
 * Builds the quest map's top bar from rounded shapes, icons and labels, and wires it to the
 * PirateQuestTopHudViewController added to the bar itself. TopBar runs once, near the end of
 * Build, and calls the helpers in drawing order, because later siblings cover earlier ones. Each
 * helper returns the part the controller needs later, such as a label, a button or an object to
 * show. Parts for passing states (bursts, warning, ribbon, reward, input blocker, tap prompt) are
 * built inactive and wait to be switched on.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest;

public static partial class PirateQuestMapLook
{
    private static readonly Color PanelTop = Color.FromHex("#2D5D8C");
    private static readonly Color PanelBottom = Color.FromHex("#1D3F66");
    /// <summary>
    /// Also fills the disc behind the reward chest, so a change here recolours both.
    /// </summary>
    private static readonly Color PanelRim = Color.FromHex("#F4C55B");
    /// <summary>
    /// Partly transparent, so the panel's gradient shows through the chips. The tap prompt repeats
    /// the same colour with alpha 0.55 as its own literal.
    /// </summary>
    private static readonly Color ChipFill = new(0.05f, 0.12f, 0.25f, 0.45f);

    private static PirateQuestTopHudViewController TopBar(RectTransform root)
    {
        var bar = Place("TopBar", root, new Vector2(0.5f, 1f), new Vector2(1020f, 250f), new Vector2(0f, -40f));
        var hud = bar.SceneObject.AddComponent<PirateQuestTopHudViewController>();
        hud.TopPopupTransform = bar;
        SoftShadow(bar, new Vector2(0.5f), new Vector2(1000f, 230f), Vector2.Zero, 60f);
        // The rim is only a larger shape under the panel: 1012 against 996 wide and 242 against
        // 226 high leaves 8 units of gold on each side.
        Rounded(Place("Rim", bar, new Vector2(0.5f), new Vector2(1012f, 242f)), PanelRim, 64f);
        Shade(Rounded(Place("Panel", bar, new Vector2(0.5f), new Vector2(996f, 226f)), Color.White, 58f), PanelTop, PanelBottom);

        // The three chips are 230 wide and stand 250 apart, which leaves 20 units between
        // neighbours; a wider chip needs wider steps.
        hud.StreakLabel = Chip(bar, "Streak", -250f, IconKind.StarFull, LocalizedTextKeys.Common_Streak, "Streak", out var streakGlow, out var streakSplash);
        hud.StreakGlowParticle = streakGlow;
        hud.StreakSplashParticle = streakSplash;
        hud.ParticipantsLabel = Chip(bar, "Players", 0f, IconKind.Globe, LocalizedTextKeys.Common_Players, "Players", out var playersGlow, out var playersSplash);
        hud.ParticipantsGlowParticle = playersGlow;
        hud.ParticipantSplashParticle = playersSplash;
        hud.Timer = TimerChip(bar, 250f, out var warning);
        hud.HudWarning = warning;

        // Both buttons hang on the bar's side edges, 6 units outward and 60 above its middle, so
        // they follow the edges if the bar's width changes.
        hud.CloseButton = RoundButton(bar, "Close", new Vector2(0f, 0.5f), new Vector2(-6f, 60f), UiPalette.CloseTop, UiPalette.CloseBottom, IconKind.Close);
        hud.InfoButton = RoundButton(bar, "Info", new Vector2(1f, 0.5f), new Vector2(6f, 60f), Color.FromHex("#7FD0FF"), Color.FromHex("#3B9BE0"), null);
        hud.FailedView = FailedRibbon(bar);
        hud.RewardObject = Reward(bar);

        // A clear face that still takes raycasts: while active it catches input over the whole
        // map, the bar included, since it fills the root and is created after the bar.
        var blocker = Fill("InputBlocker", root);
        Rounded(blocker, Color.Clear, 0f, raycast: true);
        blocker.SceneObject.SetActive(false);
        hud.InputBlocker = blocker.SceneObject;

        // Created after the blocker so that it lies in front and can still be tapped while the
        // blocker is active.
        var tap = Place("TapToContinue", root, new Vector2(0.5f, 0f), new Vector2(700f, 110f), new Vector2(0f, 120f));
        var tapFace = Rounded(Fill("Face", tap), new Color(0.05f, 0.12f, 0.25f, 0.55f), 55f, raycast: true);
        Text(Fill("Caption", tap, 20f, 10f, 20f, 10f), LocalizedTextKeys.Common_TapToContinue, 52f, Color.White, FontType.ExtraBold,
            fallback: "Tap to continue");
        // The button sits on the face, which takes the raycast, but the face is only one child.
        // Show or hide the prompt through its parent, stored next, or the caption stays behind.
        hud.TapToContBtn = tapFace.SceneObject.AddComponent<Button>();
        hud.TapToContBtnTransform = tap;
        tap.SceneObject.SetActive(false);
        return hud;
    }

    /// <summary>
    /// Returns the value label for the controller to write into; the two bursts come back inactive
    /// through the out parameters.
    /// </summary>
    private static Label Chip(RectTransform bar, string name, float x, IconKind icon, LocalizedTextKeys caption, string fallback,
        out SceneObject glow, out SceneObject splash)
    {
        var chip = Place(name, bar, new Vector2(0.5f), new Vector2(230f, 170f), new Vector2(x, 0f));
        Rounded(Fill("Back", chip), ChipFill, 40f);
        Text(Place("Caption", chip, new Vector2(0.5f, 1f), new Vector2(210f, 50f), new Vector2(0f, -34f)), caption, 34f,
            new Color(1f, 1f, 1f, 0.8f), FontType.Regular, fallback: fallback);
        // The bursts are created before the icon and the value, so their discs light up behind the
        // number instead of covering it.
        glow = Burst("Glow", chip, new Color(1f, 0.86f, 0.4f, 0.75f), 200f);
        splash = Burst("Splash", chip, new Color(1f, 1f, 1f, 0.6f), 150f);
        // The icon's right edge is at -88 + 23 = -65. The value swollen to 124 x 1.4 = 173.6 spans
        // -58.8 to 114.8, and the chip ends at 115, so there is little room to move either.
        Icon("Icon", chip, icon, new Vector2(0.5f), 46f, new Vector2(-88f, -22f));
        // The value swells to 1.4 times in a stamp: sized so that even then it keeps clear of the icon and the chip's edge.
        var value = Place("Value", chip, new Vector2(0.5f), new Vector2(124f, 76f), new Vector2(28f, -22f));
        var label = Label(value, 56f, Color.White, bold: true);
        // One line that shrinks to fit: a wrapped "10 / 40" would climb onto the caption.
        label.Wrap = false;
        return label;
    }

    private static QVKit.UICommon.AdaptiveText TimerChip(RectTransform bar, float x, out SceneObject warning)
    {
        var chip = Place("Timer", bar, new Vector2(0.5f), new Vector2(230f, 170f), new Vector2(x, 0f));
        Rounded(Fill("Back", chip), ChipFill, 40f);
        Icon("Icon", chip, IconKind.Clock, new Vector2(0.5f), 58f, new Vector2(0f, 36f));
        // Built without a text key or fallback, as the time is not a fixed caption; the text is
        // returned to become the controller's timer.
        var text = Text(Place("Time", chip, new Vector2(0.5f), new Vector2(210f, 70f), new Vector2(0f, -30f)), LocalizedTextKeys.None, 46f,
            Color.White, FontType.ExtraBold);
        // Sits on the chip's top right corner, and a radius of half its 54 units makes it a
        // circle.
        var badge = Place("Warning", chip, new Vector2(1f, 1f), new Vector2(54f), new Vector2(-14f, -14f));
        Rounded(badge, UiPalette.CloseBottom, 27f);
        Label(Fill("Mark", badge), 40f, Color.White, bold: true).Text = "!";
        badge.SceneObject.SetActive(false);
        warning = badge.SceneObject;
        return text;
    }

    /// <summary>
    /// The returned button is on the face, while the rim and the glyph are its siblings;
    /// deactivating the button's object alone would leave those two visible.
    /// </summary>
    private static Button RoundButton(RectTransform bar, string name, Vector2 anchor, Vector2 position, Color top, Color bottom, IconKind? icon)
    {
        var rect = Place(name, bar, anchor, new Vector2(96f), position);
        Rounded(Place("Rim", rect, new Vector2(0.5f), new Vector2(100f), new Vector2(0f, -5f)), new Color(0f, 0f, 0f, 0.25f), 50f);
        var face = Rounded(Place("Face", rect, new Vector2(0.5f), new Vector2(92f)), Color.White, 46f, raycast: true);
        Shade(face, top, bottom);
        // Without an icon the glyph is a written "i", which is how the info button is made.
        if (icon is { } glyph)
        {
            Icon("Glyph", rect, glyph, new Vector2(0.5f), 50f);
        }
        else
        {
            Label(Fill("Glyph", rect), 58f, Color.White, bold: true).Text = "i";
        }
        return face.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// Hangs from the bar's bottom edge and is returned inactive, so activating the one object
    /// shows both back and caption.
    /// </summary>
    private static SceneObject FailedRibbon(RectTransform bar)
    {
        var ribbon = Place("Failed", bar, new Vector2(0.5f, 0f), new Vector2(560f, 84f), new Vector2(0f, -30f));
        Shade(Rounded(Fill("Back", ribbon), Color.White, 30f), UiPalette.CloseTop, UiPalette.CloseBottom);
        Text(Fill("Caption", ribbon, 20f, 6f, 20f, 6f), LocalizedTextKeys.PirateQuestTopHud_Failed, 44f, Color.White, FontType.ExtraBold,
            fallback: "Streak lost");
        ribbon.SceneObject.SetActive(false);
        return ribbon.SceneObject;
    }

    /// <summary>
    /// Takes nearly the same place under the bar as the failed ribbon and is built after it, so it
    /// would cover the ribbon's middle if both were active.
    /// </summary>
    private static SceneObject Reward(RectTransform bar)
    {
        var reward = Place("Reward", bar, new Vector2(0.5f, 0f), new Vector2(120f), new Vector2(0f, -40f));
        Rounded(Fill("Back", reward), PanelRim, 60f);
        Icon("Chest", reward, IconKind.Gift, new Vector2(0.5f), 84f);
        reward.SceneObject.SetActive(false);
        return reward.SceneObject;
    }

    private static SceneObject Burst(string name, RectTransform chip, Color color, float size)
    {
        // The 22 units down match the icon and value row, so the disc is centred on that row and
        // not on the chip.
        var burst = Place(name, chip, new Vector2(0.5f), new Vector2(size), new Vector2(0f, -22f));
        // Half the size as radius gives a full circle: 200 becomes a disc of radius 100.
        Rounded(burst, color, size * 0.5f);
        burst.SceneObject.AddComponent<PirateQuestStampGlow>();
        burst.SceneObject.SetActive(false);
        return burst.SceneObject;
    }
}
