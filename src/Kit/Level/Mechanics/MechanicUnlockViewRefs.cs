using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Level.Mechanics;

/// <summary>The unlock screen's claim button, its three texts, the mechanic's picture and the glow behind it.</summary>
public sealed class MechanicUnlockViewRefs : BaseFullScreenViewRefs
{
    public Button? ClaimButton { get; set; }

    public AdaptiveText? Title { get; set; }

    public AdaptiveText? Description { get; set; }

    public AdaptiveText? Tip { get; set; }

    /// <summary>Where the mechanic's picture is drawn.</summary>
    public RectTransform? MechanicImage { get; set; }

    public Image? BgGlow { get; set; }
}
