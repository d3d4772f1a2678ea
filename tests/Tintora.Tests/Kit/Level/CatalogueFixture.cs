using QVKit.DB;
using QVKit.Level;
using QVKit.Level.NoTime;

namespace Tintora.Tests.Kit.Level;

/// <summary>
/// Catalogues built in code over in-memory records: predefined level i is "P{i}" (LevelId i, LevelUId 100 + i),
/// rotating level j is "R{j}" (LevelUId 200 + j), backup k is "B{k}" (LevelUId 300 + k).
/// </summary>
internal sealed class CatalogueFixture : ILevelRecordSource
{
    private readonly Dictionary<string, BaseLevelData> _records = new(StringComparer.Ordinal);

    public CatalogueFixture(int predefined, int rotating, int backUp = 0, int preDefinedCounter = 0, int maxUnlocked = 0)
    {
        for (var i = 0; i < predefined; i++)
        {
            Add($"P{i}", levelId: i, levelUId: 100 + i);
        }
        for (var j = 0; j < rotating; j++)
        {
            Add($"R{j}", levelId: 50 + j, levelUId: 200 + j);
        }
        for (var k = 0; k < backUp; k++)
        {
            Add($"B{k}", levelId: 90 + k, levelUId: 300 + k);
        }
        PreDefinedCounter = new DBInt("test.predefined", DBCollection.Local, 0);
        MaxUnlockedCounter = new DBInt("test.maxUnlocked", DBCollection.Local, 0);
        PreDefinedCounter.SetValue(preDefinedCounter);
        MaxUnlockedCounter.SetValue(maxUnlocked);
        Catalogue = new NoTimerLevelDataSystem { Records = this };
        Catalogue.SetLevels(QVKit.Frame.GameType.Tintora, "Catalogue_Test",
            Enumerable.Range(0, predefined).Select(i => $"P{i}"),
            Enumerable.Range(0, rotating).Select(j => $"R{j}"),
            Enumerable.Range(0, backUp).Select(k => $"B{k}"));
        Catalogue.Inject(PreDefinedCounter, MaxUnlockedCounter);
        Mode = new NoTimerLevelSystem();
        Mode.SetCatalogues(Catalogue);
    }

    public NoTimerLevelDataSystem Catalogue { get; }

    public NoTimerLevelSystem Mode { get; }

    public DBInt PreDefinedCounter { get; }

    public DBInt MaxUnlockedCounter { get; }

    /// <summary>Asks for records by path, in order.</summary>
    public List<string> Reads { get; } = [];

    public BaseLevelData? Get(string path)
    {
        Reads.Add(path);
        return _records.GetValueOrDefault(path);
    }

    /// <summary>The fixture name of a record ("P1", "R0", "B0"), or null.</summary>
    public string? NameOf(BaseLevelData? record) => record is null ? null : _records.First(r => ReferenceEquals(r.Value, record)).Key;

    /// <summary>Prepares the mode as the pre-initialisation pass does; the kit must be booted.</summary>
    public NoTimerLevelSystem Prepare()
    {
        Mode.PreInitialize();
        return Mode;
    }

    private void Add(string name, int levelId, int levelUId)
    {
        // A tiny board, so the game scene can build any fixture record.
        var record = Tintora.Tests.Game.Level.LevelBuilder.Grid("..");
        record.LevelId = levelId;
        record.LevelUId = levelUId;
        _records[name] = record;
    }
}
