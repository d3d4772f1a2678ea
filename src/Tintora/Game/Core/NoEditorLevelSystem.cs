using QVKit.Level;

namespace Tintora.Core;

/// <summary>The editor's play-test link in a build without the level editor: no level is ever an editor level.</summary>
public sealed class NoEditorLevelSystem : IEditorLevelSystem
{
    public bool IsEditorLevel => false;

    public BaseLevelData? LevelData => null;

    public void Initialise()
    {
    }

    public void ExitGameAndOpenEditor()
    {
    }
}
