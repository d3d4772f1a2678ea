using Engine.Rendering;
using Newtonsoft.Json;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>The layer textures of blocks: one pair for the shapes of the first generation, one for every later shape.</summary>
public sealed class BlockBasicTextureConfigs
{
    [JsonIgnore]
    public Texture? FirstLayerOldShapeTexture { get; set; }

    [JsonIgnore]
    public Texture? FirstLayerNewShapeTexture { get; set; }

    [JsonIgnore]
    public Texture? SecondLayerOldShapeTexture { get; set; }

    [JsonIgnore]
    public Texture? SecondLayerNewShapeTexture { get; set; }

    public List<BlockShapeType> OldShapes { get; set; } =
    [
        BlockShapeType.Square_1x1, BlockShapeType.Square_2x2, BlockShapeType.Rectangle_1x2, BlockShapeType.Rectangle_1x3,
        BlockShapeType.Rectangle_1x4, BlockShapeType.Rectangle_2x1, BlockShapeType.Rectangle_3x1, BlockShapeType.Rectangle_4x1,
        BlockShapeType.L_2x2_0, BlockShapeType.L_2x2_90, BlockShapeType.L_2x2_180, BlockShapeType.L_2x2_270,
        BlockShapeType.L_3x2_0, BlockShapeType.L_2x3_90, BlockShapeType.L_3x2_180, BlockShapeType.L_2x3_270,
        BlockShapeType.T_2x3_0, BlockShapeType.T_3x2_90, BlockShapeType.T_2x3_180, BlockShapeType.T_3x2_270,
        BlockShapeType.Plus, BlockShapeType.Flipped_L_3x2_0, BlockShapeType.Flipped_L_2x3_90,
        BlockShapeType.Flipped_L_3x2_180, BlockShapeType.Flipped_L_2x3_270,
    ];

    /// <summary>Layer 0 takes a first-layer texture, any other layer a second-layer one; old or new by the shape.</summary>
    public Texture? GetTexture(BlockShapeType shapeType, int layerIndex)
    {
        var old = OldShapes.Contains(shapeType);
        return layerIndex == 0
            ? old ? FirstLayerOldShapeTexture : FirstLayerNewShapeTexture
            : old ? SecondLayerOldShapeTexture : SecondLayerNewShapeTexture;
    }
}
