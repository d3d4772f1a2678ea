using Engine;
using Engine.Tweening;
using QVKit.Typography;

namespace QVKit.Level.LevelSystems;

/// <summary>The moves counter's look: the digits' roll, and the warning flash of the counter after a wasted move.</summary>
public sealed class MovesViewConfigs
{
    public float MoveTextAnimationDuration { get; set; } = 0.25f;

    /// <summary>How far a leaving digit drops while the next one comes down from above.</summary>
    public float MoveTextHeightOffset { get; set; } = 60f;

    public float MoveTextRotationAngle { get; set; } = 70f;

    public Ease MovesTextUpdateEase { get; set; } = Ease.OutQuad;

    /// <summary>Each half of the warning flash.</summary>
    public float CounterBGWarnAnimationDuration { get; set; } = 0.18f;

    public Color CounterBGWarnColor { get; set; } = Color.FromHex("#FF5A6E");

    /// <summary>The warning layer at rest: clear over the counter.</summary>
    public Color CounterBGNormalColor { get; set; } = Color.FromHex("#FF5A6E").WithAlpha(0f);

    public Ease CounterBGWarnEase { get; set; } = Ease.OutQuad;

    public Color TextNormalColor { get; set; } = Color.FromHex("#3B3F66");

    public Color TextWarningColor { get; set; } = Color.White;

    public FontStroke TextNormalStroke { get; set; } = FontStroke.None;

    public FontStroke TextWarningStroke { get; set; } = FontStroke.DarkRedStroke;
}
