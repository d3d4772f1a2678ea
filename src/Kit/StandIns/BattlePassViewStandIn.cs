/*
 * Shows the season's standing from the registered BattlePassSystem and carries the caller's data
 * from Show to Hide. Show keeps the model in _data, records the call and fills the labels. Both
 * buttons ask the UI system to hide the view; Hide runs the data's callback and then, for a
 * main-menu placement, moves the popups queue on.
 */
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.BattlePass;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the battle pass's main screen until it is built: a popup that says where the player stands in the
/// season (tier, points, premium access), records each show, and runs the show's callback when it closes.
/// </summary>
public sealed class BattlePassViewStandIn : BasePopUpView<BattlePassViewStandInRefs>
{
    private BattlePassViewData? _data;

    public BattlePassViewData? Shown => _data;

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);
        ViewRefs.OkayButton?.OnClick.AddListener(OnCloseClicked);
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        base.Show(model);
        // Null or a model of another type gives null here: Show still goes on, records nulls and
        // leaves Hide no callback to run.
        _data = model as BattlePassViewData;
        StandInRecording.Record<BattlePassViewStandIn>(nameof(Show), _data?.IsPurchased, _data?.IsFirstOpen, _data?.UIActionType, _data?.UIPlacement);
        // Without a registered pass the labels keep the text they had.
        if (BattlePassSystem.Registered is not { } pass)
        {
            return;
        }
        var access = pass.BattlePassAccessSystem;
        if (ViewRefs.TitleLabel?.Label is { } title)
        {
            title.Text = pass.ThemeConfigs.Title;
        }
        if (ViewRefs.StatusText is { } status)
        {
            // Caps the focus tier at the last one: a focus of 31 with 30 tiers shows "Tier 30 of
            // 30".
            var tier = Math.Min(access.GetCurrentTierToFocus(), access.NumberOfTiers);
            status.Text = $"Tier {tier} of {access.NumberOfTiers}\n{access.TotalProgress} {pass.ThemeConfigs.CollectableName.ToLowerInvariant()}";
        }
        if (ViewRefs.AccessText is { } premium)
        {
            premium.Text = access.IsPremium ? "Gold Pass active" : "Free pass";
        }
    }

    private void OnCloseClicked()
    {
        PlayButtonImpact();
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }

    public override void Hide()
    {
        base.Hide();
        var data = _data;
        // Cleared before the callback, so a second Hide does not run it again, and a callback that
        // shows this view anew keeps its new data.
        _data = null;
        data?.Callback?.Invoke();
        if (data?.UIPlacement == BattlePassUIPlacement.MainMenu)
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        }
    }
}
