namespace Tintora.Level;

/// <summary>A cell of the board as the level record describes it; the concrete kind says what the cell is.</summary>
public abstract class BaseTileCreationData
{
    /// <summary>The level editor's identifier of the cell; the board does not read it.</summary>
    public int Id { get; set; }

    /// <summary>The level editor's slot of the cell; the board does not read it.</summary>
    public int EditorSlotID { get; set; }
}
