using Engine;
using Engine.Assets;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the pirate quest's views (join, quest screen, claim, matchmaking, info) until their screens are
/// built: it draws nothing, reports each show with its model and each hide, and hands the popups queue on at once, so
/// the home screen's chain goes on as the real views will when they close.
/// </summary>
public sealed class PirateQuestViewStandIn : BaseUIViewController
{
    private static readonly Views[] _views =
        [Views.PirateQuestJoinView, Views.PirateQuestView, Views.PirateQuestClaimRewardsView, Views.PirateQuestMatchMakingView, Views.PirateQuestInfoView];

    /// <summary>Registers the stand-in under each quest view's name that has no template yet.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var view in _views)
        {
            if (!templates.Contains(view.ToString()))
            {
                templates.Register(new Template(view.ToString(), () => Build(view)));
            }
        }
    }

    private static SceneObject Build(Views view)
    {
        var root = KitViewTemplates.Root(view);
        var standIn = root.SceneObject.AddComponent<PirateQuestViewStandIn>();
        standIn.ViewType = view;
        return root.SceneObject;
    }

    public override void Show(object? model)
    {
        StandInRecording.Record<PirateQuestViewStandIn>(nameof(Show), ViewType, model);
        Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
    }

    public override void Hide() => StandInRecording.Record<PirateQuestViewStandIn>(nameof(Hide), ViewType);

    public override void Uninitialize()
    {
    }
}
