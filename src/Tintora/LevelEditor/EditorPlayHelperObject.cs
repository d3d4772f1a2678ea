using Engine;
using Engine.Logging;
using QVKit.Frame;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.LevelEditor.Conversion;

namespace Tintora.LevelEditor;

/// <summary>
/// Starts a play-test: builds the level record from the editor's level, refuses one the level validator refuses,
/// hands it to the editor level service, closes the editor scene and asks the game frame to play it.
/// </summary>
public sealed class EditorPlayHelperObject
{
    public EditorPlayHelperObject(EditorLevelSystem service, IEditorSceneHost? sceneHost)
    {
        Service = service ?? throw new ArgumentNullException(nameof(service));
        SceneHost = sceneHost;
    }

    public EditorLevelSystem Service { get; }

    public IEditorSceneHost? SceneHost { get; }

    public EditorMode? Editor { get; private set; }

    /// <summary>The first problem that kept the last Play from starting, with its JSON path; null when it started.</summary>
    public string? LastProblem { get; private set; }

    public bool PlayGameFromEditor(EditorMode editor)
    {
        Editor = editor ?? throw new ArgumentNullException(nameof(editor));
        LastProblem = null;
        TintoraLevelData record;
        try
        {
            record = SetUpLevelConfigs();
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            return Refuse(e.Message);
        }
        var configs = Service.LevelFlipperHorizontal.BlockSystemConfigs;
        // A new level has no number yet (0): it plays under the player's current one, so only that check is waived.
        var problems = LevelRecordValidator.Validate(record, configs.GetAuthoredShapeTable)
            .Where(p => !p.IsWarning && !(record.LevelId == 0 && p.JsonPath == nameof(TintoraLevelData.LevelId)));
        if (problems.FirstOrDefault() is { } problem)
        {
            return Refuse($"{problem.JsonPath}: {problem.Message}");
        }
        Service.SetEditorLevel(record, editor.LevelData?.Name ?? string.Empty);
        var scenes = Runtime.Current.Scenes;
        if (scenes.LoadedScenes.Count < 2)
        {
            scenes.LoadScene(0);
            return true;
        }
        editor.DisableAllCameras();
        SceneHost?.CloseEditor();
        Configs.SystemConfigs.UISystem.HideAllViews();
        Configs.SystemConfigs.GameSystem.PlayGameFromEditor();
        return true;
    }

    public TintoraLevelData SetUpLevelConfigs()
    {
        var editor = Editor ?? throw new InvalidOperationException("No editor is playing.");
        var level = editor.LevelData ?? throw new InvalidOperationException("No level is loaded.");
        return TintoraLevelDataBuilder.Build(level, Service.LevelFlipperHorizontal, editor.GatesMode);
    }

    private bool Refuse(string problem)
    {
        LastProblem = problem;
        Log.Warning($"[{nameof(EditorPlayHelperObject)}] The level cannot be played: {problem}");
        Editor?.TopHud?.ShowProblem(problem);
        return false;
    }
}
