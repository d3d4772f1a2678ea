using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Notifications;

/// <summary>
/// "Allow Tintora to send notifications?" as a view of the view stack, so the level start waits for it and a script
/// can answer it by name ("NotificationPermissionView/AllowButton"). The first answer counts and closes it; going
/// home does not drop it unanswered.
/// </summary>
public sealed class NotificationPermissionView : DialogCardViewController<NotificationPermissionViewRefs>
{
    private NotificationPermissionScreen? _card;
    private Action<bool>? _answered;

    /// <summary>The card on show; none before the first show.</summary>
    public NotificationPermissionScreen? Card => _card;

    public static SceneObject Template()
    {
        var root = KitViewTemplates.Root(Views.NotificationPermissionView);
        var refs = root.SceneObject.AddComponent<NotificationPermissionViewRefs>();
        var view = root.SceneObject.AddComponent<NotificationPermissionView>();
        view.ViewType = Views.NotificationPermissionView;
        view.ViewRefs = refs;
        view.CloseExplicitly = true;
        return root.SceneObject;
    }

    /// <summary>The model is the answer's callback (an <see cref="Action{T}"/> of bool).</summary>
    public override void Show(object? model)
    {
        _answered = model as Action<bool>;
        if (_card is { } old)
        {
            SceneObject.Destroy(old.SceneObject);
        }
        _card = NotificationPermissionScreen.DialogIn((RectTransform)Transform, Answer);
        base.Show(model);
    }

    /// <summary>Allow (true) or Don't allow (false): the view closes, then the answer is handed on.</summary>
    public void Answer(bool allowed)
    {
        var answered = _answered;
        _answered = null;
        Configs.SystemConfigs.UISystem.HideView(Views.NotificationPermissionView);
        answered?.Invoke(allowed);
    }
}
