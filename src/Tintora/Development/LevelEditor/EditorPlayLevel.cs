using Engine;

namespace Tintora.Development.LevelEditor;

/// <summary>The editor scene's play-test link: plays the edited level, and loads the tested one (or a new one) when the editor starts.</summary>
public sealed class EditorPlayLevel : Component
{
    public EditorMode? Editor { get; set; }

    public EditorPlayHelperObject? Helper { get; set; }

    public void PlayLevel()
    {
        if (Editor is not null)
        {
            Helper?.PlayGameFromEditor(Editor);
        }
    }

    public void LoadLevel()
    {
        var level = (Helper?.Service.EditorLevelData) ?? EditorLevelData.CreateNew();
        Editor?.LoadLevel(level);
    }
}
