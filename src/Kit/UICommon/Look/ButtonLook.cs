/*
 * Builds a button as a stack of rounded images under one root, with sizes mostly derived from the
 * button's height. Build places the layers and caption, hands them to a BaseButton that applies
 * the colour, then adds the Button and ButtonClick that take input. Callers supply the colour
 * table, which InstalledConfigs can provide.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UICommon.Look;

/// <summary>
/// The kit's button: a theme-coloured drop shadow, a darker slab under a shaded face (the raised edge), a gloss on
/// top, a bold outlined caption, and the squash-and-bounce when pressed.
/// </summary>
public static class ButtonLook
{
    /// <summary>The button colours of the installed UI system; an empty table where none is installed (dev scenes, tools).</summary>
    public static BaseButtonConfigs InstalledConfigs() =>
        QVKit.Frame.Configs.InstalledSystemConfigs?.UISystem is QVKit.UIView.UISystem ui ? ui.ButtonConfigs : new BaseButtonConfigs();

    /// <summary>
    /// Without an icon the caption is laid out across the face alone. The caption is added to the
    /// look's Texts first, and PurchasePopupLook relies on it being Texts[0].
    /// </summary>
    public static (Button Button, BaseButton Look) Build(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        LocalizedTextKeys caption, UIColor color, BaseButtonConfigs configs, IconKind? icon = null)
    {
        var radius = size.Y * 0.42f;
        var root = Place(name, parent, anchor, size, position);
        // Siblings draw in creation order, so shadow, slab and face must be placed in this
        // sequence. At height 150 the slab shows 11 units below the face and the shadow 20.
        var shadow = Rounded(Place("Shadow", root, new Vector2(0.5f), size + new Vector2(8f, 4f), new Vector2(0f, -18f)),
            new Color(0f, 0f, 0f, 0.22f), radius + 4f);
        var slab = Rounded(Place("Base", root, new Vector2(0.5f), size, new Vector2(0f, -11f)), Color.Black, radius);
        var faceRect = Place("Face", root, new Vector2(0.5f), size);
        var face = Rounded(faceRect, Color.White, radius, raycast: true);
        var gradient = Shade(face, Color.White, Color.White);
        var bottomShine = Rounded(Place("BottomShine", faceRect, new Vector2(0.5f, 0f), new Vector2(size.X - radius * 1.2f, 10f), new Vector2(0f, 12f)),
            Color.White, 5f);
        // The offset is half the strip's height, which rests it on the face's bottom edge: at
        // height 150 it is 27 high and centred 13.5 up.
        var shadowBottom = Rounded(Place("ShadowBottom", faceRect, new Vector2(0.5f, 0f), new Vector2(size.X - 8f, size.Y * 0.18f), new Vector2(0f, size.Y * 0.09f)),
            Color.Black, radius * 0.5f);
        var topShine = Rounded(Place("TopShine", faceRect, new Vector2(0.5f, 1f), new Vector2(size.X - radius * 0.9f, size.Y * 0.36f), new Vector2(0f, -size.Y * 0.2f)),
            Color.White, size.Y * 0.18f);
        var glow = Rounded(Place("Glow", root, new Vector2(0.5f), size + new Vector2(30f)), new Color(1f, 1f, 1f, 0f), radius + 15f);
        // Created last, the glow would cover the face; as first sibling it stays behind, reaching
        // 15 units out on each side.
        glow.Transform.SetAsFirstSibling();
        Image? iconShadow = null;
        AdaptiveText text;
        if (icon is { } kind)
        {
            // Icon and caption are one centred group with a fixed gap; the icon's shadow is its own shape, a step lower.
            var iconSize = size.Y * 0.56f;
            var gap = size.Y * 0.1f;
            var group = Fill("Content", faceRect, 24f, 0f, 24f, 0f);
            iconShadow = Icon("IconShadow", group, kind, new Vector2(0f, 0.5f), iconSize, new Vector2(0f, -5f));
            Icon("Icon", group, kind, new Vector2(0f, 0.5f), iconSize, new Vector2(0f, 2f));
            // The left inset reserves room for the icon: at height 150 that is 84 + 15 = 99.
            var captionRect = Fill("Caption", group, iconSize + gap, 14f, 0f, 10f);
            text = Text(captionRect, caption, size.Y * 0.44f, Color.White, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft);
            var layout = root.SceneObject.AddComponent<IconCaptionGroup>();
            layout.Group = group;
            // Group is set first because Recentre does nothing without it.
            layout.Caption = text.Label;
        }
        else
        {
            text = Text(Fill("Caption", faceRect, 24f, 14f, 24f, 10f), caption, size.Y * 0.44f, Color.White, FontType.ExtraBold);
        }

        var look = root.SceneObject.AddComponent<BaseButton>();
        look.ButtonColor = color;
        look.ButtonConfigs = configs;
        look.ShadowImage = shadow;
        look.BaseImage = slab;
        look.TopImageGradient = gradient;
        look.TopShine = topShine;
        look.BottomShine = bottomShine;
        look.ShadowBottom = shadowBottom;
        look.GlowImage = glow;
        // Only the icon's shadow is handed over, not the icon itself; it is null on a button
        // without an icon.
        look.IconImage = iconShadow;
        look.Texts.Add(text);
        // Runs after the parts above are assigned, so the colour is applied with them in place.
        look.SetColor(color);

        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = new StateTints(Color.White, new Color(0.9f, 0.9f, 0.92f), new Color(0.7f, 0.7f, 0.7f, 0.6f));
        root.SceneObject.AddComponent<ButtonClick>();
        return (button, look);
    }
}
