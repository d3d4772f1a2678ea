using Engine.Logging;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>Finds the shape a template is made for from the template's name.</summary>
public static class BlockShapeNames
{
    private static readonly BlockShapeType[] _byValue = [.. Enum.GetValues<BlockShapeType>().OrderBy(s => (int)s)];

    /// <summary>
    /// The first shape, in ascending order of value, whose name the template name contains (ignoring case): a name
    /// holding <c>Flipped_L_3x2_0</c> also holds <c>L_3x2_0</c> and so yields the latter. <see cref="BlockShapeType.Square_1x1"/>,
    /// with a warning, when none matches.
    /// </summary>
    public static BlockShapeType FromTemplateName(string templateName)
    {
        ArgumentNullException.ThrowIfNull(templateName);
        foreach (var shape in _byValue)
        {
            if (templateName.Contains(shape.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return shape;
            }
        }
        Log.Warning("No matching BlockShapeType found for prefab: " + templateName);
        return BlockShapeType.Square_1x1;
    }
}
