using Engine;
using QVKit.Level;

namespace QVKit.MainMenu;

/// <summary>The home play button's difficulty badges: Hard and Super Hard levels say so on the button.</summary>
public class BasePlayButton : Component
{
    public SceneObject? HardObj { get; set; }

    public SceneObject? SuperHardObj { get; set; }

    public void Show(LevelDifficultyType difficulty)
    {
        HardObj?.SetActive(difficulty == LevelDifficultyType.Hard);
        SuperHardObj?.SetActive(difficulty == LevelDifficultyType.SuperHard);
    }
}
