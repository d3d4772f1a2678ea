using System.Numerics;

namespace Engine.Meshes;

/// <summary>One morph target: per-vertex offsets reached at full weight (100).</summary>
public sealed record BlendShape(string Name, Vector3[] DeltaPositions, Vector3[] DeltaNormals);
