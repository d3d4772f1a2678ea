/*
 * Gives the registry a build delegate for each of three level-end screens, keyed by the text of
 * its Views value. Registering builds no screen; the lambdas hold on to the button configs until
 * they are invoked.
 */
using Engine.Assets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LevelEnd;

/// <summary>Registers the level-end screens' templates under their view names, unless one is registered already.</summary>
public static class LevelEndTemplates
{
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        Add(templates, Views.LevelComplete, () => LevelCompleteViewTemplate.Build(buttons));
        Add(templates, Views.LevelFail, () => LevelFailViewTemplate.Build(buttons));
        Add(templates, Views.LevelCompleteCelebrationView, LevelCompleteCelebrationViewTemplate.Build);
    }

    private static void Add(TemplateRegistry templates, Views view, Func<Engine.SceneObject> build)
    {
        // The earlier registration wins, so a replacement template must be registered before
        // Register runs.
        if (!templates.Contains(view.ToString()))
        {
            templates.Register(new Template(view.ToString(), build));
        }
    }
}
