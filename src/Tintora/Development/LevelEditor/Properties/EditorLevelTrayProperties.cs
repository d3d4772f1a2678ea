using Engine;
using Engine.Logging;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>The tray values of a level, one block per pot kind; they are shown and edited but not stored.</summary>
public sealed class EditorLevelTrayProperties : Component
{
    private EditorLevelData? _level;

    public EditorLevelTrayProperty[] Blocks { get; } = new EditorLevelTrayProperty[4];

    public EditorLevelData? Level => _level;

    public void Open(EditorLevelData? level)
    {
        // Hidden first, so showing it again runs its set-up with this level.
        SceneObject.SetActive(false);
        _level = level;
        SceneObject.SetActive(true);
    }

    public void Save()
    {
        // The tray's values have no place in the level records yet: each block says so, and nothing is stored.
        foreach (var _ in Blocks)
        {
            Log.Error("Parse and save level data!");
        }
        Close();
    }

    public void Close() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        if (_level is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        foreach (var block in Blocks)
        {
            block?.Wire();
        }
    }

    protected override void OnDisable() => _level = null;
}
