/*
 * Holds the quit button of the final popup; null leaves it unwired.
 */
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.StateSaving;

public sealed class DeleteSuccessfullyPopupViewRefs : BasePopUpViewRefs
{
    public Button? RestartButton { get; set; }
}
