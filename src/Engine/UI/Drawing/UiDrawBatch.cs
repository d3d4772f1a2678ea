namespace Engine.UI.Drawing;

/// <summary>A run of a draw list's triangles that share a texture and a clip.</summary>
public readonly record struct UiDrawBatch(UiTexture Texture, int IndexStart, int IndexCount, int ClipIndex);
