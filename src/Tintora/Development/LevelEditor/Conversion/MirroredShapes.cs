/*
 * Looks up the mirror image of a block shape, with one table for each axis, and returns a shape
 * unchanged when the table lacks it. Every entry has its reverse in the same table, so mirroring
 * twice on one axis gives back the first shape. Loading a mirrored level depends on that to
 * recover the shapes it was built from.
 */
using Tintora.Level;
using static Tintora.Level.BlockShapeType;

namespace Tintora.Development.LevelEditor.Conversion;

/// <summary>The shape a block takes when its level is mirrored; a symmetric shape stays as it is.</summary>
public static class MirroredShapes
{
    /// <summary>
    /// The rotation in a name does not give the mirror by one rule: L_2x2_0 pairs with L_2x2_270,
    /// but L_2x2_90 with L_2x2_180. A new pair needs an entry in both directions.
    /// </summary>
    private static readonly Dictionary<BlockShapeType, BlockShapeType> _leftRight = new()
    {
        [L_2x2_0] = L_2x2_270, [L_2x2_90] = L_2x2_180, [L_2x2_180] = L_2x2_90, [L_2x2_270] = L_2x2_0,
        [L_3x2_0] = Flipped_L_3x2_0, [L_2x3_90] = Flipped_L_2x3_270, [L_3x2_180] = Flipped_L_3x2_180, [L_2x3_270] = Flipped_L_2x3_90,
        [Flipped_L_3x2_0] = L_3x2_0, [Flipped_L_2x3_90] = L_2x3_270, [Flipped_L_3x2_180] = L_3x2_180, [Flipped_L_2x3_270] = L_2x3_90,
        [T_3x2_90] = T_3x2_270, [T_3x2_270] = T_3x2_90,
        [Z_2X3_0] = Z_2X3_180, [Z_2X3_180] = Z_2X3_0,
        [U_3X2_0] = U_3x2_180, [U_3x2_180] = U_3X2_0,
        [L_2x4_180] = L_2x4_90, [L_2x4_90] = L_2x4_180, [L_2x4_0] = L_2x4_270, [L_2x4_270] = L_2x4_0,
        [Flipped_L_2x4_270] = Flipped_L_2x4_90, [Flipped_L_2x4_90] = Flipped_L_2x4_270,
    };

    private static readonly Dictionary<BlockShapeType, BlockShapeType> _topBottom = new()
    {
        [L_2x2_0] = L_2x2_90, [L_2x2_90] = L_2x2_0, [L_2x2_180] = L_2x2_270, [L_2x2_270] = L_2x2_180,
        [L_3x2_0] = Flipped_L_3x2_180, [L_2x3_90] = Flipped_L_2x3_90, [L_3x2_180] = Flipped_L_3x2_0, [L_2x3_270] = Flipped_L_2x3_270,
        [Flipped_L_3x2_0] = L_3x2_180, [Flipped_L_2x3_90] = L_2x3_90, [Flipped_L_3x2_180] = L_3x2_0, [Flipped_L_2x3_270] = L_2x3_270,
        [T_2x3_0] = T_2x3_180, [T_2x3_180] = T_2x3_0,
        [Z_2X3_0] = Z_2X3_180, [Z_2X3_180] = Z_2X3_0,
        [U_2X3_0] = U_2X3_180, [U_2X3_180] = U_2X3_0,
        [L_2x4_180] = L_2x4_270, [L_2x4_90] = L_2x4_0, [L_2x4_0] = L_2x4_90, [L_2x4_270] = L_2x4_180,
        [T_3x3_180] = T_3x3_0, [T_3x3_0] = T_3x3_180,
    };

    /// <summary>
    /// The second argument is the fallback; without it a missing shape would turn into the enum's
    /// default value.
    /// </summary>
    public static BlockShapeType Horizontally(BlockShapeType shape) => _leftRight.GetValueOrDefault(shape, shape);

    public static BlockShapeType Vertically(BlockShapeType shape) => _topBottom.GetValueOrDefault(shape, shape);
}
