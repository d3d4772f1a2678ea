using Engine;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>A backdrop drawn as a top-to-bottom shade.</summary>
public readonly record struct PirateQuestGradient(Color Top, Color Bottom);
