namespace Tintora.Level.Loading;

public sealed partial class LevelRecordValidator
{
    /// <summary>
    /// The drag tutorial walks through the blocks with ids 0 and 1 and then lets only a block with id 2 be touched,
    /// so a tutorial level holds exactly two blocks, both plain: one colour layer, free to move, nothing to unlock.
    /// </summary>
    private void CheckTutorialLevel(TintoraLevelData record)
    {
        if (!record.IsFtueLevel || record.BoardGenerationData?.BlocksCreationData?.Blocks is not { } blocks)
        {
            return;
        }
        const string path = Board + ".BlocksCreationData.Blocks";
        if (blocks.Length != 2)
        {
            Error(path, $"a tutorial level (IsFtueLevel) needs exactly two blocks; this one has {blocks.Length}");
        }
        for (var i = 0; i < blocks.Length; i++)
        {
            if (blocks[i] is { } block && !IsPlain(block))
            {
                Error($"{path}[{i}]", "a tutorial level's blocks must be plain: one colour layer, no texture, both axes, no group, activator, lock or urgency");
            }
        }
    }

    private static bool IsPlain(BlockData block) =>
        block.LayerType == BlockLayerType.Single && block.Colors is { Length: 1 } && block.TextureType == BlockTextureType.None
        && block.MovementType == BlockMovementType.BothAxis && !block.IsGroup && block.ActivatorType == BlockActivatorType.None
        && (block.ExitActivationData?.ActivationType ?? BlockExitActivationType.None) == BlockExitActivationType.None
        && (block.ExitUrgencyData?.UrgencyType ?? BlockExitUrgencyType.None) == BlockExitUrgencyType.None;
}
