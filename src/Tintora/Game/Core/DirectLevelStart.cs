using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Scenes;
using QVKit.Frame;
using QVKit.Level;
using Tintora.Board;
using Tintora.Board.Core;
using Tintora.Level.Loading;

namespace Tintora.Core;

/// <summary>
/// <c>--level FILE</c>: once the main scene has loaded, reads the record and hands it to the level service, which plays
/// it in place of the catalogue's level and starts the game straight into it. A broken file is refused with its
/// message and the game quits with <see cref="RefusedExitCode"/>.
/// </summary>
public static class DirectLevelStart
{
    /// <summary>The exit code of a run whose level file was refused, as for any other bad argument.</summary>
    public const int RefusedExitCode = 2;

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
            Tintora.Level.TintoraLevelData record;
            try
            {
                record = LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs).LoadForBoard(file);
            }
            catch (AssetLoadException e)
            {
                Log.Error($"[--level] {e.Message}");
                runtime.Application.Quit(RefusedExitCode);
                return;
            }
            try
            {
                // The builder's own guard, met before the level starts so it is refused like any other bad file.
                OffstageBoard.Build(record, _ => true);
            }
            catch (LevelBuildException e)
            {
                Log.Error($"[--level] {file}: {e.JsonPath}: {e.Problem}");
                runtime.Application.Quit(RefusedExitCode);
                return;
            }
            if (Configs.SystemConfigs.LevelSystem is LevelSystem levels)
            {
                levels.PlayLevelRecord(record);
            }
        }
        runtime.Scenes.SceneLoaded += OnLoaded;
    }
}
