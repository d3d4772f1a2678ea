using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;

namespace Tintora.Tests.Kit.UICommon;

/// <summary>
/// Reads a shown view as the player sees it: every visible label's text against what is drawn behind it (the view's
/// plain and shaded faces under the text, blended in drawing order), and every label's drawn text against the buttons
/// and icons of the view. Pictures (sprites) are not taken as backdrops: a label over one is an overlap.
/// </summary>
internal static class PopupReadability
{
    public const double MinimumContrast = 4.5;

    public static UiRect OnScreen(Transform rect) => ((RectTransform)rect).RectIn(rect.Root);

    public static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The rectangle the label's text takes, placed in the label as its alignment places it.</summary>
    public static UiRect Drawn(Label label)
    {
        var rect = OnScreen(label.Transform);
        var size = Vector2.Min(label.TextLayout.Size, rect.Size + new Vector2(0.01f));
        var a = (int)label.Alignment;
        var x = (a % 3) switch { 0 => rect.X, 1 => rect.Center.X - size.X * 0.5f, _ => rect.XMax - size.X };
        var y = (a / 3) switch { 0 => rect.YMax - size.Y, 1 => rect.Center.Y - size.Y * 0.5f, _ => rect.Y };
        return new UiRect(x, y, size.X, size.Y);
    }

    /// <summary>The WCAG contrast ratio of two opaque colours.</summary>
    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    private static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1f - top.A), top.G * top.A + under.G * (1f - top.A), top.B * top.A + under.B * (1f - top.A), 1f);

    /// <summary>The faded-ness of an object: its canvas groups' alphas multiplied, 0 where any parent is hidden.</summary>
    private static float GroupAlpha(SceneObject obj)
    {
        var alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var group in t.SceneObject.Components.OfType<CanvasGroup>())
            {
                if (group.IsActiveAndEnabled)
                {
                    alpha *= group.Alpha;
                }
                if (group.IgnoreParentGroups)
                {
                    return alpha;
                }
            }
        }
        return alpha;
    }

    private static bool Shown(Transform t) => t.SceneObject.ActiveInHierarchy && OnScreen(t) is { Width: > 0.5f, Height: > 0.5f };

    /// <summary>The graphics of the view in drawing order (parents before children, siblings in order).</summary>
    private static IEnumerable<Graphic> InDrawOrder(Transform root)
    {
        if (!root.SceneObject.ActiveInHierarchy)
        {
            yield break;
        }
        foreach (var graphic in root.SceneObject.Components.OfType<Graphic>())
        {
            if (graphic.IsActiveAndEnabled)
            {
                yield return graphic;
            }
        }
        foreach (var child in root.Children.ToList())
        {
            foreach (var g in InDrawOrder(child))
            {
                yield return g;
            }
        }
    }

    /// <summary>The colour a plain or shaded face shows at a point of the screen, its shade read at the point's height.</summary>
    private static Color FaceAt(Image image, UiRect rect, Vector2 point)
    {
        var color = image.Color;
        if (image.SceneObject.GetComponent<VerticalGradient>() is { IsActiveAndEnabled: true } shade && rect.Height > 0f)
        {
            var t = Math.Clamp((point.Y - rect.Y) / rect.Height, 0f, 1f);
            var g = Color.Lerp(shade.Bottom, shade.Top, t);
            color = new Color(color.R * g.R, color.G * g.G, color.B * g.B, color.A * g.A);
        }
        return color with { A = color.A * GroupAlpha(image.SceneObject) };
    }

    private static bool IsPicture(Image image) => image.Sprite is not null;

    /// <summary>Every fault of the view: a label under 4.5:1 against its backdrop, or a label over a button or icon not its own.</summary>
    public static List<string> Faults(SceneObject view, string what)
    {
        var faults = new List<string>();
        var order = InDrawOrder(view.Transform).ToList();
        var buttons = view.GetComponentsInChildren<Button>(false).Where(b => Shown(b.Transform)).ToList();
        var icons = order.OfType<Image>().Where(i => IsPicture(i) && i.Color.A * GroupAlpha(i.SceneObject) > 0.05f && Shown(i.Transform)).ToList();
        foreach (var label in order.OfType<Label>())
        {
            if (string.IsNullOrWhiteSpace(label.Text) || !Shown(label.Transform) || label.Color.A * GroupAlpha(label.SceneObject) < 0.05f)
            {
                continue;
            }
            var name = $"{what}: \"{label.Text.ReplaceLineEndings(" ")}\" ({label.SceneObject.Name})";
            var drawn = Drawn(label);
            var index = order.IndexOf(label);
            var worst = double.MaxValue;
            Color worstBack = default;
            foreach (var point in new[] { drawn.Center, drawn.PointAt(new Vector2(0.5f, 0.9f)), drawn.PointAt(new Vector2(0.5f, 0.1f)),
                drawn.PointAt(new Vector2(0.1f, 0.5f)), drawn.PointAt(new Vector2(0.9f, 0.5f)) })
            {
                var back = Color.Black;
                for (var i = 0; i < index; i++)
                {
                    if (order[i] is Image face && !IsPicture(face) && OnScreen(face.Transform) is var rect && rect.Contains(point))
                    {
                        back = Over(FaceAt(face, rect, point), back);
                    }
                }
                var ink = Over(label.Color with { A = label.Color.A * GroupAlpha(label.SceneObject) }, back);
                var contrast = Contrast(ink, back);
                if (label.Effect is { HasOutline: true, OutlineWidth: >= 2f } effect && effect.OutlineColor.A >= 0.8f)
                {
                    contrast = Math.Max(contrast, Contrast(ink, Over(effect.OutlineColor, back)));
                }
                if (contrast < worst)
                {
                    (worst, worstBack) = (contrast, back);
                }
            }
            if (worst < MinimumContrast)
            {
                faults.Add($"{name} is {worst:F2}:1 ({label.Color}) on {worstBack}");
            }
            var ownButton = label.SceneObject.GetComponentInParent<Button>();
            foreach (var button in buttons)
            {
                if (!ReferenceEquals(button, ownButton) && !button.Transform.IsChildOf(label.Transform) && Overlap(drawn, OnScreen(button.Transform)))
                {
                    faults.Add($"{name} {drawn} lies over the button {button.SceneObject.Name} {OnScreen(button.Transform)}");
                }
            }
            foreach (var icon in icons)
            {
                var iconButton = icon.SceneObject.GetComponentInParent<Button>();
                if (ownButton is not null && ReferenceEquals(iconButton, ownButton))
                {
                    continue;
                }
                if (Overlap(drawn, OnScreen(icon.Transform)))
                {
                    faults.Add($"{name} {drawn} lies over the icon {icon.SceneObject.Name} ({icon.Transform.Parent?.SceneObject.Name}) {OnScreen(icon.Transform)}");
                }
            }
        }
        return faults;
    }
}
