using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the profile edit view until it is built: shown, it records the call, closes at once and refreshes
/// the home profile button, as the edit view does when it closes.
/// </summary>
public sealed class ProfileEditViewStandIn : BasePopUpView<ProfileEditViewStandInRefs>
{
    public override void Show(object? model)
    {
        base.Show(model);
        StandInRecording.Record<ProfileEditViewStandIn>(nameof(Show), model);
        // Closed on the next frame: the view system lists a view as open only once its show has returned.
        Tween.DelayedCall(0f, Close, ignoreTimeScale: true).SetLink(SceneObject);
    }

    private static void Close()
    {
        Configs.SystemConfigs.UISystem.HideView(Views.ProfileEditPopupView);
        Configs.SystemConfigs.GameMenuSystem.MainMenuSystem?.UpdateProfileMenuButton(LoadHomeContextType.None);
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.ProfileEditPopupView);
        var refs = root.SceneObject.AddComponent<ProfileEditViewStandInRefs>();
        var view = root.SceneObject.AddComponent<ProfileEditViewStandIn>();
        view.ViewType = Views.ProfileEditPopupView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}

/// <summary>The stand-in edit view has no parts.</summary>
public sealed class ProfileEditViewStandInRefs : BasePopUpViewRefs;
