/*
 * Holds the restore popup's button, which SyncStateView wires when present.
 */
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.StateSaving;

public sealed class SyncStateViewRefs : BasePopUpViewRefs
{
    public Button? SyncButton { get; set; }
}
