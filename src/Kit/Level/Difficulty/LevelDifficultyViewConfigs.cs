using Engine.Assets;

namespace QVKit.Level.Difficulty;

/// <summary>Timing of the difficulty splash, in real seconds.</summary>
public sealed class LevelDifficultyViewConfigs
{
    [Serialized]
    private float _levelDifficultyScreenDelay = 0.25f;

    [Serialized]
    private float _levelDifficultyScreenDuration = 1.5f;

    [Serialized]
    private string[] _levelDifficultyNames = ["Normal", "Hard", "Super Hard"];

    /// <summary>Wait after the view opens before its banner shows; a negative or non-finite value counts as 0.</summary>
    public float LevelDifficultyScreenDelay
    {
        get => Sane(_levelDifficultyScreenDelay);
        set => _levelDifficultyScreenDelay = value;
    }

    /// <summary>How long the banner stays; a negative or non-finite value counts as 0.</summary>
    public float LevelDifficultyScreenDuration
    {
        get => Sane(_levelDifficultyScreenDuration);
        set => _levelDifficultyScreenDuration = value;
    }

    public IReadOnlyList<string> LevelDifficultyNames => _levelDifficultyNames ?? [];

    private static float Sane(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
