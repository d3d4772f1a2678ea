namespace Engine.Meshes;

/// <summary>How far a shape's soft shadow reaches past its cells, shared by the shadow quad and its texture.</summary>
public static class ShadowLayout
{
    public const float Margin = 0.35f;

    /// <summary>The shadow quad floats this far over the board plane, above the tiles' tops.</summary>
    public const float Height = 0.012f;

    /// <summary>Texture pixels per cell.</summary>
    public const int PixelsPerCell = 16;
}
