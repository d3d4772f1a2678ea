using System.Numerics;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A place in a bay beside a bend of the path (steps-parent space) where a prop may stand.</summary>
public readonly record struct PirateQuestPropSlot(Vector3 Position, bool IsRightBay);
