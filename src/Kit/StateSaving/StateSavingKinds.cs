using Engine.Assets;

namespace QVKit.StateSaving;

/// <summary>The closed list of cloud-save transports the asset may name with <c>"$kind"</c>.</summary>
public static class StateSavingKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<StateSavingSystem, DocumentStateSavingSystem>(nameof(DocumentStateSavingSystem));
        kinds.Register<StateSavingSystem, FunctionStateSavingSystem>(nameof(FunctionStateSavingSystem));
        return kinds;
    }
}
