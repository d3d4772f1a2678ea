/*
 * Converts between the text form of a level and TintoraLevelData. Parse walks the lines once,
 * fills the level's plain values directly and gathers map rows, blocks and gates in lists that it
 * puts into the level at the end. Blocks go to the innermost open section, a crate, a group or the
 * level itself, so the order of lines matters there. Format writes a level out in the same
 * notation, with AppendBlock calling itself for a crate's contents. Both directions share the word
 * and colour tables, and the two halves must be changed together.
 */
using System.Globalization;
using System.Text;
using QVKit.Currency;
using QVKit.Level;
using Tintora.Level;

namespace LevelSolve;

/// <summary>
/// The compact text a level is written in before it becomes a level file:
/// <code>
/// id 4
/// uid 1004
/// difficulty Normal
/// mechanic Normal
/// ftue           (optional: the level that teaches the drag)
/// time 70
/// coins 20
/// map            (top row first: '.' open, '#' hole, 'X' blocker cell, colour letter = colour tile)
/// ....
/// .#..
/// end
/// block Rectangle_2x1 0 2 Red [Blue] [stripe] [horizontal|vertical]   (a second colour makes it double)
///   [toggle|open]  a toggle block, closed or open at the start;  [swap]  a colour-swapping block;
///   [bomb=30]  a time bomb of 30 seconds;  [exitbomb=4]  an exit bomb of 4 exits
///       [key | screwdriver Blue]   (a carrier: a key, or a screwdriver of a colour)
///       [locked N | screwed Red Blue …]   (a glass box opened by N keys, or held by one screw per colour)
/// gate Down 0 0 2 Red [stripe] [toggle|shift] [closed] [frozen N] [switch|swap Blue Green …] [screws Red …] [blocker]
/// blockers anticlockwise   (optional: the way gate blockers hop; clockwise otherwise)
/// group          (the blocks up to the next end line are one connected group, its first block first)
/// block Square_1x1 1 3 Yellow
/// block Square_1x1 2 3 Blue
/// end
/// bracket 1 2 3  (a counter bracket of the last group between its members 1 and 2, holding for 3 exits)
/// block Square_2x2 1 1 Red wood 3   (a block waiting for exits: frozen N, question N, wood N, moveable N; or grey)
/// inside         (after a crate's line: the blocks it holds, up to the next end line)
/// block Square_1x1 1 1 Blue
/// end
/// </code>
/// Colour letters: o Orange, b Blue, g Green, p Purple, r Red, a Aqua, y Yellow.
/// </summary>
internal static class LevelMap
{
    /// <summary>
    /// Parse looks up the type by its word and AppendBlock the word by its type, so each type may
    /// appear only once. Each word is followed by an exit count, except grey.
    /// </summary>
    private static readonly Dictionary<string, BlockExitActivationType> _costWords = new()
    {
        ["frozen"] = BlockExitActivationType.UnfreezeOnExit,
        ["question"] = BlockExitActivationType.RevealOnExit,
        ["wood"] = BlockExitActivationType.BreakOnExit,
        ["moveable"] = BlockExitActivationType.MoveableWood,
        ["grey"] = BlockExitActivationType.RVLocked,
    };

    /// <summary>
    /// Read both ways, by Tile and TileChar. The generator makes its letters from the lower-cased
    /// first letter of the colour name, so these keys must follow the same pattern.
    /// </summary>
    private static readonly Dictionary<char, GameColors> _tileColors = new()
    {
        ['o'] = GameColors.Orange, ['b'] = GameColors.Blue, ['g'] = GameColors.Green, ['p'] = GameColors.Purple,
        ['r'] = GameColors.Red, ['a'] = GameColors.Aqua, ['y'] = GameColors.Yellow,
    };

    /// <summary>
    /// Reads a whole level or throws InvalidDataException with the given file name in its message.
    /// Entries that are absent leave the level's defaults, and a repeated single value such as time
    /// replaces the earlier one. Only the map is required.
    /// </summary>
    public static TintoraLevelData Parse(string text, string file)
    {
        var level = new TintoraLevelData();
        var blocks = new List<BlockData>();
        // Not null only between a group line and its end; blocks read meanwhile become its
        // members.
        List<BlockData>? members = null;
        // Not null only between an inside line and its end. It goes before members, so a crate
        // within a group keeps its contents to itself.
        List<BlockData>? inside = null;
        BlockData? lastBlock = null;
        BlockData? crate = null;
        // Stays set after the group's end line, since bracket lines come after it.
        BlockData? lastGroup = null;
        // Numbers blocks and groups alike in reading order, so ids are unique within the level. A
        // group takes its id before its members: after two blocks (0 and 1) the group is 2 and its
        // members are 3 and 4.
        var nextEditorId = 0;
        var gates = new List<ExitGateCreationData>();
        var rows = new List<string>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            // Trimming also removes the carriage return of Windows line ends, as the text is split
            // at the line feed only.
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Always throws; the string return type lets it be passed to LockWord as a function.
            // It captures n, so the message names the line being read, counted from 1.
            string Fail(string why) => throw new InvalidDataException($"{file}: line {n + 1}: {why}");
            // Index 0 is the entry word, while the message counts from 1: in a block line, a bad
            // Int(2) is reported as word 3. A missing word fails the same way as an unreadable
            // one.
            int Int(int i) => i < words.Length && int.TryParse(words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new InvalidDataException($"{file}: line {n + 1}: expected a number at word {i + 1}");
            // Names must match in case. TryParse also accepts numbers, even ones that the enum
            // does not have, so IsDefined is needed to refuse those. System.Enum is written out
            // because this function hides the short name.
            T Enum<T>(int i)
                where T : struct, Enum =>
                i < words.Length && System.Enum.TryParse<T>(words[i], out var v) && System.Enum.IsDefined(v) ? v : throw new InvalidDataException($"{file}: line {n + 1}: expected a {typeof(T).Name} at word {i + 1}");
            switch (words[0])
            {
                case "id": level.LevelId = Int(1); break;
                case "uid": level.LevelUId = Int(1); break;
                case "difficulty": level.Difficulty = Enum<LevelDifficultyType>(1); break;
                case "mechanic": level.MechanicType = Enum<MechanicTypes>(1); break;
                case "ftue": level.IsFtueLevel = true; break;
                case "blockers":
                    level.BoardGenerationData.ExitGatesData.BlockerMovementDirection = Enum<BlockerMovementDirection>(1);
                    break;
                case "time": level.LevelTime = Int(1); break;
                case "coins": level.RewardData = new() { CurrencyType = CurrencyType.Coin, RewardAmount = Int(1) }; break;
                case "map":
                    // Moves the outer n, so the main loop goes on after the map's end line and
                    // that line does not reach the other end cases. Blank lines and // lines are
                    // not skipped here: they count as map rows.
                    while (++n < lines.Length && lines[n].Trim() != "end")
                    {
                        rows.Add(lines[n].Trim());
                    }
                    if (n >= lines.Length)
                    {
                        Fail("the map has no end line");
                    }
                    break;
                case "block":
                    // The first five words have fixed places; everything from word 5 on is an
                    // option, in any order.
                    var block = new BlockData
                    {
                        ShapeType = Enum<BlockShapeType>(1),
                        TilePosition = new Vector2Int(Int(2), Int(3)),
                        Colors = [Enum<GameColors>(4)],
                        EditorId = nextEditorId++,
                    };
                    for (var w = 5; w < words.Length; w++)
                    {
                        var word = words[w];
                        if (_costWords.TryGetValue(word, out var waits))
                        {
                            block.ExitActivationData.ActivationType = waits;
                            // Stepping w inside the call uses up the count: with "wood 3" at word
                            // 5, word 6 is read as the number and the loop goes on at word 7.
                            block.ExitActivationData.ExitsRequired = waits == BlockExitActivationType.RVLocked ? 0 : Int(++w);
                        }
                        else if (word is "key" or "screwdriver" or "locked" or "screwed")
                        {
                            // LockWord returns the last word it used, and the loop's own step then
                            // moves to the next one.
                            w = LockWord(block, words, w, Int, Fail);
                        }
                        else if (System.Enum.TryParse<GameColors>(word, out var second) && block.Colors.Length == 1)
                        {
                            // Only one extra colour is taken. With two already set, a third no
                            // longer matches this branch and ends as an unknown word.
                            block.Colors = [block.Colors[0], second];
                            block.LayerType = BlockLayerType.Double;
                        }
                        else if (word == "stripe")
                        {
                            block.TextureType = BlockTextureType.Stripe;
                        }
                        else if (word is "toggle" or "open")
                        {
                            // Toggle, swap and the waiting words all set the same ActivationType,
                            // so when a line has several of them, the last one decides.
                            block.ExitActivationData.ActivationType = BlockExitActivationType.ToggleBlock;
                            block.ExitActivationData.DefaultToggleOpen = word == "open";
                        }
                        else if (word == "swap")
                        {
                            block.ExitActivationData.ActivationType = BlockExitActivationType.ColorSwappingBlock;
                        }
                        else if (word.StartsWith("bomb=", StringComparison.Ordinal) || word.StartsWith("exitbomb=", StringComparison.Ordinal))
                        {
                            // The first letter is enough, because only the two bomb words get
                            // here. Being kept in ExitUrgencyData, a bomb can be combined with a
                            // waiting word. "exitbomb=4" gives an exit bomb of cost 4, while
                            // "bomb=0" and "bomb=" both throw.
                            block.ExitUrgencyData.UrgencyType = word[0] == 'b' ? BlockExitUrgencyType.TimeBomb : BlockExitUrgencyType.ExitBomb;
                            block.ExitUrgencyData.UrgencyCost = int.TryParse(word[(word.IndexOf('=') + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost) && cost > 0
                                ? cost : throw new InvalidDataException($"{file}: line {n + 1}: a bomb needs a count above 0");
                        }
                        else if (word is "horizontal" or "vertical")
                        {
                            block.MovementType = word == "horizontal" ? BlockMovementType.HorizontalOnly : BlockMovementType.VerticalOnly;
                        }
                        else
                        {
                            Fail($"unknown block word '{word}'");
                        }
                    }
                    (inside ?? members ?? blocks).Add(block);
                    // Set for blocks in groups and crates too, so a crate that is a group member
                    // can be followed by its own inside line.
                    lastBlock = block;
                    break;
                case "inside":
                    // Only the wood and moveable types can hold blocks, and the contents of one
                    // crate must be closed before another inside line.
                    if (inside is not null || lastBlock?.ExitActivationData.ActivationType is not (BlockExitActivationType.BreakOnExit or BlockExitActivationType.MoveableWood))
                    {
                        Fail("inside follows a crate's block line");
                    }
                    // Kept separately because lastBlock moves on with each block read into the
                    // crate.
                    crate = lastBlock;
                    inside = [];
                    break;
                // Has to stand before the group's end case: with a crate open within a group, the
                // first end line closes the crate and the second the group.
                case "end" when inside is not null:
                    crate!.ConnectionData = new BlockConnectionData { ConnectedBlocks = [.. inside] };
                    inside = null;
                    break;
                case "group":
                    if (members is not null)
                    {
                        Fail("a group inside a group");
                    }
                    // A group is itself a block, with a fixed shape and grey colour, that carries
                    // the real blocks as its children. It joins the list at once, which keeps the
                    // reading order, and gets its members at the end line.
                    lastGroup = new BlockData
                    {
                        ShapeType = BlockShapeType.ConnectedBlock_1,
                        Colors = [GameColors.Grey],
                        EditorId = nextEditorId++,
                        ConnectionData = new BlockConnectionData { EstablishConnection = true },
                    };
                    blocks.Add(lastGroup);
                    members = [];
                    break;
                // An end line with neither a crate nor a group open matches no case and fails as
                // an unknown entry.
                case "end" when members is not null:
                    if (members.Count < 2)
                    {
                        Fail("a group needs two blocks at least");
                    }
                    lastGroup!.ConnectionData.ConnectedBlocks = [.. members];
                    // The smallest X and the smallest Y are taken separately, so the corner need
                    // not be a member's position: members at (1, 3) and (2, 1) put the group at
                    // (1, 1).
                    lastGroup.TilePosition = new Vector2Int(members.Min(m => m.TilePosition.X), members.Min(m => m.TilePosition.Y));
                    members = null;
                    break;
                case "bracket":
                    // Empty when no group has been read, so any number is then out of range and
                    // the check below fails.
                    var group = lastGroup?.ConnectionData.ConnectedBlocks ?? [];
                    var (a, b) = (Int(1), Int(2));
                    // Refused while a group is still open, because its members are stored only at
                    // the end line. Numbers count from 1, and a block cannot be paired with
                    // itself.
                    if (members is not null || a < 1 || b < 1 || a > group.Length || b > group.Length || a == b)
                    {
                        Fail("a bracket names two different blocks of the group above it");
                    }
                    // Text positions become editor ids: "bracket 1 2 3" on members with ids 3 and
                    // 4 links 3 and 4 with an amount of 3.
                    lastGroup!.ConnectionData.CounterBrackets.Add(new CounterBracketKey
                    {
                        BlockAEditorId = group[a - 1].EditorId,
                        BlockBEditorId = group[b - 1].EditorId,
                        BracketAmount = Int(3),
                    });
                    break;
                case "gate":
                    // Gates start open unless the word closed follows; options begin at word 6,
                    // after the colour.
                    var gate = new ExitGateCreationData
                    {
                        Direction = Enum<Directions>(1),
                        TilePosition = new Vector2Int(Int(2), Int(3)),
                        Size = Int(4),
                        Color = Enum<GameColors>(5),
                        IsInitiallyOpen = true,
                    };
                    for (var w = 6; w < words.Length; w++)
                    {
                        // Toggle, shift, frozen, screws, switch and swap share OpeningType, so the
                        // last of them on the line wins. The stripe, closed and blocker words set
                        // fields of their own.
                        switch (words[w])
                        {
                            case "stripe": gate.TextureType = BlockTextureType.Stripe; break;
                            case "toggle": gate.OpeningType = ExitGateOpeningType.ToggleOpenCloseOnExit; break;
                            case "shift": gate.OpeningType = ExitGateOpeningType.SizeShifting; break;
                            case "closed": gate.IsInitiallyOpen = false; break;
                            case "blocker": gate.InitialBlockerType = BlockerType.MovingBlocker; break;
                            case "frozen":
                                gate.OpeningType = ExitGateOpeningType.Frozen;
                                gate.BlocksNeeded = Int(++w);
                                break;
                            case "screws":
                                gate.OpeningType = ExitGateOpeningType.ScrewGate;
                                gate.ScrewColors = [.. Colours(words, ref w)];
                                break;
                            case "switch" or "swap":
                                // The word has to be tested before the loop below moves w past the
                                // colours.
                                gate.OpeningType = words[w] == "switch" ? ExitGateOpeningType.ColorSwitching : ExitGateOpeningType.ColorSwapping;
                                var cycle = new List<GameColors>();
                                // Takes colours until a word is not one: "switch Blue Green
                                // closed" stores Blue and Green and leaves closed for the next
                                // round.
                                while (w + 1 < words.Length && System.Enum.TryParse<GameColors>(words[w + 1], out var c))
                                {
                                    cycle.Add(c);
                                    w++;
                                }
                                gate.SwitchingColors = [.. cycle];
                                break;
                            default:
                                Fail($"unknown gate word '{words[w]}'");
                                break;
                        }
                    }
                    gates.Add(gate);
                    break;
                default:
                    Fail($"unknown entry '{words[0]}'");
                    break;
            }
        }
        if (members is not null)
        {
            throw new InvalidDataException($"{file}: a group has no end line");
        }
        if (rows.Count == 0)
        {
            throw new InvalidDataException($"{file}: no map");
        }
        // The text has the top row first, while tile row 0 is the bottom one, so the rows are
        // reversed here; Y in block and gate positions counts from the bottom too.
        level.BoardGenerationData.TilesData.Tiles = [.. Enumerable.Reverse(rows).Select(row => new TileRow { Tiles = [.. row.Select(c => Tile(c, file))] })];
        level.BoardGenerationData.BlocksCreationData.Blocks = [.. blocks];
        level.BoardGenerationData.ExitGatesData.Gates = [.. gates];
        return level;
    }

    /// <summary>A glass box or carrier word at <paramref name="w"/> with its arguments; returns the index of its last word.</summary>
    private static int LockWord(BlockData block, string[] words, int w, Func<int, int> number, Func<string, string> fail)
    {
        // The functions number and fail are Parse's own Int and Fail, so errors found here still
        // name the file and line.
        switch (words[w])
        {
            case "key":
                // A carried key or screwdriver leaves ExitActivationData alone, so the carrier can
                // also be a waiting block.
                block.ActivatorType = BlockActivatorType.Key;
                return w;
            case "screwdriver":
                // The call to fail throws by itself; the throw around it only gives the expression
                // a valid form.
                var driver = w + 1 < words.Length && System.Enum.TryParse<GameColors>(words[w + 1], out var c) ? c : throw new InvalidDataException(fail("screwdriver needs a colour"));
                block.ActivatorType = BlockActivatorType.Screwed;
                block.ActivatorColor = driver;
                return w + 1;
            case "locked":
                // Puts in a whole new object, so the settings of an earlier waiting, toggle or
                // swap word on the line are lost.
                block.ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.KeyedBlockExit, ExitsRequired = number(w + 1) };
                return w + 1;
            default:
                // Parse calls this with four words only, so what is left here is screwed. "screwed
                // Red Blue" gives two required exits and the colours Red and Blue, and w ends on
                // Blue.
                var screws = Colours(words, ref w);
                block.ExitActivationData = new BlockCreationExitActivationData
                {
                    ActivationType = BlockExitActivationType.ScrewedBlockExit,
                    ExitsRequired = screws.Count,
                    ScrewColor = [.. screws],
                };
                return w;
        }
    }

    /// <summary>The colour names after word <paramref name="w"/>; <paramref name="w"/> ends on the last one.</summary>
    private static List<GameColors> Colours(string[] words, ref int w)
    {
        // Stays empty, with w unmoved, when the next word is not a colour or the line ends; the
        // following word is left to the caller.
        var colors = new List<GameColors>();
        while (w + 1 < words.Length && System.Enum.TryParse<GameColors>(words[w + 1], out var c))
        {
            colors.Add(c);
            w++;
        }
        return colors;
    }

    /// <summary>
    /// Writes the level's entries in a fixed order, one per line, with numbers in the invariant
    /// culture so that the text is the same on every machine.
    /// </summary>
    public static string Format(TintoraLevelData level)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"id {level.LevelId}\nuid {level.LevelUId}\ndifficulty {level.Difficulty}\nmechanic {level.MechanicType}\n");
        if (level.IsFtueLevel)
        {
            text.Append("ftue\n");
        }
        text.Append(CultureInfo.InvariantCulture, $"time {level.LevelTime}\ncoins {level.RewardData.RewardAmount}\n");
        // Clockwise is what the notation assumes when the line is absent, so only another
        // direction is written.
        if (level.BoardGenerationData.ExitGatesData.BlockerMovementDirection != BlockerMovementDirection.Clockwise)
        {
            text.Append(CultureInfo.InvariantCulture, $"blockers {level.BoardGenerationData.ExitGatesData.BlockerMovementDirection}\n");
        }
        text.Append("map\n");
        var tiles = level.BoardGenerationData.TilesData;
        // Counts down so that the top row comes first, which undoes the reversal in Parse.
        for (var r = tiles.RowCount - 1; r >= 0; r--)
        {
            text.Append(string.Concat(tiles.Tiles[r].Tiles.Select(TileChar))).Append('\n');
        }
        text.Append("end\n");
        foreach (var b in level.BoardGenerationData.BlocksCreationData.Blocks)
        {
            if (!b.IsGroup)
            {
                AppendBlock(text, b);
                continue;
            }
            text.Append("group\n");
            var children = b.Children;
            foreach (var member in children)
            {
                AppendBlock(text, member);
            }
            text.Append("end\n");
            // Written straight after the group's end line, because Parse ties a bracket to the
            // last group read.
            foreach (var key in b.ConnectionData.CounterBrackets)
            {
                // Ids are given afresh when the text is read, so brackets use positions counted
                // from 1. An id that is not among the children becomes 0, which Parse refuses.
                var first = Array.FindIndex(children, m => m.EditorId == key.BlockAEditorId) + 1;
                var second = Array.FindIndex(children, m => m.EditorId == key.BlockBEditorId) + 1;
                text.Append(CultureInfo.InvariantCulture, $"bracket {first} {second} {key.BracketAmount}\n");
            }
        }
        foreach (var g in level.BoardGenerationData.ExitGatesData.Gates)
        {
            // These words have fixed places in Parse; only what follows the colour is optional.
            text.Append(CultureInfo.InvariantCulture, $"gate {g.Direction} {g.TilePosition.X} {g.TilePosition.Y} {g.Size} {g.Color}{(g.TextureType == BlockTextureType.Stripe ? " stripe" : "")}");
            // Colour lists end at the first word that is not a colour, so the words written after
            // this one must not be colour names.
            text.Append(g.OpeningType switch
            {
                ExitGateOpeningType.ToggleOpenCloseOnExit => " toggle",
                ExitGateOpeningType.SizeShifting => " shift",
                ExitGateOpeningType.Frozen => string.Create(CultureInfo.InvariantCulture, $" frozen {g.BlocksNeeded}"),
                ExitGateOpeningType.ColorSwitching => " switch " + string.Join(' ', g.SwitchingColors),
                ExitGateOpeningType.ColorSwapping => " swap " + string.Join(' ', g.SwitchingColors),
                ExitGateOpeningType.ScrewGate => " screws " + string.Join(' ', g.ScrewColors),
                _ => "",
            });
            // The closed word is written only for toggling and size-shifting gates; for the other
            // types the flag leaves no trace in the text.
            text.Append(g.IsInitiallyOpen || g.OpeningType is not (ExitGateOpeningType.ToggleOpenCloseOnExit or ExitGateOpeningType.SizeShifting) ? "" : " closed");
            text.Append(g.InitialBlockerType == BlockerType.MovingBlocker ? " blocker" : "").Append('\n');
        }
        return text.ToString();
    }

    private static void AppendBlock(StringBuilder text, BlockData b)
    {
        // A double block has two colours, so both are written here and Parse takes the second as
        // the lower layer.
        text.Append(CultureInfo.InvariantCulture, $"block {b.ShapeType} {b.TilePosition.X} {b.TilePosition.Y} {string.Join(' ', b.Colors)}");
        text.Append(b.TextureType == BlockTextureType.Stripe ? " stripe" : "");
        text.Append(b.MovementType switch { BlockMovementType.HorizontalOnly => " horizontal", BlockMovementType.VerticalOnly => " vertical", _ => "" });
        text.Append(b.ActivatorType switch
        {
            BlockActivatorType.Key => " key",
            BlockActivatorType.Screwed => $" screwdriver {b.ActivatorColor}",
            _ => "",
        });
        text.Append(b.ExitActivationData.ActivationType switch
        {
            BlockExitActivationType.KeyedBlockExit => string.Create(CultureInfo.InvariantCulture, $" locked {b.ExitActivationData.ExitsRequired}"),
            BlockExitActivationType.ScrewedBlockExit => " screwed " + string.Join(' ', b.ExitActivationData.ScrewColor),
            _ => "",
        });
        // With no matching word, FirstOrDefault returns an empty pair whose Key is null, so the
        // pattern fails and nothing is added.
        if (_costWords.FirstOrDefault(p => p.Value == b.ExitActivationData.ActivationType).Key is { } word)
        {
            text.Append(' ').Append(word);
            // Grey is written without a number, as Parse reads none after it.
            text.Append(b.ExitActivationData.ActivationType == BlockExitActivationType.RVLocked ? "" : string.Create(CultureInfo.InvariantCulture, $" {b.ExitActivationData.ExitsRequired}"));
        }
        text.Append('\n');
        // The or belongs to the type pattern, so the test for children applies to both crate
        // types. An empty crate gets no inside section.
        if (b.ExitActivationData.ActivationType is BlockExitActivationType.BreakOnExit or BlockExitActivationType.MoveableWood && b.Children.Length > 0)
        {
            text.Append("inside\n");
            foreach (var content in b.Children)
            {
                AppendBlock(text, content);
            }
            text.Append("end\n");
        }
    }

    /// <summary>
    /// Letters are looked up only after the three fixed signs, and case matters: 'X' is a blocker
    /// cell, while a capital 'R' is refused.
    /// </summary>
    private static BaseTileCreationData Tile(char c, string file) => c switch
    {
        '.' => new OpenTileCreationData(),
        '#' => new UnAvailableTileCreationData(),
        'X' => new BlockerTileCreationData(),
        _ when _tileColors.TryGetValue(c, out var color) => new ColorRestrictedTileCreationData { Color = color },
        _ => throw new InvalidDataException($"{file}: unknown map character '{c}'"),
    };

    /// <summary>
    /// The reverse of Tile. A colour without a letter makes First throw, and an unknown tile type
    /// becomes '?', which Tile refuses when the text is read back.
    /// </summary>
    private static char TileChar(BaseTileCreationData tile) => tile switch
    {
        OpenTileCreationData => '.',
        UnAvailableTileCreationData => '#',
        BlockerTileCreationData => 'X',
        ColorRestrictedTileCreationData colored => _tileColors.First(p => p.Value == colored.Color).Key,
        _ => '?',
    };
}
