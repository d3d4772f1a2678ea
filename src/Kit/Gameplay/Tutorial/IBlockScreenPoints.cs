using System.Numerics;

namespace QVKit.Gameplay.Tutorial;

/// <summary>The game controller's answer to the tutorial: where a board block stands in the window.</summary>
public interface IBlockScreenPoints
{
    /// <summary>The window point over the centre of the live block with <paramref name="blockId"/>; null when none.</summary>
    Vector2? BlockScreenPoint(int blockId);
}
