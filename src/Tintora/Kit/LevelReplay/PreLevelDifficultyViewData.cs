using QVKit.Level;
using QVKit.Typography;
using QVKit.UICommon;

namespace QVKit.LevelReplay;

/// <summary>How a pre-level popup looks for one difficulty: the frame colour and the outline of its header text.</summary>
public sealed class PreLevelDifficultyViewData
{
    public LevelDifficultyType Difficulty { get; set; }

    public UIColor Color { get; set; } = UIColor.Blue;

    public FontStroke HeaderTextStroke { get; set; } = FontStroke.DarkBlueStroke;
}
