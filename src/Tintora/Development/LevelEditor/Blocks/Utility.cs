using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>The editor's block record against the level record's: the fields both carry, data objects shared.</summary>
public static class Utility
{
    /// <summary>An editor record of a level record; <c>Shape</c> and the editor-only lists are left for the caller.</summary>
    public static BlockData ToEditorData(LevelBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return new BlockData
        {
            Type = block.ShapeType,
            TilePosition = block.TilePosition,
            Colors = block.Colors,
            Height = block.Height,
            LayerType = block.LayerType,
            ActivatorType = block.ActivatorType,
            ActivatorColor = block.ActivatorColor,
            MovementType = block.MovementType,
            TextureType = block.TextureType,
            ExitActivationData = block.ExitActivationData,
            ExitUrgencyData = block.ExitUrgencyData,
            ConnectionData = block.ConnectionData,
            EditorID = block.EditorId,
        };
    }

    /// <summary>A level record of an editor record anchored at <paramref name="anchor"/>, data objects shared.</summary>
    public static LevelBlock ConvertToRuntimeBlockData(BlockData record, int anchor)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new LevelBlock
        {
            Height = record.Height,
            TilePosition = record.TilePosition,
            LayerType = record.LayerType,
            ShapeType = record.Type,
            MovementType = record.MovementType,
            TextureType = record.TextureType,
            ActivatorType = record.ActivatorType,
            ActivatorColor = record.ActivatorColor,
            ExitActivationData = record.ExitActivationData ?? new(),
            ExitUrgencyData = record.ExitUrgencyData ?? new(),
            Colors = record.Colors ?? [],
            ConnectionData = record.ConnectionData ?? new(),
            AnchorSlotId = anchor,
            EditorId = record.EditorID,
        };
    }
}
