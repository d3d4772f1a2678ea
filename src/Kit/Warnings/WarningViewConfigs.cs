namespace QVKit.Warnings;

/// <summary>How the warnings banner comes in: how far the screen's content slides away and the banner slides from, how fast, and the icon spacing.</summary>
public sealed class WarningViewConfigs
{
    public int MoveDelta { get; set; } = 1200;

    /// <summary>Kept with the asset; the icon limit is the warning system's.</summary>
    public int MaximumWarningToShow { get; set; } = 3;

    public float ContainerMoveOutDuration { get; set; } = 0.3f;

    public float ContainerMoveInDuration { get; set; } = 0.4f;

    /// <summary>Icon spacing when exactly two icons show (they sit further apart).</summary>
    public float SpacingWith2Warning { get; set; } = 90f;

    public float Spacing { get; set; } = 40f;
}
