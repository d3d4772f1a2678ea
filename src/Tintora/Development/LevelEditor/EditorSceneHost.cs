using Engine;
using Engine.Logging;
using Engine.Scenes;
using QVKit.Frame;

namespace Tintora.Development.LevelEditor;

/// <summary>
/// Opens the scene "EditorScene" beside the game's scenes and closes it; installed on the editor level service by a
/// run that opens the editor, so a play-test comes back to it. Main thread.
/// </summary>
public sealed class EditorSceneHost : IEditorSceneHost
{
    public const string SceneName = "EditorScene";

    private readonly Runtime _runtime;

    public EditorSceneHost(Runtime runtime)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    }

    public bool IsEditorOpen => _runtime.Scenes.GetSceneByName(SceneName) is not null;

    /// <summary>The editor level service, with this host installed on it.</summary>
    public static EditorSceneHost Install(Runtime runtime)
    {
        var host = new EditorSceneHost(runtime);
        Service.SceneHost = host;
        return host;
    }

    public static EditorLevelSystem Service => (EditorLevelSystem)Configs.SystemConfigs.EditorLevelSystem;

    public void OpenEditor()
    {
        if (IsEditorOpen)
        {
            return;
        }
        if (_runtime.Scenes.BuildIndexOf(SceneName) < 0)
        {
            Log.Error($"[{nameof(EditorSceneHost)}] The build has no scene \"{SceneName}\": the level editor cannot open.");
            return;
        }
        _runtime.Scenes.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
    }

    public void CloseEditor()
    {
        if (_runtime.Scenes.GetSceneByName(SceneName) is { } scene)
        {
            _runtime.Scenes.UnloadScene(scene);
        }
    }

    /// <summary>"Exit editor": the flag is cleared, the editor closes and the game goes to the home screen.</summary>
    public void ExitEditor()
    {
        Service.ClearEditorLevel();
        CloseEditor();
        Configs.SystemConfigs.GameSystem.LoadHomeView(LoadHomeContextType.HomeClicked);
    }
}
