using QVKit.Frame;
using Tintora.Board.Blockers;
using Tintora.Board.Blocks;
using Tintora.Board.Borders;
using Tintora.Board.ExitGates;
using Tintora.Board.Grinders;
using Tintora.Board.Tiles;
using Tintora.Core;

namespace Tintora;

/// <summary>
/// The board's tuning on the kit's game config, typed: the config is the game's own class (the composition root
/// binds the asset to it), so every game file reads <c>Configs.GameConfigs.BlockSystemConfigs</c> as before.
/// </summary>
public static class BoardConfigs
{
    extension(GameConfig configs)
    {
        public TileSystemConfigs TileSystemConfigs => Of(configs).TileSystemConfigs;

        public BorderSystemConfigs BorderSystemConfigs => Of(configs).BorderSystemConfigs;

        public BlockerSystemConfigs BlockerSystemConfigs => Of(configs).BlockerSystemConfigs;

        public GrinderSystemConfigs GrinderSystemConfigs => Of(configs).GrinderSystemConfigs;

        public ExitSystemConfigs ExitSystemConfigs => Of(configs).ExitSystemConfigs;

        public BlockSystemConfigs BlockSystemConfigs => Of(configs).BlockSystemConfigs;
    }

    private static TintoraGameConfig Of(GameConfig configs) =>
        configs as TintoraGameConfig
        ?? throw new InvalidOperationException($"The game config was read as {configs.GetType().Name}, not {nameof(TintoraGameConfig)}: bind the asset with {nameof(GameAssetTypes)}.{nameof(GameAssetTypes.Bind)} before it loads.");
}
