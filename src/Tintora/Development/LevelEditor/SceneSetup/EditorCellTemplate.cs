/*
 * Assembles one grid cell from primitive meshes and returns its EditorCell. Create puts the
 * collider, the cell and a slot component that points back to it on one object, hangs the visible
 * parts under that object through Part, and finally passes them all to the cell as
 * EditorCellParts. Only the highlight is switched off here.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>
/// One grid cell: a collider the pointer hits, a rounded paper tile, its markers (cost lock, rewarded-video lock,
/// blocker, colour dot), the cost text and the highlight. Only the cell itself carries a collider, so every hit finds it.
/// </summary>
public static class EditorCellTemplate
{
    /// <summary>
    /// The collider spans the full cell while the tile covers 90 % of it, so gaps show between
    /// tiles but the pointer still hits a cell there.
    /// </summary>
    private const float Tile = EditorGrid.GridCellSize * 0.9f;

    public static EditorCell Create(Transform parent, EditorCellLook look)
    {
        var obj = EditorScene.Child(parent, "Cell");
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = new Vector3(EditorGrid.GridCellSize, 2f, EditorGrid.GridCellSize);
        var cell = obj.AddComponent<EditorCell>();
        obj.AddComponent<EditorCellSlot>().Cell = cell;
        // Heights rise from the tile through the markers (0.4 to 0.6) and the highlight (1.2) to
        // the text (1.5), so seen from above each layer lies over the one before.
        var mesh = Part(obj, "Mesh", Primitives.CubeMesh, look.Normal, new Vector3(0f, -0.5f, 0f), new Vector3(Tile, 1f, Tile));
        var costLock = Part(obj, "Lock", Primitives.CubeMesh, look.Marker, new Vector3(-5.5f, 0.4f, 5.5f), new Vector3(4f, 0.6f, 4f));
        var rvLock = Part(obj, "RvLock", Primitives.SphereMesh, look.RvMarker, new Vector3(0f, 0.6f, 0f), new Vector3(9f, 0.8f, 9f));
        var blocker = Part(obj, "Blocker", Primitives.CubeMesh, look.Marker, new Vector3(0f, 0.4f, 0f), new Vector3(12f, 0.6f, 3f));
        var color = Part(obj, "ColorMark", Primitives.SphereMesh, look.Normal, new Vector3(0f, 0.6f, 0f), new Vector3(11f, 0.8f, 11f));
        var highlight = Part(obj, "Highlight", Primitives.CubeMesh, look.Highlight, new Vector3(0f, 1.2f, 0f), new Vector3(EditorGrid.GridCellSize, 0.2f, EditorGrid.GridCellSize));
        highlight.SceneObject.SetActive(false);
        var textObject = EditorScene.Child(obj.Transform, "Cost");
        textObject.Transform.LocalPosition = new Vector3(0f, 1.5f, -1f);
        // Turned a quarter about X so the text lies flat on the grid for a camera looking down.
        textObject.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var text = textObject.AddComponent<TextLabel>();
        text.Size = 9f;
        text.Color = new Color(0.17f, 0.18f, 0.29f);
        text.OutlineColor = Color.Clear;
        cell.Parts = new EditorCellParts(look, mesh, text, costLock, rvLock, blocker, color, highlight);
        return cell;
    }

    private static MeshRenderer Part(SceneObject cell, string name, Engine.Meshes.Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = EditorScene.Child(cell.Transform, name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // The look's materials are shared between cells: to change one cell, assign another
        // material instead of editing this one.
        renderer.SharedMaterial = material;
        return renderer;
    }
}
