using Engine.Tweening;

namespace QVKit.MainMenu;

/// <summary>How the no-meta menu's level number rolls from one digit to the next.</summary>
public sealed class NoMetaMainMenuViewConfigs
{
    public float LevelTextAnimationDuration { get; set; } = 0.35f;

    /// <summary>How far a digit moves up as it leaves (and starts below as it comes in).</summary>
    public float LevelTextHeightOffset { get; set; } = 90f;

    /// <summary>The tilt about x of a leaving digit, in degrees.</summary>
    public float LevelTextRotationAngle { get; set; } = 70f;

    public Ease LevelTextUpdateEase { get; set; } = Ease.OutBack;
}
