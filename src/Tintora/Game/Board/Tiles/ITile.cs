using Engine;

namespace Tintora.Board.Tiles;

/// <summary>A cell of the board as the grid sees it.</summary>
public interface ITile
{
    /// <summary>The cell object's transform; null for the placeholders of holes and blocker cells.</summary>
    Transform? Transform { get; }

    int Row { get; }

    int Column { get; }

    bool IsOccupied { get; }

    /// <summary>The block recorded by the last occupancy change (−1 for none); only <see cref="IsOccupied"/> says whether a block stands here.</summary>
    int ResidingBlockId { get; }

    void SetOccupied(int blockId, bool occupied);

    /// <summary>Shows shadow variant <paramref name="mask"/> (0 to 3), or none for −1.</summary>
    void SetShadow(int mask);

    /// <summary>Lowers (true) or raises (false) the coloured top of a colour tile; nothing on other kinds.</summary>
    void IsOverlapping(bool overlapped);

    void Highlight(Color color);

    void Unhighlight();

    void UnsubFromThemeSystem();

    void UnhighlightWithoutFade();
}
