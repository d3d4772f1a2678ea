using Engine;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// One stone of the quest map, realised by the step pool for the level it stands for. The stone's own look, its sink
/// animation and its floater button come with the steps view; until then it carries its level and its sink flag.
/// </summary>
public sealed class PirateQuestStepView : Component
{
    /// <summary>The level index this stone stands for while it is realised.</summary>
    public int LevelIndex { get; set; } = -1;

    /// <summary>While set, the pool keeps the stone realised even outside the window, so its sink can end.</summary>
    public bool IsSinkPlaying { get; set; }

    /// <summary>The drawn part of the stone; its height is the stone's height on the map.</summary>
    public RectTransform? VisualRoot { get; set; }

    /// <summary>The stone's caption (its level number), when its template has one.</summary>
    public Label? Caption { get; set; }
}
