using Engine.Assets;
using Engine.UI;

namespace QVKit.Meta;

/// <summary>The basic saga maps drawn in code: the star map's frame and rows, without stars.</summary>
public static class BasicSagaMapTemplates
{
    public const string LevelCell = "BasicSagaLevelCell";

    /// <summary>Registers both map views and their row, unless already registered.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!templates.Contains(LevelCell))
        {
            templates.Register(new Template(LevelCell, BuildCell));
        }
        if (!templates.Contains(BasicSagaMetaSystem.MapTemplate))
        {
            templates.Register(new Template(BasicSagaMetaSystem.MapTemplate, () => SagaMapFrame.Build<BasicSagaMetaView>(templates.Get(LevelCell)!, BasicSagaMetaSystem.MapTemplate)));
        }
        if (!templates.Contains(BasicSagaGatedMetaSystem.MapTemplate))
        {
            templates.Register(new Template(BasicSagaGatedMetaSystem.MapTemplate, () => SagaMapFrame.Build<BasicSagaGatedMetaView>(templates.Get(LevelCell)!, BasicSagaGatedMetaSystem.MapTemplate)));
        }
    }

    /// <summary>A row: the star map's level button and gate; the gate opens by levels, so it shows no stars.</summary>
    public static Engine.SceneObject BuildCell()
    {
        var root = SagaMapTemplates.BuildCell<SagaLevelButtonView>(LevelCell);
        var cell = root.GetComponent<SagaLevelButtonView>()!;
        if (cell.GateView is { } gate)
        {
            gate.ShowsStars = false;
            gate.StarsView?.SceneObject.SetActive(false);
        }
        return root;
    }
}
