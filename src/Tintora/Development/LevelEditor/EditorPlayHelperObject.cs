using Engine;
using Engine.Logging;
using QVKit.Frame;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor.Files;

namespace Tintora.Development.LevelEditor;

/// <summary>
/// Starts a play-test: builds the level record from the editor's level, refuses one that would not save (the editor's one check),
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
        if (SetUpLevelConfigs(out var problem) is not { } record)
        {
            return Refuse(problem);
        }
        var loader = LevelRecordLoader.FromConfigs(Service.LevelFlipperHorizontal.BlockSystemConfigs);
        if (EditorLevelRecord.ReadBack(record, loader, editor.LevelData?.Name is { Length: > 0 } name ? name : "edited level", out problem).Record is null)
        {
            return Refuse(problem);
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

    /// <summary>The record of the level being edited, built as Check and Save build it; null with the reason.</summary>
    public TintoraLevelData? SetUpLevelConfigs(out string problem)
    {
        if (Editor is not { } editor)
        {
            problem = "No editor is playing.";
            return null;
        }
        return EditorLevelRecord.Build(editor, out problem);
    }

    private bool Refuse(string problem)
    {
        LastProblem = problem;
        Log.Warning($"[{nameof(EditorPlayHelperObject)}] The level cannot be played: {problem}");
        Editor?.TopHud?.ShowProblem(problem);
        return false;
    }
}
