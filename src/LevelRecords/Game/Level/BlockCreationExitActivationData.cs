namespace Tintora.Level;

/// <summary>The exit-activation mechanic of a block.</summary>
public sealed class BlockCreationExitActivationData
{
    public BlockExitActivationType ActivationType { get; set; }

    /// <summary>Exits of other blocks the block waits for (locked, screw-locked, frozen, question-mark and wooden kinds).</summary>
    public int ExitsRequired { get; set; }

    /// <summary>The screws of a screw-locked block.</summary>
    public GameColors[] ScrewColor { get; set; } = [];

    public bool DefaultToggleOpen { get; set; }
}
