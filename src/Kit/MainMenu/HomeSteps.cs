using QVKit.Frame;

namespace QVKit.MainMenu;

/// <summary>The home screen's hand-over to the popups queue, in one place.</summary>
internal static class HomeSteps
{
    public static void SetRewardsQueue(Queue<Action> actions, LoadHomeContextType context) =>
        Configs.SystemConfigs.PopupSystem.SetRewardsQueue(actions, context);

    public static void ExecutePopupsQueue() => Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
}
