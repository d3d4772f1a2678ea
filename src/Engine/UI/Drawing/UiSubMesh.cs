namespace Engine.UI.Drawing;

/// <summary>
/// A run of a mesh's indices that samples one texture. With <see cref="PixelSnap"/> the run is made of quads whose
/// corners are moved together onto whole screen pixels when drawn unrotated, which keeps glyphs crisp.
/// </summary>
public readonly record struct UiSubMesh(UiTexture Texture, int IndexStart, int IndexCount, bool PixelSnap);
