using Platform.Analytics;
using QVKit.DB;
using QVKit.Level.LevelSystems;
using QVKit.Meta;
using Tintora.Tests.Kit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Meta;

/// <summary>
/// The booted kit with a star-gated map of chosen gates over a star-timer catalogue of in-memory levels (120 s each,
/// so a quick completion earns 3 stars), the player's saved star records and star total, and recorded app events.
/// </summary>
internal sealed class SagaMetaKit : IDisposable
{
    public SagaMetaKit(SagaGatesData[] gates, int maxUnlocked = 0, string stars = "", int ahead = 5, int predefined = 60)
    {
        Kit = new TestKit(s => s with { AppEvents = AppEvents });
        var records = stars.Length == 0 ? [] : stars.Split(',').Select((s, i) => (Level: i, Stars: int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)))
            .Where(r => r.Stars > 0).ToArray();
        var saved = string.Join(",", records.Select(r => $$"""{"LevelID":{{r.Level}},"LevelUID":{{100 + r.Level}},"StarsEarned":{{r.Stars}}}"""));
        new DBString("StarsInLevelProgress", DBCollection.UserState, string.Empty).SetValue($"[{saved}]");
        new DBInt("TotalStars", DBCollection.UserState, 0).SetValue(records.Sum(r => r.Stars));
        Meta = new SagaGatedMeta { LevelsToShowAhead = ahead };
        Meta.SetGates(gates);
        ((IMetaSystemEditor)Kit.Kit.Registry.MetaSystem).Meta = Meta;
        var fixture = new ModeFixture<StarTimerLevelDataSystem>(predefined: predefined, maxUnlocked: maxUnlocked);
        Mode = new StarTimerLevelSystem();
        Mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarTimerLevelDataSystem>.Install(Kit, Mode);
        Records = fixture.Catalogue.LevelProgressionSystem;
        Meta.Initialize(null);
    }

    public RecordedAppEvents AppEvents { get; } = new();

    public TestKit Kit { get; }

    public SagaGatedMeta Meta { get; }

    public StarTimerLevelSystem Mode { get; }

    public StarLevelProgressionSystem Records { get; }

    /// <summary>Plays the active level at once (3 stars) or after <paramref name="seconds"/>, then the completion reaches the level system and the map.</summary>
    public void CompleteActiveLevel(double seconds = 0)
    {
        Kit.PlayLevel();
        if (seconds > 0)
        {
            Kit.Run(seconds);
        }
        Kit.Service.LevelComplete();
        Meta.LevelComplete();
    }

    public void Dispose()
    {
        MetaHome.SetFrame(null);
        Kit.Dispose();
    }
}
