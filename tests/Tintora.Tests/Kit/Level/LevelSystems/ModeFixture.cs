using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;

namespace Tintora.Tests.Kit.Level.LevelSystems;

/// <summary>
/// A catalogue of <typeparamref name="TCatalogue"/> over in-memory records: predefined level i is "P{i}" (LevelId i,
/// LevelUId 100 + i), rotating level j is "R{j}" (LevelUId 200 + j); every record allows <c>levelTime</c> seconds and
/// <c>levelMoves</c> moves.
/// </summary>
internal sealed class ModeFixture<TCatalogue> : ILevelRecordSource
    where TCatalogue : BaseLevelDataSystem, new()
{
    private readonly Dictionary<string, BaseLevelData> _records = new(StringComparer.Ordinal);

    public ModeFixture(int predefined = 30, int rotating = 2, float levelTime = 120f, int levelMoves = 20, int maxUnlocked = 0)
    {
        for (var i = 0; i < predefined; i++)
        {
            Add($"P{i}", i, 100 + i, levelTime, levelMoves);
        }
        for (var j = 0; j < rotating; j++)
        {
            Add($"R{j}", 500 + j, 200 + j, levelTime, levelMoves);
        }
        var preDefinedCounter = new DBInt("modes.predefined", DBCollection.Local, 0);
        var maxUnlockedCounter = new DBInt("modes.maxUnlocked", DBCollection.Local, 0);
        preDefinedCounter.SetValue(Math.Min(maxUnlocked, predefined));
        maxUnlockedCounter.SetValue(maxUnlocked);
        Catalogue = new TCatalogue { Records = this };
        Catalogue.SetLevels(GameType.Tintora, "Catalogue_Modes",
            Enumerable.Range(0, predefined).Select(i => $"P{i}"),
            Enumerable.Range(0, rotating).Select(j => $"R{j}"));
        Catalogue.Inject(preDefinedCounter, maxUnlockedCounter);
    }

    public TCatalogue Catalogue { get; }

    public BaseLevelData? Get(string path) => _records.GetValueOrDefault(path);

    /// <summary>Makes <paramref name="mode"/> the level service's mode and prepares and initialises it as boot does.</summary>
    public static void Install(TestKit kit, BaseLevelSystem mode)
    {
        var service = kit.Service;
        service.BaseLevelSystem = mode;
        service.PreInitialize();
        service.Initialize();
    }

    private void Add(string name, int levelId, int levelUId, float levelTime, int levelMoves)
    {
        var record = Tintora.Tests.Game.Level.LevelBuilder.Grid("..");
        record.LevelId = levelId;
        record.LevelUId = levelUId;
        record.LevelTime = levelTime;
        record.LevelMoves = levelMoves;
        _records[name] = record;
    }
}
