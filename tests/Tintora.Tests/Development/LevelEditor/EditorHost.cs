using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Gates;
using Tintora.Development.LevelEditor.Grinders;
using Tintora.Development.LevelEditor.Modes;
using Tintora.Tests.Game.Board.Core;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>The shipped game booted on the headless host, with the level editor opened beside it as <c>--editor</c> opens it.</summary>
internal sealed class EditorHost : IDisposable
{
    public EditorHost()
    {
        Host = EditorSceneHost.Install(Board.Kit.Host.Runtime);
        Reopen();
    }

    public KitBoard Board { get; } = new();

    public KitHost Kit => Board.Kit;

    public EditorSceneHost Host { get; }

    public EditorLevelSystem Service => EditorSceneHost.Service;

    public EditorMode Editor { get; private set; } = null!;

    public EditorGatesMode Gates => (EditorGatesMode)Editor.GatesMode;

    public EditorGrindersMode Grinders => (EditorGrindersMode)Editor.GrindersMode;

    public EditorBlocksMode Blocks => (EditorBlocksMode)Editor.BlocksMode;

    /// <summary>Opens the editor scene (if it is closed) and waits for its controller to set up and pick its mode.</summary>
    public void Reopen()
    {
        Host.OpenEditor();
        Kit.Host.RunUntil(() => Find() is { IsSetUp: true }, 120, "editor set up");
        Editor = Find()!;
        Kit.Host.RunFrames(10);
    }

    public EditorCell Cell(int row, int column) => Editor.Cells[EditorGrid.SlotId(row, column)];

    /// <summary>Paints cells with Add (a click each), as the designer does.</summary>
    public void Paint(params (int Row, int Column)[] cells)
    {
        Editor.DrawGridMode = DrawGridMode.Add;
        foreach (var (row, column) in cells)
        {
            Editor.CellSelected(Cell(row, column));
        }
    }

    /// <summary>A click at the centre of a UI element through the scripted pointer, and two frames for it to land.</summary>
    public void Click(Engine.Component target)
    {
        var rect = (Engine.UI.RectTransform)target.Transform;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        Kit.Host.Pointer.Click(rect.Canvas!.Camera.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f));
        Kit.Host.RunFrames(2);
    }

    private EditorMode? Find() => Kit.Host.Runtime.Scenes.FindComponents<EditorMode>(includeInactive: false).FirstOrDefault(e => !e.IsDestroyed);

    public void Dispose() => Board.Dispose();
}
