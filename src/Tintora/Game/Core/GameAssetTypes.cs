using Engine.Assets;
using QVKit.Frame;
using QVKit.Gameplay.Board;
using QVKit.Revive;
using Tintora.Board.Blocks;
using Tintora.SmartRevive;

namespace Tintora.Core;

/// <summary>
/// The game's classes behind the kit's slots: the kit declares them by its own types and reads their assets as these.
/// Bound on every store the game's assets are read from, before the first load.
/// </summary>
public static class GameAssetTypes
{
    public static ResourceStore Bind(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Bind<GameConfig, TintoraGameConfig>();
        resources.Bind<ISmartRevive, SmartReviveSystem>();
        resources.Bind<IBlockCostRemoteConfigsSystem, BlockCostRemoteConfigsSystem>();
#if DEBUG
        resources.Bind<QVKit.Level.IEditorLevelSystem, Development.LevelEditor.EditorLevelSystem>();
#else
        resources.Bind<QVKit.Level.IEditorLevelSystem, NoEditorLevelSystem>();
#endif
        return resources;
    }
}
