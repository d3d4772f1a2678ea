using Engine;
using QVKit.UIView;

namespace QVKit.GameplayHud.Warning;

/// <summary>The low-time warning's parts.</summary>
public sealed class HudWarningViewRefs : BaseFullScreenViewRefs
{
    public SceneObject? WarningObj { get; set; }

    /// <summary>Fades the glow in and out while the warning shows.</summary>
    public Engine.UI.CanvasGroup? Glow { get; set; }
}
