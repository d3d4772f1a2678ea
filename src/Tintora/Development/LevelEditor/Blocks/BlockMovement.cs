using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Physics;
using Engine.Rendering;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>
/// The drag of one block view: each frame while the primary button is held the view snaps to the grid corner under
/// the pointer; on release the drop is decided from where the view stands. A frame where the pointer ray misses
/// leaves the view where the last hit put it.
/// </summary>
public sealed class BlockMovement(BlocksBoard board, Component host, Camera? camera)
{
    public const int GridSize = EditorGrid.GridCellSize;

    public static readonly Vector3 Offset = new(-GridSize / 2f, 0f, -GridSize / 2f);

    public Camera? Camera => camera;

    public bool IsMoving { get; private set; }

    /// <summary>Starts the drag routine; without the editor camera nothing happens.</summary>
    public Routine? StartMovement(SceneObject view, BlockData data, int startSlot)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(data);
        if (camera is null)
        {
            return null;
        }
        IsMoving = true;
        return host.StartRoutine(Move(view, data, startSlot));
    }

    /// <summary>The grid corner a hit point snaps to: nearest multiple of the cell size, halves to even, then the offset.</summary>
    public static Vector3 Snap(Vector3 point) =>
        new(GridSize * MathF.Round(point.X / GridSize, MidpointRounding.ToEven) + Offset.X, point.Y,
            GridSize * MathF.Round(point.Z / GridSize, MidpointRounding.ToEven) + Offset.Z);

    private IEnumerator Move(SceneObject view, BlockData data, int startSlot)
    {
        var start = view.Transform.Position;
        while (Engine.Input.GetPointer() && !view.IsDestroyed)
        {
            var ray = camera!.ScreenPointToRay(Engine.Input.PointerPosition);
            if (PhysicsWorld.Current.Raycast(ray, out var hit, layerMask: 1u << RenderLayers.LevelEditor))
            {
                view.Transform.Position = Snap(hit.Point);
                view.SetActive(true);
            }
            yield return null;
        }
        IsMoving = false;
        board.OnBlockDragComplete(new BlockSlotData
        {
            StartingSlotId = startSlot,
            AnchorSlotId = startSlot,
            Data = data,
            Model = view,
            Position = start,
            ParentChildIndex = -1,
        });
    }
}
