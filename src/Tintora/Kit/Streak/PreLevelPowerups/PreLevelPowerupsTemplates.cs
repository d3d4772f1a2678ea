/*
 * Registers the two pre-level power-up screens under their view names. Each is registered as a
 * build function, so no scene object is made until its template is built.
 */
using Engine;
using Engine.Assets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>The pre-level power-up screens' templates: the screen and the purchase popup.</summary>
public static class PreLevelPowerupsTemplates
{
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        ArgumentNullException.ThrowIfNull(templates);
        Add(templates, Views.PrelevelPowerUps, () => PreLevelPowerUpViewTemplate.Build(buttons));
        Add(templates, Views.BuyPrelevelPowerupPopup, () => BuyPrelevelPowerupsPopupTemplate.Build(buttons));
    }

    private static void Add(TemplateRegistry templates, Views view, Func<SceneObject> build)
    {
        // Skips a name already present, so calling Register again is harmless and an earlier
        // template under that name stays in place.
        if (!templates.Contains(view.ToString()))
        {
            templates.Register(new Template(view.ToString(), build));
        }
    }
}
