using QVKit.ResourceAssets;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>
/// The template name lists of every block kind, by shape, handed to the block system by the board. The factory
/// says which kind reads which list.
/// </summary>
public sealed partial class BlockSystemConfigsReferences
{
    private const string QuestionMarkPrefix = "QMBlock_";

    /// <summary>The shapes whose entries survive <see cref="ClearAllListsOfUnusedShapes"/>.</summary>
    public List<BlockShapeType> BlockShapeTypesToKeep { get; set; } = [];

    /// <summary>The colour-swapping templates that <see cref="FillCSBlocksList"/> lists by name.</summary>
    public List<ResourcesTemplate> ColorSwappingBlocks { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> StripedBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleLockedBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleScrewedLockedBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleKeyedBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleScrewedBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleFrozenBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleWoodenBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleMoveableWoodenBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> SimpleQuestionMarkBlockByName { get; set; } = [];

    public List<BlockConfigsDataByName> ConnectedBlocksPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> ExitBombBlocksPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> TimeBombBlocksPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> RVBlockPrefabsByName { get; set; } = [];

    public List<BlockConfigsDataByName> ToggleBlocksByName { get; set; } = [];

    public List<BlockConfigsDataByName> ColorSwappingBlocksByName { get; set; } = [];

    /// <summary>
    /// The shape a template is made for, from its name without the question-mark prefix (see
    /// <see cref="BlockShapeNames.FromTemplateName"/>).
    /// </summary>
    public static BlockShapeType GetShapeTypeFromPrefabName(string templateName)
    {
        ArgumentNullException.ThrowIfNull(templateName);
        return BlockShapeNames.FromTemplateName(templateName.Replace(QuestionMarkPrefix, string.Empty, StringComparison.Ordinal));
    }

    /// <summary>Drops, from every list a shape clean-up concerns (all but the group and advertisement lists), entries of shapes not kept.</summary>
    public void ClearAllListsOfUnusedShapes()
    {
        var keep = BlockShapeTypesToKeep.ToHashSet();
        foreach (var list in ShapeScopedLists())
        {
            list.RemoveAll(entry => !keep.Contains(entry.BlockShapeType));
        }
    }

    /// <summary>Appends one entry per colour-swapping template, in order: its shape (from its name) and its name.</summary>
    public void FillCSBlocksList()
    {
        foreach (var template in ColorSwappingBlocks)
        {
            var name = template.ResourceFilePath;
            ColorSwappingBlocksByName.Add(new BlockConfigsDataByName
            {
                BlockShapeType = GetShapeTypeFromPrefabName(name),
                BaseBlockName = name,
            });
        }
    }

    private IEnumerable<List<BlockConfigsDataByName>> ShapeScopedLists() =>
    [
        SimpleBlockPrefabsByName, StripedBlockPrefabsByName, SimpleLockedBlockPrefabsByName,
        SimpleScrewedLockedBlockPrefabsByName, SimpleKeyedBlockPrefabsByName, SimpleScrewedBlockPrefabsByName,
        SimpleFrozenBlockPrefabsByName, SimpleWoodenBlockPrefabsByName, SimpleMoveableWoodenBlockPrefabsByName,
        SimpleQuestionMarkBlockByName, ExitBombBlocksPrefabsByName, TimeBombBlocksPrefabsByName, ToggleBlocksByName, ColorSwappingBlocksByName,
    ];
}
