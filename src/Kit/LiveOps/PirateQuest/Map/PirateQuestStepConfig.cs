using Engine;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The stones' own settings: their three looks, the last stone's size and shadow, and the sink times.</summary>
public sealed class PirateQuestStepConfig
{
    /// <summary>Tint of an ordinary stone's top (the map draws its stones in code, so a look is a tint).</summary>
    public Color StepImg { get; set; } = Color.FromHex("#EEF2F8");

    public Color CheckPointStepImg { get; set; } = Color.FromHex("#FFD66B");

    public Color LastStepImg { get; set; } = Color.FromHex("#FFB36B");

    /// <summary>Tint of the last stone's water shadow.</summary>
    public Color LastStepWaterShadowSprite { get; set; } = new(0.05f, 0.15f, 0.3f, 0.5f);

    public float LastStepScaleMultiplier { get; set; } = 1.38f;

    /// <summary>Factor on the water shadow's local y on the last stone.</summary>
    public float LastStepWaterShadowYOffset { get; set; } = 0.6f;

    public float HorizontalPositionThreshold { get; set; } = 0.5f;

    public float FastSinkAnimationDuration { get; set; } = 1.3f;

    public float DefaultSinkAnimationDuration { get; set; } = 1.6f;
}
