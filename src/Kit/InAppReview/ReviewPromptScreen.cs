using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Review;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.InAppReview;

/// <summary>
/// Draws the desktop review service's prompt: "Enjoying Tintora?" with five stars to tap, Submit (once a star is
/// chosen) and Not now. It is the body of <see cref="InAppReviewView"/>, built anew for each prompt in the theme of
/// that moment; an answer closes the view and then hands the answer on.
/// </summary>
public sealed class ReviewPromptScreen : Component
{
    public const string CanvasName = "ReviewPrompt";

    private DialogCardParts? _parts;
    private ReviewPrompt? _prompt;
    private Action? _closed;
    private readonly List<Image> _stars = [];
    private Button? _submit;

    public int Stars { get; private set; }

    /// <summary>The presenter the desktop review service draws through: the prompt opens as a view of the view stack.</summary>
    public sealed class Presenter : IReviewPresenter
    {
        public ReviewPromptScreen? Shown =>
            Configs.IsInstalled && Configs.SystemConfigs.UISystem.IsViewActive(Views.InAppReviewView)
                ? ((InAppReviewView)Configs.SystemConfigs.UISystem.GetView(Views.InAppReviewView)).Card
                : null;

        public void ShowReviewPrompt(ReviewPrompt prompt)
        {
            ArgumentNullException.ThrowIfNull(prompt);
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.InAppReviewView, prompt));
        }
    }

    /// <summary>The prompt's card filling <paramref name="view"/>; <paramref name="closed"/> runs before an answer is handed on.</summary>
    public static ReviewPromptScreen DialogIn(RectTransform view, ReviewPrompt prompt, Action closed)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(prompt);
        ArgumentNullException.ThrowIfNull(closed);
        var dark = Configs.IsInstalled && Configs.SystemConfigs.ThemeSystem.IsDarkMode;
        var parts = DialogCardLook.BuildIn(view, CanvasName, new Vector2(880f, 900f), LocalizedTextKeys.InAppReview_Title, dark);
        var screen = parts.Root.SceneObject.AddComponent<ReviewPromptScreen>();
        screen._parts = parts;
        screen._prompt = prompt;
        screen._closed = closed;
        DialogCardLook.Body(parts, Place("Description", parts.Card, new Vector2(0.5f, 1f), new Vector2(740f, 90f), new Vector2(0f, -205f)),
            LocalizedTextKeys.InAppReview_Description);
        var row = Place("Stars", parts.Card, new Vector2(0.5f, 1f), new Vector2(700f, 130f), new Vector2(0f, -310f));
        for (var i = 0; i < 5; i++)
        {
            var stars = i + 1;
            var star = Icon($"Star{stars}", row, IconKind.StarEmpty, new Vector2(0.5f), 118f, new Vector2((i - 2) * 136f, 0f));
            star.RaycastTarget = true;
            var button = star.SceneObject.AddComponent<Button>();
            button.TargetGraphic = star;
            button.OnClick.AddListener(() => screen.Choose(stars));
            screen._stars.Add(star);
        }
        screen._submit = DialogCardLook.Pill(parts, parts.Card, "SubmitButton", new Vector2(0.5f, 0f), new Vector2(620f, 130f),
            new Vector2(0f, 200f), LocalizedTextKeys.InAppReview_Submit, primary: true);
        screen._submit.OnClick.AddListener(screen.SubmitClicked);
        screen._submit.Interactable = false;
        var later = DialogCardLook.Pill(parts, parts.Card, "NotNowButton", new Vector2(0.5f, 0f), new Vector2(620f, 110f),
            new Vector2(0f, 60f), LocalizedTextKeys.InAppReview_NotNow, primary: false);
        later.OnClick.AddListener(screen.NotNowClicked);
        return screen;
    }

    public void Choose(int stars)
    {
        Stars = Math.Clamp(stars, 1, 5);
        for (var i = 0; i < _stars.Count; i++)
        {
            // The chosen stars fill in gold; the others stay empty outlines.
            _stars[i].Sprite = Engine.UI.Sprite.FromIcon(i < Stars ? IconKind.StarFull : IconKind.StarEmpty);
        }
        if (_submit is not null)
        {
            _submit.Interactable = true;
        }
    }

    public void SubmitClicked()
    {
        if (Stars == 0)
        {
            return;
        }
        Close(() => _prompt?.Submit(Stars));
    }

    public void NotNowClicked() => Close(() => _prompt?.NotNow());

    protected override void Update()
    {
        if (_parts is not null)
        {
            DialogCardLook.Animate(_parts, Time.UnscaledDeltaTime);
        }
    }

    private void Close(Action answer)
    {
        if (_prompt is null)
        {
            return;
        }
        var closed = _closed;
        _closed = null;
        SceneObject.Destroy(SceneObject);
        closed?.Invoke();
        answer();
        _prompt = null;
    }
}
