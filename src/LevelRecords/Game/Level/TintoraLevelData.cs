using Engine.Assets;
using QVKit.Frame;
using QVKit.Level;

namespace Tintora.Level;

/// <summary>
/// A level of the puzzle: the kit's level record with the board it is played on. Never changed while it is played;
/// everything a level does at run time lives in the objects built from it.
/// </summary>
public sealed class TintoraLevelData : BaseLevelData, IAssetLoaded
{
    public TintoraLevelData()
    {
        GameType = GameType.Tintora;
    }

    public BoardGenerationData BoardGenerationData { get; set; } = new();

    /// <summary>The level editor's note that the board was mirrored left to right; only the editor reads it.</summary>
    public bool IsFlippedHorizontally { get; set; }

    /// <summary>The same for top to bottom (the name is the record's own).</summary>
    public bool IsFlippedVetically { get; set; }

    /// <summary>A loaded record always belongs to this game's scene, whatever the file says.</summary>
    public void OnAssetLoaded() => GameType = GameType.Tintora;
}
