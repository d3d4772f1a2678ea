using Engine.Rendering;

namespace Tintora.Development.LevelEditor;

/// <summary>The visuals of one grid cell, built by the scene.</summary>
public sealed record EditorCellParts(
    EditorCellLook Look,
    MeshRenderer Mesh,
    TextLabel CostText,
    MeshRenderer Lock,
    MeshRenderer RvLock,
    MeshRenderer BlockerMarker,
    MeshRenderer ColorMarker,
    MeshRenderer Highlight);
