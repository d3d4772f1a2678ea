using Engine.Rendering;
using QVKit.Events;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Gameplay.Background;
using QVKit.Revive;
using Tintora.Core;
using Tintora.Level;

namespace Tintora.Flow;

/// <summary>
/// The game's level flow module, always first in the controller's list. It hands the scene's camera and board root
/// to the kit's camera system, which frames the board at every load (the level slide frames it itself), gives the
/// backdrop to the background system, and answers
/// the start flow's propeller drop. Main thread, inside the controller's fan-out.
/// </summary>
public sealed class LevelFlow : IModule, IBoardFlow
{
    private (int Columns, int Rows) _boardSize;

    public ILevelFlowBoard? Board { get; set; }

    /// <summary>The board camera, set by the dependency injector when the scene has one.</summary>
    public Camera? BoardCamera { get; set; }

    /// <summary>The size of the board last loaded, (0, 0) before any.</summary>
    public (int Columns, int Rows) BoardSize => _boardSize;

    private static CameraSystem? CameraSystem => Configs.InstalledSystemConfigs?.CameraSystem;

    public void Initialise(TintoraLevelData? level)
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.GameBackgroundSystem.InitializeRefs(new GameBackgroundRefs(RenderWorld.Current.Lighting));
        }
        // The scene's camera controller has given the camera system its camera by now.
        if (CameraSystem is not { Camera: not null } cameras)
        {
            return;
        }
        if (Board?.BoardRoot is { } root)
        {
            cameras.InjectSlideTransitionRefs(root, enabled => Board?.SetInputEnabled(enabled), () => _boardSize);
        }
    }

    public void RegisterEvents()
    {
    }

    public void UnregisterEvents()
    {
    }

    public void Load(TintoraLevelData? level)
    {
        if (level is not null && level.BoardGenerationData.TilesData.RowCount == 0)
        {
            throw new InvalidOperationException("The level record has no tile rows.");
        }
        if (level is null)
        {
            _boardSize = (0, 0);
            return;
        }
        var tiles = level.BoardGenerationData.TilesData;
        _boardSize = (tiles.ColumnCount, tiles.RowCount);
        if (CameraSystem is { } cameras)
        {
            if (!cameras.IsTransitionActive)
            {
                cameras.FrameCamera(tiles.ColumnCount, tiles.RowCount);
            }
        }
        else if (BoardCamera is not null)
        {
            // A scene without the kit (tools, tests of the board alone) still gets a framed board.
            var settings = new BoardFramingSettings();
            BoardCamera.Transform.Rotation = settings.CameraRotation;
            BoardFraming.FrameCamera(BoardCamera, tiles.ColumnCount, tiles.RowCount, settings);
        }
    }

    public void OnAllBlocksExited()
    {
    }

    public void OnTouchedBlockForFirstTime()
    {
    }

    public void InitiateRevive(ReviveType type, float delay)
    {
    }
}
