using Engine;
using Engine.UI;
using QVKit.UICommon;

namespace QVKit.Meta;

/// <summary>The parts of a saga map row that the row template builds and the path places: a level button and a gate, each with its bubble.</summary>
public interface ISagaRowParts
{
    SagaLevelView? LevelView { get; set; }

    SagaGateView? GateView { get; set; }

    Transform? GateInfoView { get; set; }

    Transform? LevelInfoView { get; set; }

    AdaptiveText? GateInfoAdaptiveText { get; set; }

    AdaptiveText? LevelInfoAdaptiveText { get; set; }

    /// <summary>The level's bubble beside its button, for the level right under the gate.</summary>
    RectTransform? LevelInfoBesideView { get; set; }

    RectTransform? LevelInfoBesideTail { get; set; }

    AdaptiveText? LevelInfoBesideAdaptiveText { get; set; }

    RectTransform? LevelNode { get; set; }

    RectTransform? LevelBar { get; set; }

    RectTransform? GateNode { get; set; }

    RectTransform? GateBar { get; set; }

    RectTransform? Decoration { get; set; }
}
