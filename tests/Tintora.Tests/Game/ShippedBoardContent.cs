using Engine;
using Engine.Assets;
using QVKit.Frame;
using Tintora.Core;
using Tintora.Level.Loading;

namespace Tintora.Tests.Game;

/// <summary>
/// The board's tuning assets as the game ships them, loaded through the game configuration: a copy for each runtime,
/// as the game has, since the board writes the level's size into it.
/// </summary>
internal static class ShippedBoardContent
{
    private static readonly RuntimeLocal<GameConfig> _configs = new(() =>
        GameAssetTypes.Bind(new ResourceStore(KitHost.ShippedContent)).LoadOrThrow<GameConfig>(ConfigsInjector.AssetFolder + nameof(ConfigSet.GameConfigs)));

    public static GameConfig GameConfigs => _configs.Value;

    public static ResourceStore NewStore() => new(KitHost.ShippedContent, LevelKinds.Create());
}
