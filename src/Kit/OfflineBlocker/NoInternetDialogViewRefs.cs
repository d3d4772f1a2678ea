using QVKit.UIView;

namespace QVKit.OfflineBlocker;

/// <summary>References of the no-internet dialog: the popup frame only.</summary>
public sealed class NoInternetDialogViewRefs : BasePopUpViewRefs
{
}
