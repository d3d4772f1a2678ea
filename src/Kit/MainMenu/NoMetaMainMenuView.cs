using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>
/// The main menu that goes with the plain level list: the level number as rolling digits that roll after a won
/// level and are set at once after any other home load. Main thread.
/// </summary>
public sealed class NoMetaMainMenuView : FlavourMainMenuView<NoMetaMainMenuViewRefs>
{
    public LevelNumberDigitAnimationController? LevelCounter => ViewRefs.LevelNumberDigitAnimationController;

    public override void Show(object? model)
    {
        base.Show(model);
        var data = model as NoMetaMainMenuViewData;
        ShowPanels(data?.ContextType ?? LoadHomeContextType.None);
        UpdateLevelCounterText(data?.CanUpgradeLevelNumber ?? false);
        SetBlockerState(false);
    }

    public override void ApplyTheme(ThemeType theme)
    {
        base.ApplyTheme(theme);
        ViewRefs.MetaView?.ApplyTheme(Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.MainMenuConfigs);
    }

    public void UpdateLevelCounterText(bool roll)
    {
        if (roll)
        {
            LevelCounter?.UpdateLevelNumber();
        }
        else
        {
            LevelCounter?.Show();
        }
    }
}
