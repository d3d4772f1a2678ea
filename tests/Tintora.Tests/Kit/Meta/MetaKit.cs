using System.Numerics;
using Engine.UI;
using QVKit.Currency;
using QVKit.Level.LevelSystems;
using QVKit.Meta;
using QVKit.Rewards;
using Tintora.Tests.Kit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Meta;

/// <summary>
/// The booted kit with a chosen meta over a star-timer catalogue of in-memory levels, the player at a chosen highest
/// level, and the home meta panel on a canvas of its own with a recording home frame.
/// </summary>
internal sealed class MetaKit : IDisposable
{
    public MetaKit(BaseMeta meta, int maxUnlocked = 0, int predefined = 60, int metaCurrency = 0, Action? beforeInitialize = null)
    {
        Kit = new TestKit();
        Meta = meta;
        ((IMetaSystemEditor)Kit.Kit.Registry.MetaSystem).Meta = meta;
        Fixture = new ModeFixture<StarTimerLevelDataSystem>(predefined: predefined, maxUnlocked: maxUnlocked);
        Mode = new StarTimerLevelSystem();
        Mode.SetCatalogues(Fixture.Catalogue);
        ModeFixture<StarTimerLevelDataSystem>.Install(Kit, Mode);
        Records = Fixture.Catalogue.LevelProgressionSystem;
        if (metaCurrency > 0)
        {
            Wallet.AddCurrency(CurrencyType.MetaCurrency, metaCurrency, GameItemSource.LevelComplete);
        }
        MetaHome.SetFrame(Home);
        beforeInitialize?.Invoke();
        meta.Initialize(null);
        var canvas = RectTransform.Create("MetaCanvas");
        canvas.SceneObject.AddComponent<Canvas>().SortOrder = 500;
        Panel = MetaViewLook.Create(canvas);
    }

    public TestKit Kit { get; }

    public BaseMeta Meta { get; }

    public ModeFixture<StarTimerLevelDataSystem> Fixture { get; }

    public StarTimerLevelSystem Mode { get; }

    public StarLevelProgressionSystem Records { get; }

    public SagaMapKit.RecordingHome Home { get; } = new();

    public MetaView Panel { get; }

    public Testing.TestHost Host => Kit.Kit.Host;

    public ICurrencySystem Wallet => Kit.Kit.Registry.CurrencySystem;

    public int MetaCurrency => Wallet.GetCurrency(CurrencyType.MetaCurrency);

    /// <summary>Plays the active level at once (3 stars), then the completion reaches the level system and the meta.</summary>
    public void CompleteActiveLevel()
    {
        Kit.PlayLevel();
        Kit.Service.LevelComplete();
        Meta.LevelComplete();
    }

    public void ShowHome(QVKit.Frame.LoadHomeContextType context)
    {
        Panel.Show(context);
        Host.RunFrames(2);
    }

    public Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return rect.Canvas!.Camera.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
    }

    public void Dispose()
    {
        MetaHome.SetFrame(null);
        Kit.Dispose();
    }
}
