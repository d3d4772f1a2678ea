/*
 * Builds the main menu's play button in a footer, generic over the play button component so that
 * one layout serves different menus. PlayButton places the halo, button, caption and level line,
 * adds the TPlay component with its two badges, and stores the component and the level text in
 * refs, where the views find them. For a SagaPlayButton it also hands over the texts and the halo
 * and adds CompletedMark and Pulse.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.MainMenu;

/// <summary>The play button: a big friendly button with the Play label over the level line, its badges and its glow.</summary>
public static partial class SagaMainMenuViewTemplate
{
    private static Button PlayButton<TPlay>(RectTransform root, BaseMainMenuViewRefs refs, BaseButtonConfigs buttons)
        where TPlay : BasePlayButton, new()
    {
        // A zero-size anchor on the bottom edge: the button rests above it and hides 300 below it.
        var footer = Place("Footer", root, new Vector2(0.5f, 0f), Vector2.Zero);
        // The halo is 70 wider and 60 taller than the button, so it shows 35 past each side and 30
        // above and below.
        var halo = Place("GlowHalo", footer, new Vector2(0.5f), PlayButtonSize + new Vector2(70f, 60f), new Vector2(0f, PlayButtonRestY));
        var (button, look) = ButtonLook.Build(footer, "PlayButton", new Vector2(0.5f), PlayButtonSize, new Vector2(0f, PlayButtonRestY),
            LocalizedTextKeys.Common_Play, UIColor.Green, buttons);
        var rect = (RectTransform)button.Transform;
        // As a child of the button the halo moves with it, and as first sibling it is drawn behind
        // the face. Its old offset from the footer would now count from the button, so it is reset
        // to zero.
        halo.SetParent(rect, worldPositionStays: false);
        halo.AnchoredPosition = Vector2.Zero;
        halo.SetAsFirstSibling();
        Rounded(Fill("Glow", halo), new Color(1f, 1f, 0.9f, 0.30f), 120f);
        // This inset fill overlaps the one before it, so the glow is stronger near the button than
        // at its outer rim.
        Rounded(Fill("GlowInner", halo, 22f, 22f, 22f, 22f), new Color(1f, 1f, 1f, 0.22f), 100f);

        // These lookups rely on the node names that ButtonLook.Build gives its children; a renamed
        // node would make the lines below fail on null. Pulse looks up "Face" in the same way.
        var face = (RectTransform)rect.Find("Face")!;
        var caption = (RectTransform)face.Find("Caption")!;
        // Raising the caption's bottom edge by 78 leaves room under it for the level line.
        caption.OffsetMin = new Vector2(24f, 78f);
        caption.OffsetMax = new Vector2(-24f, -6f);
        var playText = look.Texts[0];
        playText.Label!.FontSize = 96f;
        playText.Label.MaxFontSize = 96f;
        // One line whatever the state's text: a longer word shrinks instead of breaking onto a second line.
        playText.Label.Wrap = false;

        var line = Place("LevelLine", face, new Vector2(0.5f), new Vector2(520f, 64f), new Vector2(0f, -44f));
        var level = Text(Fill("Text", line), LocalizedTextKeys.Common_LevelText, 48f, Color.White, FontType.ExtraBold, fallback: "Level 1");
        level.Label!.Wrap = false;
        // The text starts at level 1; SagaMainMenuView.UpdatePlayButton later passes the active
        // level through refs.CurrentLevelAdaptiveTxt.
        level.SetArgs(1);
        refs.CurrentLevelAdaptiveTxt = level;
        refs.CurrentLevel = level.Label;

        var play = rect.SceneObject.AddComponent<TPlay>();
        play.HardObj = Badge(rect, "Hard", LocalizedTextKeys.Common_Hard, "Hard", Color.FromHex("#FF8A65"), Color.FromHex("#E8434B"));
        play.SuperHardObj = Badge(rect, "SuperHard", LocalizedTextKeys.Common_SuperHard, "Super Hard", Color.FromHex("#C77DFF"), Color.FromHex("#7B2FF7"));
        // Other play buttons, such as NoMetaPlayButton, stop at the badges and keep the halo at
        // its full size with no pulse.
        if (play is SagaPlayButton saga)
        {
            saga.ButtonText = caption;
            saga.PlayAdaptiveTxt = playText;
            saga.SubTextChild = line;
            saga.SubTextObj = line.SceneObject;
            saga.DifficultyText = level.Label;
            saga.Glow = halo.SceneObject;
            saga.BaseButton = look;
            saga.ButtonConfigs = buttons;
            saga.CompletedObj = CompletedMark(rect);
            saga.ButtonPressed = Pulse(rect, halo);
        }
        refs.PlayButton = play;
        return button;
    }

    /// <summary>
    /// Returns the badge inactive, so it stays unseen until its difficulty is shown. The bottom
    /// colour is used twice, for the edge set 6 lower and for the foot of the face's gradient,
    /// which makes the badge look raised.
    /// </summary>
    private static SceneObject Badge(RectTransform button, string name, LocalizedTextKeys key, string fallback, Color top, Color bottom)
    {
        // The badge sits on the button's top edge, above the caption rather than over it.
        var badge = Place(name, button, new Vector2(0.5f, 1f), new Vector2(300f, 76f), new Vector2(0f, 64f));
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(300f, 76f), new Vector2(0f, -6f)), bottom.WithAlpha(0.8f), 38f);
        Shade(Rounded(Fill("Face", badge), Color.White, 38f), top, bottom);
        Icon("Mark", badge, IconKind.StarFull, new Vector2(0f, 0.5f), 60f, new Vector2(40f, 2f));
        Text(Fill("Text", badge, 70f, 4f, 20f, 4f), key, 40f, Color.White, FontType.ExtraBold, fallback: fallback);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject CompletedMark(RectTransform button)
    {
        var mark = Place("Completed", button, new Vector2(1f, 1f), new Vector2(104f), new Vector2(-8f, -6f));
        // The ring is 104 across and the face 88, both centred, which leaves a white rim 8 wide.
        Rounded(Place("Ring", mark, new Vector2(0.5f), new Vector2(104f)), Color.White, 52f);
        Shade(Rounded(Place("Face", mark, new Vector2(0.5f), new Vector2(88f)), Color.White, 44f), Color.FromHex("#FFD54F"), Color.FromHex("#FFA000"));
        Icon("Star", mark, IconKind.StarFull, new Vector2(0.5f), 70f);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    // The call-to-action breathes gently; every other state rests at full size.
    private static ButtonPressed Pulse(RectTransform button, RectTransform halo)
    {
        var face = (RectTransform)button.Find("Face")!;
        var animator = button.SceneObject.AddComponent<StateAnimator>();
        var pressed = button.SceneObject.AddComponent<ButtonPressed>();
        pressed.ButtonAnimator = animator;
        // The halo takes three times the face's change: at s = 1.03 the face scales to 1.03 and
        // the halo to 1.09. The halo is a sibling of the face, so the two scales do not multiply.
        void Rest(float s)
        {
            face.LocalScale = new Vector3(s);
            halo.LocalScale = new Vector3(1f + (s - 1f) * 3f);
        }
        // One loop lasts 1.4 seconds, 0.7 up to 1.03 and 0.7 back to 1, so it ends at the scale it
        // starts from and repeats without a jump.
        animator.AddState(ButtonPressed.ButtonCTAKey, new Timeline(ButtonPressed.ButtonCTAKey) { Loop = true }
            .Float(0f, 0.7f, Rest, 1f, 1.03f, Ease.InOutSine)
            .Float(0.7f, 0.7f, Rest, 1.03f, 1f, Ease.InOutSine));
        // Zero-length timelines set face and halo back to scale 1. Without them, leaving the loop
        // midway could hold the button at whatever scale it had reached.
        foreach (var key in new[] { ButtonPressed.ButtonIdleKey, ButtonPressed.ButtonDefaultKey, ButtonPressed.ButtonPressedKey, ButtonPressed.ButtonDeadKey })
        {
            animator.AddState(key, new Timeline(key).Float(0f, 0f, Rest, 1f, 1f));
        }
        return pressed;
    }
}
