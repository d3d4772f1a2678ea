/*
 * Produces playable boards by trial: Run builds a LevelSpec per level, Best tries a series of
 * seeds for it, and the winner is written as text by LevelMap.Format. For one seed, Make scatters
 * special tiles, places blocks on what is left, then cuts gates that suit those blocks; any step
 * may give up with null, which costs only that attempt. Search then judges the finished board. One
 * Random runs through all the steps of an attempt, so adding, removing or reordering a draw
 * changes the boards that the seeds give.
 */
using QVKit.Currency;
using QVKit.Level;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Types;
using Tintora.Level;

namespace LevelSolve;

/// <summary>
/// Makes the catalogue's text maps: for each level a seeded random board of the level's size, block count and
/// mechanics, kept only when the search finishes it and, past the first levels, blocks must make way (more the
/// later the level). The seeds are fixed, so the same command makes the same maps again.
/// </summary>
internal static class Generator
{
    /// <summary>States per search pass (three times this on large boards); LEVELSOLVE_BUDGET overrides it.</summary>
    private static readonly int SearchBudget = ToolSettings.Int("LEVELSOLVE_BUDGET", 6_000);
    /// <summary>Seeds tried per level; LEVELSOLVE_ATTEMPTS overrides it.</summary>
    private static readonly int Attempts = ToolSettings.Int("LEVELSOLVE_ATTEMPTS", 60);

    private static readonly BlockShapeType[] _smallShapes = [BlockShapeType.Square_1x1, BlockShapeType.Rectangle_1x2, BlockShapeType.Rectangle_2x1];
    private static readonly BlockShapeType[] _lineShapes = [BlockShapeType.Rectangle_1x3, BlockShapeType.Rectangle_3x1];
    private static readonly BlockShapeType[] _squareShapes = [BlockShapeType.Square_2x2, BlockShapeType.L_2x2_0, BlockShapeType.L_2x2_90, BlockShapeType.L_2x2_180, BlockShapeType.L_2x2_270];
    private static readonly BlockShapeType[] _largeShapes = [BlockShapeType.L_3x2_0, BlockShapeType.L_2x3_90, BlockShapeType.T_3x2_90, BlockShapeType.T_2x3_0, BlockShapeType.Rectangle_3x2, BlockShapeType.Rectangle_2x3];
    /// <summary>
    /// A level uses the first spec.Colors entries, so the order decides which colours appear early.
    /// Make also takes the lower-cased first letter of a name as its map letter, so the names need
    /// different initials that LevelMap knows.
    /// </summary>
    private static readonly GameColors[] _palette = [GameColors.Red, GameColors.Blue, GameColors.Yellow, GameColors.Green, GameColors.Purple, GameColors.Orange, GameColors.Aqua];

    /// <summary>True when no order of leaving moves alone finishes the level: some block has to make way.</summary>
    public static bool NeedsMakeWay(Puzzle puzzle) => !new Search(puzzle).CanFinishByExitsAlone(SearchBudget);

    /// <summary>
    /// Writes one text file per accepted level whose Id lies in from..to, both ends included,
    /// replacing a file of the same name. Returns 2 for an unknown set, 1 when some level got no
    /// board, and 0 otherwise.
    /// </summary>
    public static int Run(string set, string folder, BlockSystemConfigs configs, int from = 1, int to = int.MaxValue)
    {
        Directory.CreateDirectory(folder);
        var specs = set switch
        {
            "main" => Enumerable.Range(1, 40).Select(MainSpec).ToList(),
            "rotating" => Enumerable.Range(1, 10).Select(RotatingSpec).ToList(),
            _ => null,
        };
        if (specs is null)
        {
            Console.Error.WriteLine($"unknown set '{set}'; expected main or rotating");
            return 2;
        }
        var failed = 0;
        foreach (var spec in specs.Where(s => s.Id >= from && s.Id <= to))
        {
            // A spec no attempt meets is eased: two blocks fewer, or, for the catalogue's last board, fewer make-way moves.
            var best = Best(spec, configs) ?? Best(Eased(spec, 1), configs) ?? Best(Eased(spec, 2), configs);
            // A level without a board is counted and skipped, so the rest of the set is still
            // made.
            if (best is null)
            {
                Console.WriteLine($"{spec.Name}: no board accepted");
                failed++;
                continue;
            }
            File.WriteAllText(Path.Combine(folder, spec.Name + ".txt"), LevelMap.Format(best.Value.Level));
            Console.WriteLine($"{spec.Name}: {spec.Columns}x{spec.Rows}, {spec.Blocks} blocks, {best.Value.Moves} moves, {best.Value.MakeWay} make-way (seed {best.Value.Seed})");
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns the best scoring board among the attempts, or null when none is accepted. It stops
    /// early only when a board reaches the highest possible score.
    /// </summary>
    private static (TintoraLevelData Level, int Moves, int MakeWay, int Seed)? Best(LevelSpec spec, BlockSystemConfigs configs)
    {
        (TintoraLevelData, int, int, int)? best = null;
        var bestScore = -1;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Uid 1004 with attempt 7 gives seed 1004007. Levels have different Uids, so their
            // seeds do not overlap while there are at most 1000 attempts.
            var seed = (spec.Uid * 1000) + attempt;
            var level = Make(spec, new Random(seed), configs);
            if (level is null)
            {
                Trace(spec, attempt, "not placed");
                continue;
            }
            var puzzle = new Puzzle(level, configs);
            // The first pass can prove a solution shortest, so its make-way count is exact; the greedier ones only find one.
            var found = spec.Stage < 25 ? new Search(puzzle).Solve(SearchBudget, [1, 5]) : new Search(puzzle).Solve(SearchBudget * 3, [1, 4, 12]);
            // Running out of search budget counts the same as having no solution: the board is
            // dropped.
            if (found.Moves is null)
            {
                Trace(spec, attempt, $"unsolved after {found.Expanded} states");
                continue;
            }
            // The extra search is skipped for the first levels, which ask for no make-way moves.
            var needs = spec.MinMakeWay == 0 || NeedsMakeWay(puzzle);
            if (!needs || found.MakeWayMoves < spec.MinMakeWay)
            {
                Trace(spec, attempt, $"too easy ({found.MakeWayMoves} make-way)");
                continue;
            }
            // Past the target, fewer wasted moves read better: a shortest solution scores above a found one.
            var score = Math.Min(found.MakeWayMoves, spec.MinMakeWay + 3) * 2 + (found.IsShortest ? 1 : 0);
            // With MinMakeWay 2, a shortest solution with 6 make-way moves scores min(6, 5) * 2 +
            // 1 = 11, the same count unproved scores 10, and a shortest one with 4 scores 9. One
            // more make-way move therefore outweighs the proof, up to the cap. On a tie the
            // earlier seed stays.
            if (score > bestScore)
            {
                bestScore = score;
                best = (level, found.Moves.Count, found.MakeWayMoves, seed);
            }
            // This is the top score, so no later attempt could replace the board.
            if (found.MakeWayMoves >= spec.MinMakeWay + 3 && found.IsShortest)
            {
                break;
            }
        }
        return best;
    }

    /// <summary>
    /// The test is on the name, so rotating-10, which takes its size from level 40, still loses
    /// blocks: 25 becomes 23, then 21. The level-40 spec keeps its 25 blocks and lowers its
    /// make-way target from 4 to 3, then 2.
    /// </summary>
    private static LevelSpec Eased(LevelSpec spec, int step) =>
        spec.Name == "level-40" ? spec with { MinMakeWay = Math.Max(1, spec.MinMakeWay - step) } : spec with { Blocks = spec.Blocks - (2 * step) };

    private static void Trace(LevelSpec spec, int attempt, string why)
    {
        if (ToolSettings.Trace)
        {
            Console.WriteLine($"  {spec.Name} attempt {attempt}: {why}");
        }
    }

    /// <summary>
    /// Stage, not Id, decides which mechanics and shapes appear and how hard the search works. Id
    /// restarts in each set, while Uid differs between the sets and feeds the seeds.
    /// </summary>
    private sealed record LevelSpec(string Name, int Id, int Uid, int Columns, int Rows, int Blocks, int Colors, int Stage, int MinMakeWay, MechanicTypes Mechanic, LevelDifficultyType Difficulty, int Coins);

    private static LevelSpec MainSpec(int n)
    {
        // Runs from 0 at level 1 to 1 at level 40, so boards grow from 3x3 to 10 columns by 12
        // rows. For level 20 it is 19/39, about 0.487, which gives 6 columns, 7 rows and 13
        // blocks.
        var t = (n - 1) / 39.0;
        var columns = 3 + (int)Math.Round(7 * t);
        var rows = 3 + (int)Math.Round(9 * t);
        var blocks = n == 1 ? 1 : Math.Max(2, (int)Math.Round(1 + (24 * t)));
        // Integer division adds a colour every seven levels: level 4 has 2, level 7 has 3, and
        // from level 28 on the cap of 6 holds.
        var colors = n == 1 ? 1 : n <= 3 ? 2 : Math.Min(6, 2 + (n / 7));
        var minMakeWay = n <= 3 ? 0 : n <= 10 ? 1 : n <= 22 ? 2 : n <= 32 ? 3 : 4;
        // Names the mechanic that a level brings in. The numbers must match the stages where
        // Decorate starts one-axis (8), striped (11) and double (17) blocks and where Make starts
        // colour tiles (14).
        var mechanic = n switch { 8 => MechanicTypes.ArrowBlock, 11 => MechanicTypes.StripedBlock, 14 => MechanicTypes.ColorTile, 17 => MechanicTypes.DoubleLayerBlock, _ => MechanicTypes.Normal };
        // The tens are tested first: 20, 30 and 40 are SuperHard, while 10 falls through to the
        // multiples of five and is Hard, like 5, 15, 25 and 35.
        var difficulty = n % 10 == 0 && n >= 20 ? LevelDifficultyType.SuperHard : n % 5 == 0 ? LevelDifficultyType.Hard : LevelDifficultyType.Normal;
        var coins = difficulty switch { LevelDifficultyType.SuperHard => 40, LevelDifficultyType.Hard => 25, _ => 10 };
        return new LevelSpec($"level-{n:00}", n, 1000 + n, columns, rows, blocks, colors, n, minMakeWay, mechanic, difficulty, coins);
    }

    private static LevelSpec RotatingSpec(int n)
    {
        // Mid-catalogue boards with every mechanic on, a little larger as the rotation goes on.
        var stage = 20 + (2 * n);
        // Stages 22 to 40 give size, block count and colours. The spec returned then sets Stage to
        // 40, so that every mechanic can appear and none counts as newly introduced.
        var main = MainSpec(Math.Min(40, stage));
        var difficulty = n % 3 == 0 ? LevelDifficultyType.Hard : LevelDifficultyType.Normal;
        return main with
        {
            Name = $"rotating-{n:00}", Id = n, Uid = 2000 + n, Stage = 40, MinMakeWay = 2, Mechanic = MechanicTypes.Normal,
            Difficulty = difficulty, Coins = difficulty == LevelDifficultyType.Hard ? 25 : 15,
        };
    }

    /// <summary>
    /// Builds one candidate board, or returns null when the blocks or a required gate find no room.
    /// Whether it can be solved is left to Best.
    /// </summary>
    private static TintoraLevelData? Make(LevelSpec spec, Random random, BlockSystemConfigs configs)
    {
        // Row 0 is the bottom row, as in the tile data; the text form is the other way up.
        var map = new char[spec.Rows, spec.Columns];
        for (var r = 0; r < spec.Rows; r++)
        {
            for (var c = 0; c < spec.Columns; c++)
            {
                map[r, c] = '.';
            }
        }
        var colors = _palette.Take(spec.Colors).ToArray();
        // Sprinkle writes only on open cells, so holes, blockers and colour tiles do not replace
        // each other. The upper bound of Next is exclusive: 42 cells give Next(1, 3), so 1 or 2
        // holes, and 120 cells give 1 to 5.
        if (spec.Stage >= 5)
        {
            Sprinkle(map, random, '#', random.Next(1, 2 + (spec.Rows * spec.Columns / 30)), interiorOnly: false);
        }
        if (spec.Stage >= 20)
        {
            Sprinkle(map, random, 'X', random.Next(1, 2 + (spec.Rows * spec.Columns / 40)), interiorOnly: true);
        }
        if (spec.Stage >= 14)
        {
            // The tile colour comes from the level's own colours, so it can match one of its
            // blocks. Stage 14, which introduces these tiles, asks for three of them; later stages
            // ask for one to three.
            var tileColor = colors[random.Next(colors.Length)];
            var letter = char.ToLowerInvariant(tileColor.ToString()[0]);
            Sprinkle(map, random, letter, spec.Stage == 14 ? 3 : random.Next(1, 4), interiorOnly: false);
        }
        // The time grows with the cell count in steps of 5: 9 cells give 60, 42 cells give 60 + 7
        // * 5 = 95, and 120 cells give 180.
        var level = new TintoraLevelData
        {
            LevelId = spec.Id,
            LevelUId = spec.Uid,
            Difficulty = spec.Difficulty,
            MechanicType = spec.Mechanic,
            LevelTime = 60 + (int)Math.Round((spec.Rows * spec.Columns - 9) / 111.0 * 120 / 5) * 5,
            RewardData = new() { CurrencyType = CurrencyType.Coin, RewardAmount = spec.Coins },
        };
        // Rows are written top first because LevelMap.Parse turns them round again, so map[r, c]
        // ends up as tile row r, column c. Going through the text leaves the making of tile
        // objects to LevelMap.
        var text = string.Join('\n', Enumerable.Range(0, spec.Rows).Reverse().Select(r => new string([.. Enumerable.Range(0, spec.Columns).Select(c => map[r, c])])));
        var board = LevelMap.Parse($"map\n{text}\nend\n", spec.Name);
        level.BoardGenerationData = board.BoardGenerationData;
        var tiles = level.BoardGenerationData.TilesData;
        var blocks = PlaceBlocks(spec, random, configs, tiles, colors);
        if (blocks is null)
        {
            return null;
        }
        level.BoardGenerationData.BlocksCreationData.Blocks = [.. blocks];
        // Gates come last because their colour, side, width and texture are worked out from the
        // placed blocks.
        var gates = PlaceGates(random, configs, tiles, blocks);
        if (gates is null)
        {
            return null;
        }
        level.BoardGenerationData.ExitGatesData.Gates = [.. gates];
        return level;
    }

    private static void Sprinkle(char[,] map, Random random, char tile, int count, bool interiorOnly)
    {
        int rows = map.GetLength(0), columns = map.GetLength(1);
        // The limit shrinks as tiles are placed, since count is what remains: 3 tiles start with
        // 30 tries, and after the first one the limit is 20. A crowded board can thus end with
        // fewer tiles than asked for.
        for (var k = 0; k < count * 10 && count > 0; k++)
        {
            // Interior tiles stay off the rim, whose open cells TryPlaceGate needs. With 12 rows
            // this draws 1 to 10, with 3 rows only 1.
            var r = interiorOnly ? random.Next(1, Math.Max(2, rows - 1)) : random.Next(rows);
            var c = interiorOnly ? random.Next(1, Math.Max(2, columns - 1)) : random.Next(columns);
            if (map[r, c] == '.')
            {
                map[r, c] = tile;
                count--;
            }
        }
    }

    /// <summary>
    /// Repeating a group raises its chance, as PlaceBlocks draws evenly from the array. From stage
    /// 13 on there are 9 small, 4 line, 5 square and 6 large entries, so a small shape comes up 9
    /// times in 24.
    /// </summary>
    private static BlockShapeType[] ShapesFor(int stage) => stage switch
    {
        < 4 => _smallShapes,
        < 7 => [.. _smallShapes, .. _smallShapes, .. _lineShapes],
        < 13 => [.. _smallShapes, .. _smallShapes, .. _lineShapes, .. _squareShapes],
        _ => [.. _smallShapes, .. _smallShapes, .. _smallShapes, .. _lineShapes, .. _lineShapes, .. _squareShapes, .. _largeShapes],
    };

    /// <summary>
    /// Throws random shapes at random cells until the wanted number fits. Returns null when 4000
    /// tries are not enough, so a board never has fewer blocks than its spec.
    /// </summary>
    private static List<BlockData>? PlaceBlocks(LevelSpec spec, Random random, BlockSystemConfigs configs, TileFactoryData tiles, GameColors[] colors)
    {
        var taken = new bool[spec.Rows, spec.Columns];
        var blocks = new List<BlockData>();
        var shapes = ShapesFor(spec.Stage);
        for (var tries = 0; blocks.Count < spec.Blocks && tries < 4000; tries++)
        {
            var shape = shapes[random.Next(shapes.Length)];
            var table = configs.GetAuthoredShapeTable(shape)!;
            var x = random.Next(spec.Columns);
            var y = random.Next(spec.Rows);
            // Colours go round by the number of blocks placed, so they are spread evenly, and a
            // failed try does not skip one.
            var block = new BlockData { ShapeType = shape, TilePosition = new Vector2Int(x, y), Colors = [colors[blocks.Count % colors.Length]], EditorId = blocks.Count };
            // Decorated before the fit is known, so a rejected block uses up random draws too, and
            // the next try rolls its mechanics afresh.
            Decorate(block, spec, random, colors, blocks.Count);
            // The position is the block's lowest row and column: table[i][j] covers column x + j
            // and row y + i. At (2, 1), entry [1][0] covers column 2, row 2.
            var cells = table.SelectMany((row, i) => row.Select((on, j) => (on, c: x + j, r: y + i))).Where(t => t.on).ToList();
            // Only the upper bounds need a test, since x and y start at 0 or more. They must come
            // before the array access, which would otherwise run out of range.
            if (cells.All(t => t.r < spec.Rows && t.c < spec.Columns && !taken[t.r, t.c] && Allows(tiles.GetEntry(t.r, t.c), block.Colors[0])))
            {
                cells.ForEach(t => taken[t.r, t.c] = true);
                blocks.Add(block);
            }
        }
        return blocks.Count == spec.Blocks ? blocks : null;
    }

    /// <summary>The later mechanics: one-axis, striped and double blocks, more of them on the level that brings them in.</summary>
    private static void Decorate(BlockData block, LevelSpec spec, Random random, GameColors[] colors, int index)
    {
        // On the stage that introduces a mechanic, the first two blocks get it whatever the roll;
        // at stage 8, blocks 0 and 1 are one-axis and the others have a 20 percent chance. Below
        // that stage no random number is drawn.
        bool Roll(int from, double chance) => spec.Stage >= from && (random.NextDouble() < chance || (spec.Stage == from && index < 2));
        if (Roll(8, 0.2))
        {
            block.MovementType = random.Next(2) == 0 ? BlockMovementType.HorizontalOnly : BlockMovementType.VerticalOnly;
        }
        if (Roll(11, 0.15))
        {
            block.TextureType = BlockTextureType.Stripe;
        }
        if (Roll(17, 0.15) && colors.Length > 1)
        {
            // The step is 1 to Length - 1, so the lower layer never repeats the upper colour. With
            // 4 colours and the upper one at index 3, a draw of 0 gives index 0 and a draw of 2
            // gives index 2. A single colour would leave no other choice, hence the length test.
            var under = colors[(Array.IndexOf(colors, block.Colors[0]) + 1 + random.Next(colors.Length - 1)) % colors.Length];
            block.Colors = [block.Colors[0], under];
            block.LayerType = BlockLayerType.Double;
        }
    }

    /// <summary>
    /// Holes, blocker cells and a null entry take no block; a colour tile takes only its own
    /// colour.
    /// </summary>
    private static bool Allows(BaseTileCreationData? tile, GameColors color) =>
        tile is OpenTileCreationData || (tile is ColorRestrictedTileCreationData colored && colored.Color == color);

    /// <summary>
    /// Gates on the outer rim: one for every colour, texture and width a block needs, each wide enough for the
    /// widest such block across its side, placed at random where no other gate stands.
    /// </summary>
    private static List<ExitGateCreationData>? PlaceGates(Random random, BlockSystemConfigs configs, TileFactoryData tiles, List<BlockData> blocks)
    {
        var gates = new List<ExitGateCreationData>();
        // A double block is listed once under each of its colours, so the lower layer's colour
        // gets a gate as well.
        var needs = blocks.SelectMany(b => b.Colors.Select(c => (Color: c, b.TextureType, Table: configs.GetAuthoredShapeTable(b.ShapeType)!, Block: b)))
            .GroupBy(n => n.Color).ToList();
        // The shuffled order varies which colour gets first choice of the rim.
        foreach (var need in needs.OrderBy(_ => random.Next()))
        {
            // A one-axis block can only leave along its axis, so its colour's gate goes on its line.
            var axis = need.Select(n => n.Block).FirstOrDefault(b => b.MovementType != BlockMovementType.BothAxis);
            // The first one-axis block of the colour decides for the whole colour. If that leaves
            // another block stuck, the search finds no solution and Best drops the board.
            var direction = axis is null ? (Directions)random.Next(4)
                : axis.MovementType == BlockMovementType.HorizontalOnly ? (random.Next(2) == 0 ? Directions.Left : Directions.Right)
                : random.Next(2) == 0 ? Directions.Down : Directions.Up;
            var extra = random.Next(3) == 0 ? 1 : 0;
            int? at = axis is null ? null : axis.MovementType == BlockMovementType.VerticalOnly ? axis.TilePosition.X : axis.TilePosition.Y;
            // A striped gate lets plain blocks of its colour out too, so one striped gate serves the whole colour.
            var texture = need.Any(n => n.TextureType == BlockTextureType.Stripe) ? BlockTextureType.Stripe : BlockTextureType.None;
            // Without a one-axis block all four sides are tried, starting at the drawn one: 3 is
            // followed by 0, 1 and 2, which relies on Directions being numbered 0 to 3. A one-axis
            // block allows only its side and the opposite one.
            var sides = axis is null ? Enumerable.Range(0, 4).Select(k => (Directions)(((int)direction + k) % 4)) : [direction, direction.Opposite()];
            var width = 0;
            // Any stops at the first side that takes the gate, and the placing happens inside the
            // test, so the colour gets just one gate here. When no side works, the whole board is
            // given up.
            if (!sides.Any(side =>
                {
                    // A gate at the top or bottom must fit the block's columns, one at the left or
                    // right its rows. The spare cell from extra is added only up to a size of 3.
                    width = need.Max(n => side is Directions.Up or Directions.Down ? n.Table[0].Count : n.Table.Count);
                    return width <= 3 && TryPlaceGate(random, tiles, gates, side, Math.Min(3, width + extra), need.Key, texture, at);
                }))
            {
                return null;
            }
            // Now and then a second gate of the colour opens another way out.
            if (random.Next(4) == 0)
            {
                // This gate is a bonus, so a failure to place it is ignored.
                TryPlaceGate(random, tiles, gates, (Directions)random.Next(4), 3, need.Key, BlockTextureType.None);
            }
        }
        return gates;
    }

    /// <summary>
    /// Adds a gate to the list and returns true, or returns false when the side is shorter than the
    /// gate or 30 tries find no free stretch. A given line in at fixes the start; otherwise it is
    /// random.
    /// </summary>
    private static bool TryPlaceGate(Random random, TileFactoryData tiles, List<ExitGateCreationData> gates, Directions direction, int size, GameColors color, BlockTextureType texture, int? at = null)
    {
        int rows = tiles.RowCount, columns = tiles.ColumnCount;
        var vertical = direction is Directions.Up or Directions.Down;
        var span = vertical ? columns : rows;
        if (size > span)
        {
            return false;
        }
        for (var k = 0; k < 30; k++)
        {
            var start = at is { } line ? Math.Clamp(line, 0, span - size) : random.Next(span - size + 1);
            var cells = Enumerable.Range(start, size).Select(a => direction switch
            {
                Directions.Down => (r: 0, c: a),
                Directions.Up => (r: rows - 1, c: a),
                Directions.Left => (r: a, c: 0),
                _ => (r: a, c: columns - 1),
            }).ToList();
            // Every cell behind the gate must be a plain open tile; a colour tile is refused as
            // well. A stretch that an existing gate spans in this direction is refused too.
            if (cells.Any(t => tiles.GetEntry(t.r, t.c) is not OpenTileCreationData) ||
                gates.Any(g => cells.Any(t => g.Spans(t.r, t.c, direction))))
            {
                continue;
            }
            // The position is the gate's lowest cell along its side. An Up gate of size 3 from
            // column 2 on a board of 7 rows stands at (2, 6) and covers columns 2 to 4.
            gates.Add(new ExitGateCreationData
            {
                Direction = direction,
                TilePosition = vertical ? new Vector2Int(start, cells[0].r) : new Vector2Int(cells[0].c, start),
                Size = size,
                Color = color,
                TextureType = texture,
                IsInitiallyOpen = true,
            });
            return true;
        }
        return false;
    }
}
