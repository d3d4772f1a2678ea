using Engine.Rendering;

namespace QVKit.Gameplay.Background;

/// <summary>What the background system paints: the scene's backdrop gradient, handed over by the game scene.</summary>
public sealed record GameBackgroundRefs(SceneLighting Backdrop);
