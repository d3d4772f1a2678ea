using Engine;
using Engine.Rendering;
using Newtonsoft.Json;

namespace Tintora.Board.Tiles;

/// <summary>A tile colour with its texture.</summary>
public sealed class TileColorData
{
    public Color MainColor { get; set; }

    [JsonIgnore]
    public Texture? MainTexture { get; set; }
}
