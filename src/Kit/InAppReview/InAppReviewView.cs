using Engine;
using Engine.UI;
using Platform.Review;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.InAppReview;

/// <summary>
/// "Enjoying Tintora?" as a view of the view stack, so a script can answer it by name ("InAppReviewView/NotNowButton")
/// and the screen under it takes taps again once it is answered. The first answer counts and closes it.
/// </summary>
public sealed class InAppReviewView : DialogCardViewController<InAppReviewViewRefs>
{
    private ReviewPromptScreen? _card;

    /// <summary>The card on show; none before the first show.</summary>
    public ReviewPromptScreen? Card => _card;

    public static SceneObject Template()
    {
        var root = KitViewTemplates.Root(Views.InAppReviewView);
        var refs = root.SceneObject.AddComponent<InAppReviewViewRefs>();
        var view = root.SceneObject.AddComponent<InAppReviewView>();
        view.ViewType = Views.InAppReviewView;
        view.ViewRefs = refs;
        // Going home under it does not drop the store's flow unanswered.
        view.CloseExplicitly = true;
        return root.SceneObject;
    }

    /// <summary>The model is the shown <see cref="ReviewPrompt"/>.</summary>
    public override void Show(object? model)
    {
        var prompt = model as ReviewPrompt ?? throw new ArgumentException("The review view shows a review prompt.", nameof(model));
        if (_card is { IsDestroyed: false } old)
        {
            SceneObject.Destroy(old.SceneObject);
        }
        _card = ReviewPromptScreen.DialogIn((RectTransform)Transform, prompt, () => Configs.SystemConfigs.UISystem.HideView(Views.InAppReviewView));
        base.Show(model);
    }
}
