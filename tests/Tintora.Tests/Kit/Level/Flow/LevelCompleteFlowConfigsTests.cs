/*
 * Checks that the progress per difficulty loads from the shipped asset and that an asset with a
 * gap is refused. Both tests go through ResourceStore.LoadOrThrow, the second over a temporary
 * content folder that Dispose removes.
 */
using Engine.Assets;
using QVKit.Level;
using QVKit.Level.Flow;

namespace Tintora.Tests.Kit.Level.Flow;

/// <summary>The live-event progress per difficulty is the flow's asset: shipped whole, refused when a difficulty is missing.</summary>
public sealed class LevelCompleteFlowConfigsTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps runs apart. Only the refusal test creates the
    /// folder, so Dispose checks that it exists.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "tintora-flowconfigs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_content))
        {
            Directory.Delete(_content, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_asset_weighs_each_difficulty()
    {
        var configs = new ResourceStore(KitHost.ShippedContent).LoadOrThrow<LevelCompleteFlowConfigs>(LevelCompleteFlowConfigs.AssetPath);

        // The enum values come in ascending order, so the list ties each weight to its difficulty,
        // and an added difficulty would make it too long.
        Assert.Equal([1, 2, 3], Enum.GetValues<LevelDifficultyType>().Select(configs.GetProgress));
    }

    [Fact]
    public void An_asset_without_an_entry_for_a_difficulty_is_refused_naming_it()
    {
        var file = Path.Combine(_content, LevelCompleteFlowConfigs.AssetPath + ".json");
        // The asset path may contain folders, which must exist before the file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{"_progressData": [{"LevelDifficulty": "Normal", "Progress": 1}, {"LevelDifficulty": "SuperHard", "Progress": 3}]}""");

        var error = Assert.Throws<AssetLoadException>(() => new ResourceStore(_content).LoadOrThrow<LevelCompleteFlowConfigs>(LevelCompleteFlowConfigs.AssetPath));

        Assert.Equal("_progressData", error.JsonPath);
        Assert.Contains("no entry for the difficulty Hard", error.Message);
    }
}
