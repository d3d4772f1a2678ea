using Engine;
using Engine.Assets;

namespace QVKit.Meta;

/// <summary>One world of a world-building meta; the saga map has none.</summary>
public sealed class BaseMetaWorld
{
    [Serialized]
    private int _id;

    [Serialized]
    private Color _topBgColor = Color.White;

    public int Id => _id;

    /// <summary>The top colour of the world's background.</summary>
    public Color TopBgColor => _topBgColor;
}
