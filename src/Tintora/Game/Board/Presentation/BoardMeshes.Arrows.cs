using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

public static partial class BoardMeshes
{
    private const float ArrowShaftWidth = 0.1f;
    private const float ArrowHeadLength = 0.2f;
    private const float ArrowHeadWidth = 0.3f;
    private const float ArrowThickness = 0.025f;

    /// <summary>
    /// A flat double-headed arrow <paramref name="length"/> long, centred on the object, lying along x (or along z when
    /// <paramref name="alongZ"/>), standing on the plane y = 0.
    /// </summary>
    public static Mesh MovementArrow(float length, bool alongZ) =>
        MeshCache.Get($"board-movement-arrow-{length:0.###}-{alongZ}", () =>
        {
            var half = MathF.Max(length, 2f * ArrowHeadLength + 0.05f) / 2f;
            var neck = half - ArrowHeadLength;
            var w = ArrowShaftWidth / 2f;
            var h = ArrowHeadWidth / 2f;
            Vector2 P(float along, float across) => alongZ ? new Vector2(across, along) : new Vector2(along, -across);
            var b = new MeshBuilder();
            b.AddConvexPrism([P(-neck - 0.01f, -w), P(neck + 0.01f, -w), P(neck + 0.01f, w), P(-neck - 0.01f, w)], 0f, ArrowThickness);
            b.AddConvexPrism([P(neck, -h), P(half, 0f), P(neck, h)], 0f, ArrowThickness);
            b.AddConvexPrism([P(-neck, h), P(-half, 0f), P(-neck, -h)], 0f, ArrowThickness);
            return b.Build(alongZ ? "VerticalArrow" : "HorizontalArrow");
        });
}
