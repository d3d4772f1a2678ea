using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using Tintora.Level.Loading;

namespace Tintora.Bench;

/// <summary>
/// Refusing hostile level files: a gate as wide as the largest whole number, and a board of 257 × 256 cells, both
/// built from the shipped sample level. Each check must end well inside a second with a few megabytes at most,
/// whatever number the file names.
/// </summary>
[MemoryDiagnoser]
public class LevelCheckBench
{
    private LevelRecordLoader _loader = null!;
    private string _wideGate = string.Empty;
    private string _hugeBoard = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        _loader = LevelFiles.CreateLoader(content, Console.Error) ?? throw new InvalidOperationException("No block configuration.");
        var sample = File.ReadAllText(Path.Combine(content, "Levels", "Samples", "play-test.json"));
        var gate = JObject.Parse(sample);
        gate["BoardGenerationData"]!["ExitGatesData"]!["Gates"]![0]!["Size"] = int.MaxValue;
        _wideGate = gate.ToString();
        var board = JObject.Parse(sample);
        board["BoardGenerationData"]!["TilesData"]!["Tiles"] = new JArray(Enumerable.Range(0, 257)
            .Select(_ => new JObject { ["Tiles"] = new JArray(Enumerable.Range(0, 256).Select(_ => new JObject { ["$kind"] = "OpenTileCreationData" })) }));
        _hugeBoard = board.ToString();
    }

    [Benchmark]
    public bool GateWiderThanAnyBoard() => _loader.CheckText(_wideGate, "wide-gate.json").IsValid;

    [Benchmark]
    public bool BoardOf257By256Cells() => _loader.CheckText(_hugeBoard, "huge-board.json").IsValid;
}
