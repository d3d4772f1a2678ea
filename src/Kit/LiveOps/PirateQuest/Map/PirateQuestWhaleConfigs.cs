namespace QVKit.LiveOps.PirateQuest;

/// <summary>Where the whale surfaces beside a checkpoint stone, how its riders sit and where it swims off to.</summary>
public sealed class PirateQuestWhaleConfigs
{
    /// <summary>Horizontal distance of the whale from the stone.</summary>
    public float TargetXOffset { get; set; } = 150f;

    /// <summary>The whale sits this much below the stone.</summary>
    public float TargetYOffset { get; set; } = 120f;

    /// <summary>Whale scale relative to the stone's scale.</summary>
    public float ScaleMultiplier { get; set; } = 2f;

    public float ExitXOffset { get; set; } = 250f;

    public float ExitYOffset { get; set; } = -50f;

    /// <summary>Exit time in hop durations.</summary>
    public float ExitDuration { get; set; } = 3f;

    /// <summary>Seconds between two boarders.</summary>
    public float BoardingDelay { get; set; } = 0.1f;

    public float AvatarsSpacing { get; set; } = 35f;

    /// <summary>At most this many boarders are requested.</summary>
    public int MaxLeavers { get; set; } = 4;

    /// <summary>Boarders per row.</summary>
    public int MaxVisibleAvatars { get; set; } = 6;

    /// <summary>Each further row sits this much lower.</summary>
    public float StackedLayerOffset { get; set; } = 6f;

    /// <summary>Props farther than this vertically from the whale line are ignored.</summary>
    public float WhalePropVerticalRange { get; set; } = 300f;

    /// <summary>Props farther than this horizontally from the stone are ignored.</summary>
    public float WhalePropMaxHorizontalRange { get; set; } = 500f;

    /// <summary>A prop above the whale line blocks only when horizontally closer than this.</summary>
    public float WhalePropPassOffset { get; set; } = 250f;
}
