/*
 * Ties each view name to the code that builds its template. Add is given a builder, not a built
 * object, and the lambdas carry the button configs along for the builders that need them.
 */
using Engine.Assets;
using QVKit.Level;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>Registers the level-end screens' templates under their view names, and the complete panels under theirs, unless one is registered already.</summary>
public static class LevelEndTemplates
{
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        KitViewTemplates.Add(templates, Views.LevelComplete, () => LevelCompleteViewTemplate.Build(buttons));
        KitViewTemplates.Add(templates, Views.LevelFail, () => LevelFailViewTemplate.Build(buttons));
        KitViewTemplates.Add(templates, Views.LevelCompleteCelebrationView, LevelCompleteCelebrationViewTemplate.Build);
        // These four are panels, not screens: LevelCompleteView instantiates the one its level
        // mode names inside its own container, so the LevelComplete screen above is needed for
        // them to appear.
        KitViewTemplates.Add(templates, LevelViewNames.StarsLevelCompleteView, () => LevelCompleteViewTemplate.BuildStarsPanel(buttons));
        KitViewTemplates.Add(templates, LevelViewNames.BasicFullScreenLevelCompleteView, () => LevelCompleteViewTemplate.BuildBasicFullScreenPanel(buttons));
        KitViewTemplates.Add(templates, LevelViewNames.BasicLevelCompleteView, () => LevelCompleteViewTemplate.BuildBasicPanel(buttons));
        KitViewTemplates.Add(templates, LevelViewNames.NoMetaFullScreenLevelCompleteView, () => LevelCompleteViewTemplate.BuildNoMetaPanel(buttons));
    }
}
