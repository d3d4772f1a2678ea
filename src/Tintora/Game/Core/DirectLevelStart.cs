using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Scenes;
using QVKit.Frame;
using QVKit.StandIns;
using Tintora.Board;
using Tintora.Level.Loading;

namespace Tintora.Core;

/// <summary>
/// <c>--level FILE</c>: once the main scene has loaded, reads the record and asks the kit to go straight into the
/// game with it, standing in for the level service's choice of level. A broken file is refused with its message and
/// the game quits.
/// </summary>
public static class DirectLevelStart
{
    public static void Install(Runtime runtime, string file)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(file);
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.Name != GameStateSystem.MainSceneName)
            {
                return;
            }
            runtime.Scenes.SceneLoaded -= OnLoaded;
            try
            {
                ActiveLevelRecord.Current = LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs).LoadForBoard(file);
            }
            catch (AssetLoadException e)
            {
                Log.Error($"[--level] {e.Message}");
                runtime.Application.Quit();
                return;
            }
            if (Configs.SystemConfigs.LevelSystem is LevelSystemStandIn levels)
            {
                levels.ForceStartGame = true;
            }
        }
        runtime.Scenes.SceneLoaded += OnLoaded;
    }
}
