/*
 * Separates perspective projection, where distance shrinks things, from orthographic, where it
 * does not.
 */
namespace Engine.Rendering;

public enum ProjectionKind
{
    Perspective,
    Orthographic,
}
