/*
 * Holds what BaseLiveOpsInfoView reads at set-up; a null label, system or text data leaves the
 * line untouched.
 */
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.LiveOps.Popups;

/// <summary>The info screen's parts.</summary>
public abstract class BaseLiveOpsInfoViewRefs : BaseFullScreenViewRefs
{
    public Button? CloseButton { get; set; }

    public Label? InfoStep1Text { get; set; }

    public BaseLiveOpsSystem? LiveOpsSystem { get; set; }
}
