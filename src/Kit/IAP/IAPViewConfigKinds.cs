using Engine.Assets;

namespace QVKit.IAP;

/// <summary>The closed list of card looks a card configuration may name with <c>"$kind"</c>.</summary>
public static class IAPViewConfigKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseIAPViewConfig, BaseIAPViewConfig>(nameof(BaseIAPViewConfig));
        kinds.Register<BaseIAPViewConfig, IAPBundleViewConfigs>(nameof(IAPBundleViewConfigs));
        return kinds;
    }
}
