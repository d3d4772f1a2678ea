/*
 * Shows the page that explains the journey and runs a follow-up action when it closes. Show fills
 * the season's art and title and keeps the model if it is an Action; OnClose logs, runs that
 * action once and logs again.
 */
using QVKit.Frame;
using QVKit.Localization;
using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>How the journey works; the onboarding opens it with the action to run once it closes.</summary>
public sealed class JourneyOfferInfoView : BaseLiveOpsInfoView<JourneyOfferInfoViewRefs>
{
    private const string UiName = "jo_info_view";

    /// <summary>
    /// Null when the page was opened with another model or none; closing then runs nothing.
    /// </summary>
    private Action? _onClose;
    private JourneySystem? _journeySystem;

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>
    /// Prefers the system already held by the refs and searches the manager only when that is
    /// missing or of another type.
    /// </summary>
    private JourneySystem Journey => _journeySystem ??= ViewRefs.LiveOpsSystem as JourneySystem ?? JourneySystem.Find(Registry)
        ?? throw new InvalidOperationException("[JourneyOffer] The info page opened without a journey in the live-event manager.");

    public override void Show(object? model)
    {
        base.Show(model);
        var look = Journey.GetThemeConfigs();
        ViewRefs.FtueStep1?.Apply(look);
        ViewRefs.TitleText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = look.Title });
        ViewRefs.InfoStep1AdaptiveText?.SetArgs(look.Title);
        ViewRefs.DescriptionText?.SetArgs(look.Title);
        _onClose = model as Action;
        Log("popup_shown", "jo_view");
    }

    protected override void OnClose()
    {
        Log("continue_clicked", "info_view");
        // Cleared before the call, so the action runs once even if it leads back into OnClose.
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
        Log("popup_closed", "jo_view");
    }

    private void Log(string interaction, string placement) =>
        Registry.AnalyticsSystem.LogUIInteraction(UiName, interaction, placement, "popup", Journey.BuildAnalyticsData());
}
