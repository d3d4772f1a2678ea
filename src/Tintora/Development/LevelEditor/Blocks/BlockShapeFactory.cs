using System.Numerics;
using Engine;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Factory;
using Tintora.Board.Blocks.Types.Activators;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>
/// The editor's block factory: real game block views from the game's templates, 20 units to a cell, on the layer
/// "LevelEditor", with a handler that refuses every call since nothing is played. A parent shows as the block it is;
/// only a loaded group's own parent shape, which has no other template, takes the connected one.
/// </summary>
public sealed class BlockShapeFactory(Transform container, BlockSystemConfigs configs, BlockSystemConfigsReferences references, BlockModelDataDB modelData)
    : BlockFactory(new EditorBlockHandler(configs), container, configs, references, modelData)
{
    private readonly EditorBlockHandler _handler = new(configs);

    /// <summary>A key carrier's key sits this much higher in the editor, clear of the block's top.</summary>
    public const float KeyRaise = 0.025f;

    private readonly Transform _container = container;

    public BlockSystemConfigs Configs { get; } = configs;

    /// <summary>A view of the record under <paramref name="parent"/> (the blocks parent when none), its own layer and its children's "LevelEditor".</summary>
    public BaseBlock CreateBlockForEditor(BlockData record, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        var block = CreateBlock(-1, ToLevelRecord(record), _handler);
        block.Transform.SetParent(parent ?? _container, worldPositionStays: false);
        block.Height = EditorGrid.GridCellSize;
        block.Transform.LocalScale = new Vector3(EditorGrid.GridCellSize);
        if (block is SimpleKeyedBlock { ActivatorType: Level.BlockActivatorType.Key, Key: { } key })
        {
            key.Transform.LocalPosition += new Vector3(0f, KeyRaise, 0f);
        }
        SetLayer(block.SceneObject, RenderLayers.LevelEditor);
        return block;
    }

    public static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayer(child.SceneObject, layer);
        }
    }

    /// <summary>The record as the board's factory reads it, the connection flag cleared so the template is the block's own shape's.</summary>
    private static LevelBlock ToLevelRecord(BlockData record)
    {
        var level = Utility.ConvertToRuntimeBlockData(record, -1);
        level.Colors = record.Colors is { Length: > 0 } colors ? colors : [Level.GameColors.Orange];
        // Only a group's own parent shape has no template but the connected one.
        var group = record.Type == Level.BlockShapeType.ConnectedBlock_1;
        level.ConnectionData = new()
        {
            EstablishConnection = group && record.IsConnectedParent,
            ConnectedBlocks = group ? [] : record.ConnectionData?.ConnectedBlocks ?? [],
        };
        return level;
    }
}
