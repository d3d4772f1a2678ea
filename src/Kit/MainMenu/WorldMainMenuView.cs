using QVKit.Frame;
using QVKit.GameMenu;
using QVKit.UIView;

namespace QVKit.MainMenu;

/// <summary>
/// The main menu that goes with the world-building meta: after a won level with something to build it opens the
/// building screen, and otherwise reports the upgrade as done at once, which animates the menu in and runs the
/// meta's home steps. Main thread.
/// </summary>
public sealed class WorldMainMenuView : FlavourMainMenuView<WorldMainMenuViewRefs>
{
    public override void Show(object? model)
    {
        base.Show(model);
        var data = model as WorldMainMenuViewData;
        var context = data?.ContextType ?? LoadHomeContextType.None;
        ShowPanels(context);
        if (data?.CanUpgradeMeta == true && ViewRefs.MetaView is { } map)
        {
            map.ShowMetaUpgradeView();
        }
        else
        {
            QVKit.Meta.MetaView.MetaUpgradeCompleted(context);
        }
        SetBlockerState(false);
    }
}
