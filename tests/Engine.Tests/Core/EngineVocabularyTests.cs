using System.Text.RegularExpressions;

namespace Engine.Tests.Core;

/// <summary>The engine knows nothing of the game: no source of it names a piece of the puzzle or the game's goods.</summary>
public sealed partial class EngineVocabularyTests
{
    [SkippableFact]
    public void No_engine_source_names_a_gate_rim_block_coin_heart_or_booster()
    {
        var root = RepositoryRoot();
        Skip.If(root is null, "the sources are not beside the test build");
        var sources = Directory.EnumerateFiles(Path.Combine(root, "src", "Engine"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

        var hits = sources
            .SelectMany(file => File.ReadLines(file).Select((line, i) => (file, line, number: i + 1)))
            .Where(x => GameWord().IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(root, x.file)}:{x.number}: {x.line.Trim()}")
            .ToList();

        Assert.True(hits.Count == 0, string.Join('\n', hits));
    }

    private static string? RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tintora.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName;
    }

    // The words on their own in any case, or as a part of a name (GateFrame, _gate, RimSide, IconKind.Coin).
    [GeneratedRegex(@"(?i:\b(gates?|rims?|blocks?|coins?|hearts?|boosters?)\b)|(Gate|Rim|Block|Coin|Heart|Booster)(?=[A-Z_\d]|\b)|_(gate|rim|block|coin|heart|booster)")]
    private static partial Regex GameWord();
}
