using QVKit.UIView;

namespace Tintora.DevScenes.ViewsTest;

/// <summary>The views test scene's popup: a title, a localised line, two buttons; each button closes it.</summary>
public sealed class SamplePopupView : BasePopUpView<SamplePopupViewRefs>
{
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
        foreach (var button in ViewRefs.Buttons)
        {
            button.OnClick.AddListener(PlayButtonImpact);
        }
    }
}
