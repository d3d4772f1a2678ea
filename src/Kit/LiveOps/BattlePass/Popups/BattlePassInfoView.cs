/*
 * Explains the season's collectable and runs a follow-up action handed in by the caller. Show
 * stores that action and fills the icon, title and texts from the pass; OnClose runs it.
 */
using Engine.UI;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.LiveOps.Popups;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>How the pass works: this season's collectable and how it is earned; closing it runs the caller's action.</summary>
public sealed class BattlePassInfoView : BaseLiveOpsInfoView<BattlePassInfoViewRefs>
{
    private Action? _action;

    public override void Show(object? model)
    {
        base.Show(model);
        var data = model as BattlePassInfoViewData;
        _action = data?.Action;
        BattlePassPopupAnalytics.Log(BattlePassPopupAnalytics.InfoView, data?.UIAction ?? BattlePassUIAction.Open,
            data?.UIPlacement ?? BattlePassUIPlacement.BattlePassView, withMission: false);
        // The action is stored by now, so it still runs on close when no pass is found and the art
        // stays as built.
        if ((ViewRefs.LiveOpsSystem as BattlePassSystem ?? BattlePassSystem.Registered) is not { } pass)
        {
            return;
        }
        var theme = pass.ThemeConfigs;
        if (ViewRefs.CollectableIcon is { } icon)
        {
            icon.Sprite = Sprite.FromIcon(theme.CollectibleIcon);
        }
        if (ViewRefs.TitleLabel?.Label is { } title)
        {
            title.Text = theme.Title;
        }
        var name = theme.LocalizedCollectableName(Configs.SystemConfigs.LocalizationSystem);
        ViewRefs.CollectText?.SetTextData(new TextData { Key = LocalizedTextKeys.BattlePassInfoView_Collect, Text = "Collect {0}", Args = [name] });
        if (ViewRefs.InfoStep1Text is { } step && pass.LiveOpsTextsData is { } texts)
        {
            step.Text = texts.InfoStep1Text;
        }
    }

    protected override void OnClose()
    {
        // Cleared before the call, so an action that shows this popup again keeps the newly stored
        // one, and a second close runs nothing.
        var action = _action;
        _action = null;
        action?.Invoke();
    }
}
