using Engine.Meshes;

namespace Tintora.DevScenes.RenderTest;

/// <summary>One block shape: its name, its stored value and its table.</summary>
public sealed record BlockShapeEntry(string Name, int Value, ShapeMask Shape);
