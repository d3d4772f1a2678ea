namespace QVKit.Revive;

/// <summary>How far and how fast the revive screen's panels slide when a warning comes in.</summary>
public sealed class ReviveWarningConfigs
{
    public int MoveDelta { get; set; } = 1200;

    public float ContainerMoveOutDuration { get; set; } = 0.3f;

    public float ContainerMoveInDuration { get; set; } = 0.35f;
}
