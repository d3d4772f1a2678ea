namespace Tintora.Development.LevelEditor.Files;

/// <summary>Where a level's screenshot would be kept: the screenshot folder joined directly to the level's name.</summary>
public static class LevelScreenshotRegistry
{
    /// <summary><see cref="EditorSave.LEVEL_SCREENSHOT_SAVE_PATH"/> + <paramref name="levelName"/> + ".png"; null for an empty name.</summary>
    public static string? PathFor(string? levelName) =>
        string.IsNullOrEmpty(levelName) ? null : EditorSave.LEVEL_SCREENSHOT_SAVE_PATH + levelName + ".png";
}
