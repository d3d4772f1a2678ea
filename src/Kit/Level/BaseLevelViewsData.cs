using Engine.Assets;

namespace QVKit.Level;

/// <summary>
/// The two view templates a level mode names: the panel the level-complete screen puts up, and the HUD widget the
/// top bar instantiates under itself. Template names, as registered with the resources.
/// </summary>
public abstract class BaseLevelViewsData
{
    [Serialized]
    private string _levelCompleteView;

    [Serialized]
    private string _baseLevelView;

    protected BaseLevelViewsData(string levelView, string levelCompleteView)
    {
        _baseLevelView = levelView;
        _levelCompleteView = levelCompleteView;
    }

    public virtual string LevelCompleteView => _levelCompleteView;

    public string LevelView => _baseLevelView;
}
