using Tintora.Level;

namespace Tintora.Board.Core;

/// <summary>
/// The completion rule: a level is complete when no block that is not temporary has a colour some gate carries,
/// now or in its colour cycle. A block of a colour no gate has, and an advertisement-locked block, never hold it open.
/// </summary>
public static class BoardCompletion
{
    public static bool IsComplete(IEnumerable<(bool IsTemporary, GameColors Color)> blocks, IReadOnlySet<GameColors> gateColors)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        ArgumentNullException.ThrowIfNull(gateColors);
        foreach (var (isTemporary, color) in blocks)
        {
            if (!isTemporary && gateColors.Contains(color))
            {
                return false;
            }
        }
        return true;
    }
}
