using Engine.Assets;
using Tintora.Level;
using Tintora.Level.Loading;

namespace Tintora.Board;

/// <summary>
/// The block kinds and gate opening types this board builds today (a connected group of such blocks among them). A record asking for any other is refused when
/// it is loaded for play, naming the file, the entry and the kind, before anything of it is built.
/// </summary>
public static class BoardKindSupport
{
    private const string BlocksPath = "BoardGenerationData.BlocksCreationData.Blocks";
    private const string GatesPath = "BoardGenerationData.ExitGatesData.Gates";

    /// <summary>The kind the factory makes of a record, chosen in the factory's order.</summary>
    public static string BlockKindOf(BlockData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.ExitUrgencyData?.UrgencyType == BlockExitUrgencyType.ExitBomb)
        {
            return "ExitBombBlock";
        }
        if (record.ExitUrgencyData?.UrgencyType == BlockExitUrgencyType.TimeBomb)
        {
            return "BombBlock";
        }
        if (record.IsGroup)
        {
            return "ConnectedBlock";
        }
        switch (record.ActivatorType)
        {
            case BlockActivatorType.Screwed:
                return "SimpleScrewedBlock";
            case BlockActivatorType.Key:
                return record.TextureType == BlockTextureType.Stripe ? "StripedKeyedBlock" : "SimpleKeyedBlock";
        }
        return record.ExitActivationData?.ActivationType switch
        {
            BlockExitActivationType.UnfreezeOnExit => "FrozenBlock",
            BlockExitActivationType.KeyedBlockExit => "LockedBlock",
            BlockExitActivationType.BreakOnExit => "WoodenBlock",
            BlockExitActivationType.ScrewedBlockExit => "ScrewedLockedBlock",
            BlockExitActivationType.RVLocked => "RVLockedBlock",
            BlockExitActivationType.RevealOnExit => "QuestionMarkBlock",
            BlockExitActivationType.MoveableWood => "MoveableWoodenBlock",
            BlockExitActivationType.ToggleBlock => "ToggleBlock",
            BlockExitActivationType.ColorSwappingBlock => "ColorSwappingBlock",
            _ => record.TextureType == BlockTextureType.Stripe ? "StripedBlock" : "SimpleBlock",
        };
    }

    /// <summary>Every entry the board cannot build yet, with its path and kind.</summary>
    public static IReadOnlyList<LevelProblem> Check(TintoraLevelData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var problems = new List<LevelProblem>();
        var blocks = record.BoardGenerationData.BlocksCreationData.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            var path = $"{BlocksPath}[{i}]";
            if (BlockKindOf(blocks[i]) == "ConnectedBlock")
            {
                // A group is built whole; its members are checked like any record.
                var members = blocks[i].Children;
                for (var j = 0; j < members.Length; j++)
                {
                    CheckBlock(members[j], $"{path}.ConnectionData.ConnectedBlocks[{j}]", problems);
                }
                continue;
            }
            CheckBlock(blocks[i], path, problems);
        }
        var gates = record.BoardGenerationData.ExitGatesData.Gates;
        for (var i = 0; i < gates.Length; i++)
        {
            if (gates[i].OpeningType is not (ExitGateOpeningType.AlwaysOpen or ExitGateOpeningType.ToggleOpenCloseOnExit or ExitGateOpeningType.Frozen or
                ExitGateOpeningType.SizeShifting or ExitGateOpeningType.ColorSwitching or ExitGateOpeningType.ColorSwapping or
                ExitGateOpeningType.ScrewGate))
            {
                problems.Add(new LevelProblem($"{GatesPath}[{i}].OpeningType", $"gate opening type {gates[i].OpeningType} cannot be built by this board yet"));
            }
        }
        return problems;
    }

    /// <summary>The kinds that wait for exits or a payment; a crate's contents are checked like any record.</summary>
    private static readonly string[] _costKinds = ["FrozenBlock", "QuestionMarkBlock", "WoodenBlock", "MoveableWoodenBlock", "RVLockedBlock"];

    /// <summary>The glass boxes and the carriers of their keys and screwdrivers.</summary>
    private static readonly string[] _lockKinds = ["LockedBlock", "ScrewedLockedBlock", "SimpleKeyedBlock", "SimpleScrewedBlock"];

    private static readonly HashSet<string> _builtKinds = ["SimpleBlock", "StripedBlock", "ToggleBlock", "ColorSwappingBlock", "ExitBombBlock", "BombBlock", .. _costKinds, .. _lockKinds];

    private static void CheckBlock(BlockData block, string path, List<LevelProblem> problems)
    {
        var kind = BlockKindOf(block);
        if (!_builtKinds.Contains(kind))
        {
            problems.Add(new LevelProblem(path, $"block kind {kind} cannot be built by this board yet"));
        }
        else if (kind is "WoodenBlock" or "MoveableWoodenBlock")
        {
            var contents = block.Children;
            for (var j = 0; j < contents.Length; j++)
            {
                CheckBlock(contents[j], $"{path}.ConnectionData.ConnectedBlocks[{j}]", problems);
            }
        }
    }

    /// <summary>Loads a level for play: the record's own checks, then the kinds; throws naming the file and the first entry refused.</summary>
    /// <exception cref="AssetLoadException">The file is broken, or asks for a kind the board cannot build.</exception>
    public static TintoraLevelData LoadForBoard(this LevelRecordLoader loader, string file)
    {
        ArgumentNullException.ThrowIfNull(loader);
        return Refuse(loader.Load(file), file);
    }

    /// <inheritdoc cref="LoadForBoard"/>
    public static TintoraLevelData ReadForBoard(this LevelRecordLoader loader, string json, string file)
    {
        ArgumentNullException.ThrowIfNull(loader);
        return Refuse(loader.Read(json, file), file);
    }

    private static TintoraLevelData Refuse(TintoraLevelData record, string file)
    {
        var problems = Check(record);
        if (problems.Count == 0)
        {
            return record;
        }
        var more = problems.Count > 1 ? $" ({problems.Count - 1} more in this file)" : string.Empty;
        throw new AssetLoadException(file, problems[0].JsonPath, problems[0].Message + more);
    }
}
