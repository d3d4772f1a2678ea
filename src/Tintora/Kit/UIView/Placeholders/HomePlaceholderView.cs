namespace QVKit.UIView.Placeholders;

/// <summary>
/// Stands for the home screen until the home screen is built: a titled backdrop shown when the game goes home. The
/// home screen's own template, registered under <see cref="Views.MainMenu"/>, replaces it.
/// </summary>
public sealed class HomePlaceholderView : BaseResourceView<HomePlaceholderViewRefs>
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
    }
}
