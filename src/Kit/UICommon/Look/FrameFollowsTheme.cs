using Engine;

namespace QVKit.UICommon.Look;

/// <summary>
/// Keeps a popup frame on the theme while it is shown, for a full-screen view drawn in the popup look (a popup view
/// does this itself when it shows and hides).
/// </summary>
public sealed class FrameFollowsTheme : Component
{
    public PopupView? Frame { get; set; }

    protected override void OnEnable() => Frame?.Show();

    protected override void OnDisable() => Frame?.Hide();
}
