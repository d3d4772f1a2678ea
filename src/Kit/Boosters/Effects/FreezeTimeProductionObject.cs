using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Boosters.Effects;

/// <summary>The time freeze's visual: the frost comes over the screen and the use completes at once; the level timer hides the frost when the freeze ends.</summary>
public sealed class FreezeTimeProductionObject : BaseBoosterProductionObject<FreezeTimeApplicationData>
{
    public static FreezeTimeProductionObject Create() =>
        new Engine.SceneObject(nameof(FreezeTimeProductionObject)).AddComponent<FreezeTimeProductionObject>();

    public override void PlayBoosterProduction(FreezeTimeApplicationData data, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.FreezeTimeView, null));
        SceneObject.SetActive(true);
        onComplete();
    }
}
