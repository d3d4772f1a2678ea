namespace Tintora.Level;

/// <summary>The rim pieces of a board, as the border generator of the level tools wrote them.</summary>
public sealed class BordersFactoryData
{
    public BaseBorderCreationData[] Data { get; set; } = [];
}
