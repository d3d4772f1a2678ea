namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>Where the quest floater's notch sits: under the bubble (left, centre, right) or over it.</summary>
public enum FloaterNotchPositionv2
{
    Center = 0,
    Left = 1,
    Right = 2,
    InvertCenter = 3,
}
