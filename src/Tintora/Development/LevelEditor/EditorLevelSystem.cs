using Engine.Logging;
using QVKit.Frame;
using QVKit.Level;
using Tintora.Level;
using Tintora.Development.LevelEditor.Conversion;

namespace Tintora.Development.LevelEditor;

/// <summary>
/// The play-test link between the level editor and the running game: the record under test, whether the running
/// level is one, and the way back. Registered with the game's systems in every build; the way back reopens the
/// editor only in a run that opened it (<c>--editor</c>, development builds), and otherwise only logs. Main thread.
/// </summary>
public sealed class EditorLevelSystem : IEditorLevelSystem
{
    private LevelFlipperHorizontal? _flipper;

    /// <summary>True while the game plays the editor's record; every run starts with it clear.</summary>
    public bool IsEditorLevel { get; private set; }

    /// <summary>The record under play-test; null until the editor hands one over.</summary>
    public TintoraLevelData? LevelData { get; private set; }

    BaseLevelData? IEditorLevelSystem.LevelData => LevelData;

    /// <summary>The edited level's name, kept beside the record (a level record has none).</summary>
    public string LevelName { get; private set; } = string.Empty;

    /// <summary>The mirror both conversions use, over the game's block configuration.</summary>
    public LevelFlipperHorizontal LevelFlipperHorizontal =>
        _flipper ??= new LevelFlipperHorizontal(Configs.GameConfigs.BlockSystemConfigs);

    /// <summary>The content folder the editor saves into and loads from; none until a run that opens the editor sets it.</summary>
    public Files.EditorContentFolder? ContentFolder { get; set; }

    /// <summary>Set by the editor's scene host in a run that opens the editor: reopens the editor scene.</summary>
    public IEditorSceneHost? SceneHost { get; set; }

    /// <summary>The stored record converted back into editor data, afresh on every read; null without a record.</summary>
    public EditorLevelData? EditorLevelData => TintoraEditorLevelDataBuilder.Build(LevelData, LevelFlipperHorizontal, LevelName);

    public void Initialise()
    {
    }

    public void SetEditorLevel(TintoraLevelData record, string name = "")
    {
        LevelData = record ?? throw new ArgumentNullException(nameof(record));
        LevelName = name ?? string.Empty;
        IsEditorLevel = true;
    }

    /// <summary>Keeps a record for the editor to open, without playing it.</summary>
    public void StoreLevel(TintoraLevelData record, string name = "")
    {
        LevelData = record ?? throw new ArgumentNullException(nameof(record));
        LevelName = name ?? string.Empty;
    }

    /// <summary>The developer left the editor for good: levels are the catalogue's again. The record stays for a later reopening.</summary>
    public void ClearEditorLevel() => IsEditorLevel = false;

    /// <summary>
    /// An editor level ended: the level is closed as going home closes it, without the home screen, and the editor
    /// opens again with the tested level. Without an editor in this run it only logs.
    /// </summary>
    public void ExitGameAndOpenEditor()
    {
        if (SceneHost is not { } host)
        {
            Log.Warning($"[{nameof(EditorLevelSystem)}] {nameof(ExitGameAndOpenEditor)} is not available here: the level editor does not run in this game.");
            return;
        }
        Configs.SystemConfigs.GameSystem.CloseLevel();
        host.OpenEditor();
    }

    /// <summary>Opens the editor scene where this run has one; otherwise only logs.</summary>
    public void OpenEditor()
    {
        if (SceneHost is not { } host)
        {
            Log.Warning($"[{nameof(EditorLevelSystem)}] {nameof(OpenEditor)} is not available here: the level editor does not run in this game.");
            return;
        }
        host.OpenEditor();
    }
}
