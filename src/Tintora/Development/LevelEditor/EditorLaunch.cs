using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Scenes;
using QVKit.Frame;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Files;

namespace Tintora.Development.LevelEditor;

/// <summary>
/// <c>--editor [FILE]</c> (development builds): the game boots as usual; once it shows its first screen (home, or a
/// level it starts straight into, which is closed), the editor scene opens beside the main scene, on the level record
/// in FILE (read strictly and named after the file) or on a new level. A refused file quits the
/// game with <see cref="RefusedExitCode"/>, as <c>--level</c> does.
/// </summary>
public static class EditorLaunch
{
    public const int RefusedExitCode = 2;

    /// <param name="content">The content folder whose <c>Levels/</c> the editor saves into and loads from.</param>
    public static void Install(Runtime runtime, string? file, EditorContentFolder? content = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.Name != GameStateSystem.MainSceneName)
            {
                return;
            }
            runtime.Scenes.SceneLoaded -= OnLoaded;
            new SceneObject(nameof(EditorLaunch)).AddComponent<Waiter>().Opening = () => Open(runtime, file, content);
        }
        runtime.Scenes.SceneLoaded += OnLoaded;
    }

    /// <summary>Opens the editor now, on the record in <paramref name="file"/> when one is given; false when the file is refused.</summary>
    public static bool Open(Runtime runtime, string? file, EditorContentFolder? content = null)
    {
        var host = EditorSceneHost.Install(runtime);
        if (content is not null)
        {
            EditorSceneHost.Service.ContentFolder = content;
            if (!content.HasLevelsFolder)
            {
                Log.Warning($"[--editor] {content.Root} has no {EditorContentFolder.LevelsFolderName}/ folder: levels can be neither saved nor loaded (give the source tree's content folder with --editor-content).");
            }
        }
        if (file is not null)
        {
            var service = EditorSceneHost.Service;
            try
            {
                var record = LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs).Load(file);
                var name = Path.GetFileNameWithoutExtension(file);
                // Converted once here, so a record too large for the grid is refused before the editor opens.
                _ = TintoraEditorLevelDataBuilder.Build(record, service.LevelFlipperHorizontal, name);
                service.StoreLevel(record, name);
            }
            catch (AssetLoadException e)
            {
                Log.Error($"[--editor] {e.Message}");
                runtime.Application.Quit(RefusedExitCode);
                return false;
            }
            catch (ArgumentException e)
            {
                Log.Error($"[--editor] {file}: {e.Message}");
                runtime.Application.Quit(RefusedExitCode);
                return false;
            }
        }
        host.OpenEditor();
        return true;
    }

    /// <summary>Waits for the game's first screen, closes a level it started into, then opens the editor and goes.</summary>
    private sealed class Waiter : Component
    {
        public Action? Opening { get; set; }

        protected override void Update()
        {
            if (!Configs.IsInstalled)
            {
                return;
            }
            var ui = Configs.SystemConfigs.UISystem;
            var inLevel = ui.IsViewActive(QVKit.UIView.Views.GameplayView);
            if (!inLevel && !ui.IsViewActive(QVKit.UIView.Views.GameMenu))
            {
                return;
            }
            if (inLevel)
            {
                Configs.SystemConfigs.GameSystem.CloseLevel();
            }
            Opening?.Invoke();
            Opening = null;
            SceneObject.Destroy(SceneObject);
        }
    }
}
