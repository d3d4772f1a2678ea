using QVKit.Level;
using Engine.Logging;

namespace QVKit.StandIns;

/// <summary>Stands in for the level editor's play-test link until the editor is built: never an editor level unless a test says so.</summary>
public sealed class EditorLevelSystemStandIn : SystemStandIn<IEditorLevelSystem>, IEditorLevelSystem
{
    public bool IsEditorLevel { get; set; }

    public void Initialise() => Record(nameof(Initialise));

    public void ExitGameAndOpenEditor()
    {
        Record(nameof(ExitGameAndOpenEditor));
        Log.Warning("[EditorLevelSystem] The level editor cannot be opened from the running game.");
    }
}
