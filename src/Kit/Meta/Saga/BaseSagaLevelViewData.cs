using Engine;
using QVKit.Typography;
using QVKit.UICommon;

namespace QVKit.Meta;

/// <summary>The look of a level button in one state.</summary>
public sealed class BaseSagaLevelViewData
{
    public MetaSagaButtonState ButtonState { get; set; }

    public ColorGradient TopGradient { get; set; } = new();

    public Color ShineTop { get; set; } = new(1f, 1f, 1f, 0.55f);

    public Color ShineBottom { get; set; } = new(1f, 1f, 1f, 0.18f);

    public Color ShadowBottom { get; set; } = new(0f, 0f, 0f, 0.2f);

    public Color ShadowColor { get; set; } = new(0.1f, 0.08f, 0.3f, 0.25f);

    public Color RippleColor { get; set; } = Color.White;

    public FontStroke FontStroke { get; set; }

    /// <summary>The colour of the level number's outline.</summary>
    public Color TextOutline { get; set; } = new(0f, 0f, 0f, 0.35f);
}
