using Engine;
using Engine.UI;
using QVKit.Typography;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>How a card looks in one family of states: its gradient, shadows, text and line colours and text strokes.</summary>
public sealed record TierVisualConfig(GradientKeys BackgroundGradient, Color TopShadowColor, Color BottomShadowColor, Color TextColor, Color LineColor,
    FontStroke FontStroke, FontStroke TextFontStroke);
