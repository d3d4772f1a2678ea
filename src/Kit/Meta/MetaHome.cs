using Engine;
using QVKit.Frame;

namespace QVKit.Meta;

/// <summary>Finds the home frame and the saga main menu through the registry; either may be absent (another flavour, tests).</summary>
public static class MetaHome
{
    private static readonly RuntimeLocal<IMetaHomeFrame?> _frameOverride = new();

    public static IMetaHomeFrame? Frame =>
        _frameOverride.Value ?? (Configs.IsInstalled ? (object)Configs.SystemConfigs.GameMenuSystem as IMetaHomeFrame : null);

    public static ISagaMainMenu? SagaMainMenu => Frame?.SagaMainMenu;

    /// <summary>Uses <paramref name="frame"/> in place of the registry's home frame (null restores it); for tests and dev scenes.</summary>
    public static void SetFrame(IMetaHomeFrame? frame) => _frameOverride.Value = frame;
}
