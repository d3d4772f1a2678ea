using Engine.Assets;

namespace QVKit.Meta;

/// <summary>The closed list of metas the meta asset may name with <c>"$kind"</c>.</summary>
public static class MetaKinds
{
    /// <summary>Registers the five metas under their class names; call before the registry's assets are read.</summary>
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BaseMeta, SagaGatedMeta>(nameof(SagaGatedMeta));
        kinds.Register<BaseMeta, BasicSagaMetaSystem>(nameof(BasicSagaMetaSystem));
        kinds.Register<BaseMeta, BasicSagaGatedMetaSystem>(nameof(BasicSagaGatedMetaSystem));
        kinds.Register<BaseMeta, WorldMetaSystem>(nameof(WorldMetaSystem));
        kinds.Register<BaseMeta, NoMeta>(nameof(NoMeta));
        return kinds;
    }
}
