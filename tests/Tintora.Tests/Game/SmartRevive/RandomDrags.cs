using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>
/// Seeded random legal drags on a solver board: each takes a block that can move (every other block where it stands)
/// to one of the positions its drag reaches, as a player's drag would, and gives the board after it.
/// </summary>
internal static class RandomDrags
{
    public static IEnumerable<StuckBoard> Play(StuckBoard board, int seed, int drags)
    {
        var random = new Random(seed);
        var flood = new StuckCheck();
        var current = board;
        for (var drag = 0; drag < drags; drag++)
        {
            flood.QuickCheck(current);
            var occupancy = new int[current.CellCount];
            var spots = new int[current.CellCount];
            var blocks = current.Blocks;
            var order = Enumerable.Range(0, blocks.Length).Where(i => !blocks[i].Removed && blocks[i].Axis != StuckAxis.None).OrderBy(_ => random.Next()).ToArray();
            StuckBoard? next = null;
            foreach (var i in order)
            {
                StuckMoveRules.PaintOccupancy(current, [.. blocks.Select(b => StuckMoveRules.Pack(current, b.StartCol, b.StartRow))], occupancy);
                var b = blocks[i];
                StuckMoveRules.SetBlockOccupancy(current, b, b.StartCol, b.StartRow, occupancy, -1);
                var reached = flood.FloodAll(current, b, StuckMoveRules.Pack(current, b.StartCol, b.StartRow), occupancy, spots);
                if (reached < 2)
                {
                    continue;
                }
                var to = spots[random.Next(1, reached)];
                next = current.Clone();
                next.Blocks[i].StartCol = to % current.Columns;
                next.Blocks[i].StartRow = to / current.Columns;
                break;
            }
            if (next is null)
            {
                yield break;
            }
            current = next;
            yield return current;
        }
    }
}
