using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Meta;

/// <summary>The no-meta container: nothing to show; it only passes the play button on.</summary>
public sealed class NoMetaContainer : BaseMetaContainer
{
    public override void Initialize()
    {
    }

    public override void ApplyTheme(ThemeType theme)
    {
    }

    public override void PlayButtonClicked() => Configs.SystemConfigs.MetaSystem.PlayButtonClicked();
}
