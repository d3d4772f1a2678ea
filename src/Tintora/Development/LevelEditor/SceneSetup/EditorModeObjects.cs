/*
 * Wires the gates and grinders modes into the editor while its scene is put together. Build adds
 * both mode components, gives them containers, sizes and configs, and stores them on the
 * EditorMode it receives. It creates no bars itself: the gates mode gets two template delegates,
 * and Bar runs when one of them is called. EditorPanels copies editor.GrindersMode into its slot
 * panel, so Build has to run before the panels are made.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using QVKit.Frame;
using Tintora.Board.Grinders;
using Tintora.Development.LevelEditor.Gates;
using Tintora.Development.LevelEditor.Grinders;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>The gates and grinders modes of the editor scene: their containers over the grid and their bar and gate looks.</summary>
public static class EditorModeObjects
{
    public const string GrinderPrefabsPath = "Assets/Game/GrinderPrefabsSo";

    /// <summary>
    /// One material per kind of bar, shared by the objects that Bar makes with it.
    /// </summary>
    private static readonly Material _boundary = new("EditorGateBoundary") { BaseColor = Color.White, Lit = false };
    private static readonly Material _gate = new("EditorGate") { BaseColor = Color.White, Lit = false };

    public static void Build(SceneObject root, Transform grid, EditorMode editor)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(editor);
        var gates = EditorScene.Child(root.Transform, "GatesMode").AddComponent<EditorGatesMode>();
        // Containers count from the grid's lower-left corner; the bars float over the cells so the pointer finds them first.
        var boundaries = EditorScene.Child(grid, "Boundaries").Transform;
        // Half a cell back on x and z moves the origin from the first cell's centre to its corner.
        // Gates get height 2 against 1.6 here, so they lie above the boundaries under the top-down
        // camera.
        boundaries.LocalPosition = new Vector3(-EditorGrid.GridCellSize / 2f, 1.6f, -EditorGrid.GridCellSize / 2f);
        var gateParent = EditorScene.Child(grid, "Gates").Transform;
        gateParent.LocalPosition = new Vector3(-EditorGrid.GridCellSize / 2f, 2f, -EditorGrid.GridCellSize / 2f);
        gates.BoundaryContainer = boundaries;
        gates.GateContainer = gateParent;
        gates.BoundaryThickness = 1.4f;
        gates.BoundaryHitWidth = 7f;
        gates.BoundaryColor = Color.FromHex("#8C93B8");
        gates.GateScaleMultiplier = 4f;
        gates.BoundaryTemplate = parent => Bar(parent, "Boundary", _boundary);
        gates.GateTemplate = parent => Bar(parent, "Gate", _gate);
        editor.GatesMode = gates;

        var grindersObject = EditorScene.Child(root.Transform, "GrindersMode");
        var grinders = grindersObject.AddComponent<EditorGrindersMode>();
        grinders.GrindersContainer = EditorScene.Child(root.Transform, "Grinders").Transform;
        // A missing asset gives a freshly constructed set, so the mode does not receive null.
        grinders.GrinderPrefabsSo = Runtime.Current.Resources.Load<GrinderPrefabsSo>(GrinderPrefabsPath) ?? new GrinderPrefabsSo();
        // Configs are read only once installed; before that the mode works with default values.
        grinders.GrinderSystemConfigs = Configs.IsInstalled ? Configs.GameConfigs.GrinderSystemConfigs : new GrinderSystemConfigs();
        editor.GrindersMode = grinders;
    }

    private static SceneObject Bar(Transform parent, string name, Material material)
    {
        var obj = EditorScene.Child(parent, name);
        obj.AddComponent<MeshRenderer>().Set(Primitives.CubeMesh, material);
        return obj;
    }
}
