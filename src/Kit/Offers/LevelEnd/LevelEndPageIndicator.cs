using System.Numerics;
using Engine;
using Engine.UI;

namespace QVKit.Offers.LevelEnd;

/// <summary>One dot under the level-end offers: wide and bright for the page on show, small and soft for the others.</summary>
public sealed class LevelEndPageIndicator : Component
{
    /// <summary>Distance between the centres of two dots.</summary>
    public const float Spacing = 46f;

    public static readonly Vector2 DotSize = new(22f, 22f);
    public static readonly Vector2 SelectedSize = new(44f, 22f);

    public Image? Dot { get; set; }

    public Color SelectedColor { get; set; } = Color.White;

    public Color IdleColor { get; set; } = new(1f, 1f, 1f, 0.45f);

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (Dot is not { } dot)
        {
            return;
        }
        dot.Color = selected ? SelectedColor : IdleColor;
        dot.RectTransform.SizeDelta = selected ? SelectedSize : DotSize;
    }
}
