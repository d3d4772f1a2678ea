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
        Add(templates, Views.LevelComplete, () => LevelCompleteViewTemplate.Build(buttons));
        Add(templates, Views.LevelFail, () => LevelFailViewTemplate.Build(buttons));
        Add(templates, Views.LevelCompleteCelebrationView, LevelCompleteCelebrationViewTemplate.Build);
        Add(templates, LevelViewNames.StarsLevelCompleteView, () => LevelCompleteViewTemplate.BuildStarsPanel(buttons));
        Add(templates, LevelViewNames.BasicFullScreenLevelCompleteView, () => LevelCompleteViewTemplate.BuildBasicFullScreenPanel(buttons));
        Add(templates, LevelViewNames.BasicLevelCompleteView, () => LevelCompleteViewTemplate.BuildBasicPanel(buttons));
        Add(templates, LevelViewNames.NoMetaFullScreenLevelCompleteView, () => LevelCompleteViewTemplate.BuildNoMetaPanel(buttons));
    }

    private static void Add(TemplateRegistry templates, Views view, Func<Engine.SceneObject> build) => Add(templates, view.ToString(), build);

    private static void Add(TemplateRegistry templates, string name, Func<Engine.SceneObject> build)
    {
        if (!templates.Contains(name))
        {
            templates.Register(new Template(name, build));
        }
    }
}
