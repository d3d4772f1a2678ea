using System.Numerics;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The stones' uniform scale and the vertical step wanted between them when they fit on one screen.</summary>
public readonly record struct PirateQuestStepViewPositionData(Vector3 Scale, float OffsetY);
