namespace Tintora.Level;

/// <summary>A time or exit bomb on a block.</summary>
public sealed class BlockCreationExitUrgencyData
{
    public BlockExitUrgencyType UrgencyType { get; set; }

    /// <summary>The bomb's starting count.</summary>
    public int UrgencyCost { get; set; }
}
