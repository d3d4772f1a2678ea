using QVKit.Frame;
using QVKit.Meta;

namespace QVKit.Level.LevelSystems;

/// <summary>Which level-complete panel a star mode puts up for the meta in use.</summary>
public static class StarLevelCompleteViews
{
    /// <summary>The stars panel on the star-gated map, the no-meta panel without a meta, the default panel otherwise.</summary>
    public static string For(BaseMeta? meta, string starView, string noMetaView, string defaultView) => meta switch
    {
        SagaGatedMeta => starView,
        NoMeta => noMetaView,
        _ => defaultView,
    };

    public static BaseMeta? CurrentMeta => Configs.InstalledSystemConfigs?.MetaSystem.Meta;
}
