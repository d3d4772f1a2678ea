using System.Numerics;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>The short loading screen before the in-level interstitial; hiding it also shrinks its body away.</summary>
public sealed class AdLoadingView : BaseFullScreenView<AdLoadingViewRefs>
{
    public override void Hide()
    {
        base.Hide();
        if (ViewRefs.ContainerRect is { } container)
        {
            container.LocalScale = Vector3.Zero;
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }
}
