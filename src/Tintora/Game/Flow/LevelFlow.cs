using Engine.Rendering;
using QVKit.Revive;
using Tintora.Core;
using Tintora.Level;

namespace Tintora.Flow;

/// <summary>
/// The game's level flow module, always first in the controller's list: at every load it frames the board camera
/// on the record's board.
/// </summary>
public sealed class LevelFlow : IModule, IBoardFlow
{
    public ILevelFlowBoard? Board { get; set; }

    /// <summary>The board camera, set by the dependency injector when the scene has one.</summary>
    public Camera? BoardCamera { get; set; }

    public void Load(TintoraLevelData? level)
    {
        if (level is not null && level.BoardGenerationData.TilesData.RowCount == 0)
        {
            throw new InvalidOperationException("The level record has no tile rows.");
        }
        if (level is not null && BoardCamera is not null)
        {
            var tiles = level.BoardGenerationData.TilesData;
            var settings = new BoardFramingSettings();
            // Framing places the camera; the tilt that looks down on the board comes from the settings.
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
