using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UICommon.Look;

/// <summary>The colours of a system dialog card, light or dark after the player's theme.</summary>
public sealed record DialogPalette(Color Card, Color Ink, Color SubtleInk, Color Secondary, Color SecondaryInk, Color Line, Color Accent)
{
    public static readonly DialogPalette Light = new(Color.White, UiPalette.Ink, Color.FromHex("#7A7FA8"), Color.FromHex("#EEF1FA"),
        UiPalette.Ink, Color.FromHex("#E3E7F3"), Color.FromHex("#6C7BFF"));

    public static readonly DialogPalette Dark = new(Color.FromHex("#272A47"), Color.FromHex("#F2F3FF"), Color.FromHex("#A6AAD0"),
        Color.FromHex("#3A3E66"), Color.FromHex("#F2F3FF"), Color.FromHex("#383C60"), Color.FromHex("#8A96FF"));

    public static DialogPalette For(bool dark) => dark ? Dark : Light;
}

/// <summary>What <see cref="DialogCardLook.Build"/> made: the canvas root, the fading group, the card and its title.</summary>
public sealed record DialogCardParts(RectTransform Root, CanvasGroup Group, RectTransform Card, AdaptiveText Title, DialogPalette Palette);

/// <summary>
/// The calm card of the platform's own dialogs (permission, review, help centre): a dimmed screen, a soft-shadowed
/// rounded card with a bold title, and flat pill buttons, drawn on a canvas above the game's views.
/// </summary>
public static class DialogCardLook
{
    public const float CardRadius = 56f;

    public static DialogCardParts Build(string name, Vector2 cardSize, LocalizedTextKeys title, bool dark, float titleSize = 66f)
    {
        var palette = DialogPalette.For(dark);
        var root = RectTransform.Create(name);
        SceneObject.DontDestroyOnLoad(root.SceneObject);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        // Above the views and the simulated ads, below the kit's overlay (toasts).
        canvas.SortOrder = Canvas.OverlaySortOrder - 5;
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Rounded(Fill("Dim", root), new Color(0.06f, 0.06f, 0.16f, dark ? 0.7f : 0.55f), 0f, raycast: true);
        var card = Place("Card", root, new Vector2(0.5f), cardSize);
        SoftShadow(card, new Vector2(0.5f), cardSize, Vector2.Zero, CardRadius, 1.6f);
        Rounded(Fill("Face", card), palette.Card, CardRadius, raycast: true);
        var heading = Text(Place("Title", card, new Vector2(0.5f, 1f), new Vector2(cardSize.X - 120f, 110f), new Vector2(0f, -110f)),
            title, titleSize, palette.Ink, FontType.ExtraBold);
        return new DialogCardParts(root, group, card, heading, palette);
    }

    /// <summary>A body text of the card, wrapped in its rectangle.</summary>
    public static AdaptiveText Body(DialogCardParts parts, RectTransform rect, LocalizedTextKeys key, float size = 44f) =>
        Text(rect, key, size, parts.Palette.SubtleInk, FontType.Regular);

    /// <summary>A pill button: the accent gradient for the main answer, a quiet face for the other.</summary>
    public static Button Pill(DialogCardParts parts, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        LocalizedTextKeys caption, bool primary)
    {
        var rect = Place(name, parent, anchor, size, position);
        if (primary)
        {
            Rounded(Place("Edge", rect, new Vector2(0.5f), size, new Vector2(0f, -7f)), Color.FromHex("#4450C8"), size.Y / 2f);
        }
        var face = Rounded(Fill("Face", rect), primary ? Color.White : parts.Palette.Secondary, size.Y / 2f, raycast: true);
        if (primary)
        {
            Shade(face, Color.FromHex("#8C9BFF"), Color.FromHex("#5F6CF0"));
        }
        Text(Fill("Caption", rect, 24f, 8f, 24f, 8f), caption, size.Y * 0.4f, primary ? Color.White : parts.Palette.SecondaryInk, FontType.ExtraBold);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = new StateTints(Color.White, new Color(0.9f, 0.9f, 0.94f), new Color(0.7f, 0.7f, 0.7f, 0.6f));
        return button;
    }

    /// <summary>Fades the dialog in over a fifth of a second, the card rising a little as it comes.</summary>
    public static void Animate(DialogCardParts parts, float deltaTime)
    {
        var alpha = Math.Min(1f, parts.Group.Alpha + deltaTime * 5f);
        parts.Group.Alpha = alpha;
        var eased = 1f - (1f - alpha) * (1f - alpha);
        parts.Card.LocalScale = new Vector3(0.92f + 0.08f * eased);
    }
}
