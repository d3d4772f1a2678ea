using Engine;
using QVKit.Level;
using QVKit.Typography;
using QVKit.UICommon;

namespace QVKit.LevelReplay;

/// <summary>How a pre-level popup looks for one difficulty: the frame colour, the backdrop behind it and the outline of its header text.</summary>
public sealed class PreLevelDifficultyViewData
{
    public LevelDifficultyType Difficulty { get; set; }

    public UIColor Color { get; set; } = UIColor.Blue;

    /// <summary>The backdrop's colour behind the streak screens.</summary>
    public Color BgColor { get; set; } = new(0.1059f, 0.1137f, 0.2275f, 0.6f);

    public FontStroke HeaderTextStroke { get; set; } = FontStroke.DarkBlueStroke;
}
