using Engine;
using QVKit.Analytics;
using QVKit.Currency;
using QVKit.Frame;

namespace QVKit.Meta;

/// <summary>
/// The meta for a game without a map or a world: the home screen keeps only its play button, the level system walks
/// its catalogue, and nothing is stored here. Main thread.
/// </summary>
public sealed class NoMeta : BaseMeta, IMetaUpgrade
{
    public const string ContainerTemplate = "NoMetaContainer";

    private object? _mainMenu;

    public NoMeta()
    {
        MetaContainerTemplate = ContainerTemplate;
    }

    /// <summary>The home main-menu flavour, bound at initialisation.</summary>
    public object? MainMenu => _mainMenu;

    public override bool CanUpdateMeta => false;

    public override void Initialize(MetaCurrency? metaCurrency)
    {
        base.Initialize(metaCurrency);
        _mainMenu = Configs.IsInstalled ? Configs.SystemConfigs.GameMenuSystem.MainMenuSystem : null;
    }

    /// <summary>The panel shows neither the meta button nor a container; the container is made and kept hidden.</summary>
    public override void LoadMeta(IMetaView view, bool canPlayAnim)
    {
        ArgumentNullException.ThrowIfNull(view);
        base.LoadMeta(view, canPlayAnim);
        view.Disable();
        view.SetMetaButtonState(false);
        view.SetMetaTransform(GetMetaContainer(), false);
    }

    public override void UpdateMeta(int fillAmountPerFrame, int fillCurrencyObjPerFrame)
    {
    }

    public override void StartMetaUpdate()
    {
    }

    public override void EndMetaUpdate()
    {
    }

    public override void AddSpecialMeta(string id)
    {
    }

    public override void PreInitialize()
    {
    }

    public override bool GetMetaButtonState() => false;

    public override IMetaUpgrade GetMetaUpgradeSystem(IMetaUpgradeView? view) => this;

    public override bool CanMoveToNextLevel() => true;

    public override bool CanSaveProgress() => false;

    public override int MaxLevelsPlayed() => 1;

    public override BaseMetaAnalyticsData? GetMetaAnalyticsData() => null;

    public float GetMetaProgress() => 0f;

    public BaseMetaWorld? GetMetaWorld() => null;

    public MetaWorldData? GetMetaWorldAtIndex(int index) => null;

    public void SpawnNextMetaWorld()
    {
    }

    public void SetWorldState(bool state)
    {
    }

    public void ResetTransform(Transform? transform, bool state)
    {
    }
}
