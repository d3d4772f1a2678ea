using QVKit.Theme;

namespace QVKit.Gameplay.Background;

/// <summary>The backdrop's three looks under one theme: the default, the one while a booster picks its target, and the top strip.</summary>
public sealed record ThemeBackground(ThemeType Theme, BackgroundMaterial Default, BackgroundMaterial Selected, BackgroundMaterial Gradient);
