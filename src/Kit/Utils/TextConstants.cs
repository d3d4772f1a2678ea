/*
 * Holds the level screens' texts as compile-time constants, plus a list of praise lines created
 * once when the type is initialized.
 */
namespace QVKit.Utils;

/// <summary>Fixed English texts of the level screens.</summary>
public static class TextConstants
{
    public const string LevelComplete = "LEVEL COMPLETE";
    /// <summary>
    /// A format string: {0} takes the level, so 7 gives "LEVEL 7". Shown without formatting, the
    /// braces would appear.
    /// </summary>
    public const string LevelCompleteLevelText = "LEVEL {0}";
    public const string Continue = "CONTINUE";
    public const string Next = "NEXT";
    public const string Claim = "CLAIM";
    public const string Home = "HOME";
    public const string LevelFail = "LEVEL FAILED";
    public const string Retry = "RETRY";
    /// <summary>
    /// Unlike the capitalised labels above, this and the next text use mixed case.
    /// </summary>
    public const string LiveDeductionRestartLevelText = "Restart";
    public const string LiveDeductionHomeText = "Quit Game";
    public const string TapToStart = "TAP TO START";

    /// <summary>The level-complete screen shows one of these, picked uniformly at random.</summary>
    public static readonly IReadOnlyList<string> LevelCompleteAffirmations =
    [
        "Nice Job!", "Great Work!", "Well Done!", "You Did It!", "Awesome!", "Fantastic!",
        "Amazing!", "Incredible!", "Unbelievable!", "Impressive!", "Superb!", "Excellent!",
    ];
}
