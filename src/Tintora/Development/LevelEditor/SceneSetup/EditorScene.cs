/*
 * Assembles the editor's object tree in one pass and connects its parts through the EditorMode
 * component on the root. Build makes the grid, backdrop and camera first, because the modes and
 * the cell template take references to them. EditorModeObjects then adds the gates and grinders
 * modes, and EditorBars comes last, when the editor it receives is filled in. Child and Set are
 * small helpers, also used by EditorModeObjects, that keep objects on the editor's layer and give
 * renderers their mesh and material.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using QVKit.Frame;
using Tintora.Development.LevelEditor.Bars;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>
/// Builds the scene "EditorScene": the editor controller, its top-down camera on the layer "LevelEditor", the
/// 20 × 20 grid of cells over a dark backdrop, and the bars around it.
/// </summary>
public static partial class EditorScene
{
    public const string CameraName = "GameEditorCamera";

    public static void Build(Engine.Scenes.Scene scene)
    {
        var root = new SceneObject(EditorSceneHost.SceneName) { Layer = RenderLayers.LevelEditor };
        root.AddComponent<EditorCameraSuspension>();
        var look = new EditorCellLook();
        var grid = Child(root.Transform, "Grid").Transform;
        var backdrop = Child(root.Transform, "Backdrop");
        backdrop.AddComponent<MeshRenderer>().Set(Primitives.CubeMesh, look.Backdrop);
        // Cell centres run from 0 to 19 cells, so the middle is at 9.5 cells. The column count
        // serves for both x and z, which holds while the grid is square.
        var centre = (EditorGrid.TotalGridColumns - 1) * EditorGrid.GridCellSize / 2f;
        backdrop.Transform.LocalPosition = new Vector3(centre, -30f, centre);
        backdrop.Transform.LocalScale = new Vector3(6000f, 1f, 6000f);

        var cameraObject = Child(root.Transform, CameraName);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Projection = ProjectionKind.Orthographic;
        // The camera draws this layer alone, and the pointer input below uses the same mask. An
        // object on another layer is neither seen nor hit.
        camera.CullingMask = 1u << RenderLayers.LevelEditor;
        camera.Depth = 50;
        camera.FarClip = 2000f;
        // Tilted 90 degrees about x, the camera looks straight down on the grid.
        cameraObject.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        cameraObject.AddComponent<EditorCameraFraming>();
        cameraObject.AddComponent<ColliderPointerInput>().LayerMask = 1u << RenderLayers.LevelEditor;

        var editor = root.AddComponent<EditorMode>();
        var blocks = root.AddComponent<Modes.EditorBlocksMode>();
        blocks.EditorCamera = camera;
        editor.BlocksMode = blocks;
        editor.GridParent = grid;
        editor.CellTemplate = parent => EditorCellTemplate.Create(parent, look);
        editor.Cameras.Add(camera);
        EditorModeObjects.Build(root, grid, editor);
        // The cast throws if another kind of system is installed, whereas the scene host further
        // down becomes null when it is not an EditorSceneHost.
        var service = (EditorLevelSystem)Configs.SystemConfigs.EditorLevelSystem;
        var play = root.AddComponent<EditorPlayLevel>();
        play.Editor = editor;
        play.Helper = new EditorPlayHelperObject(service, service.SceneHost);
        editor.PlayLevelComponent = play;
        EditorBars.Build(editor, service.SceneHost as EditorSceneHost);
    }

    internal static SceneObject Child(Transform parent, string name) => new(name, parent: parent) { Layer = RenderLayers.LevelEditor };

    internal static MeshRenderer Set(this MeshRenderer renderer, Engine.Meshes.Mesh mesh, Material material)
    {
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
