using Engine.Assets;

namespace Tintora.Board.Blocks;

/// <summary>
/// The authoring asset that pairs the template name lists with the model data. The models are generated from the
/// shape tables, so it has no shapes to build; it still names a template's shape.
/// </summary>
public sealed class BlockModelDataBuilder
{
    [Serialized]
    private BlockSystemConfigsReferences? _blockSystemConfigsReferences;

    [Serialized]
    private BlockModelDataDB? _blockModelDataDB;

    [Serialized]
    private bool _additiveBuild;

    public BlockSystemConfigsReferences? BlockSystemConfigsReferences => _blockSystemConfigsReferences;

    public BlockModelDataDB? BlockModelDataDB => _blockModelDataDB;

    public bool AdditiveBuild => _additiveBuild;

    /// <summary>Nothing to build: every shape's model comes from its table when the templates are registered.</summary>
    public void BuildNewShapes()
    {
    }

    /// <summary>The shape a template is made for, from its whole name (see <see cref="BlockShapeNames.FromTemplateName"/>).</summary>
    public static Level.BlockShapeType GetShapeTypeFromPrefabName(string templateName) => BlockShapeNames.FromTemplateName(templateName);
}
