/*
 * Carries what BaseButton.SetColor paints on a button when the row of this State is picked.
 */
using Engine;
using QVKit.Typography;

namespace QVKit.UICommon;

/// <summary>One colour row of a button.</summary>
public sealed class ButtonViewData
{
    public UIColor State { get; set; }

    public ColorGradient TopColor { get; set; } = new();

    public Color ShineTop { get; set; } = new(1f, 1f, 1f, 0.5f);

    public Color ShineBottom { get; set; } = new(1f, 1f, 1f, 0.15f);

    public Color ShadowBottom { get; set; } = new(0f, 0f, 0f, 0.25f);

    /// <summary>
    /// Goes to the button's base image; the colour of its ShadowImage comes from the theme instead.
    /// </summary>
    public Color ShadowColor { get; set; } = Color.Black;

    public Color SubTextColor { get; set; } = Color.White;

    public FontStroke FontStroke { get; set; }

    /// <summary>
    /// Alpha 0 keeps the glow invisible until a row sets its own colour.
    /// </summary>
    public Color GlowColor { get; set; } = new(1f, 1f, 1f, 0f);

    public Color CoinShadowColor { get; set; } = new(0f, 0f, 0f, 0.3f);
}
