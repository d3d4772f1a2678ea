/*
 * Tells which type of source a draw item carries, such as a label or trail.
 */
namespace Engine.Rendering;

public enum DrawItemKind
{
    Mesh,
    Label,
    Particles,
    Trail,
}
