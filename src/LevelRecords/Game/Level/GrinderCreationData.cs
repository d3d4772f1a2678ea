namespace Tintora.Level;

/// <summary>The grinders of a board (the level editor's display only).</summary>
public sealed class GrinderCreationData
{
    public GrinderData[] Grinders { get; set; } = [];
}
