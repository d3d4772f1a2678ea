using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Review;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.InAppReview;

/// <summary>
/// Draws the desktop review service's prompt: "Enjoying Tintora?" with five stars to tap, Submit (once a star is
/// chosen) and Not now. Built anew for each prompt, in the theme of that moment, and gone once answered.
/// </summary>
public sealed class ReviewPromptScreen : Component
{
    public const string CanvasName = "ReviewPrompt";

    private DialogCardParts? _parts;
    private ReviewPrompt? _prompt;
    private readonly List<Image> _stars = [];
    private Button? _submit;

    public int Stars { get; private set; }

    /// <summary>The presenter the desktop review service draws through.</summary>
    public sealed class Presenter : IReviewPresenter
    {
        public ReviewPromptScreen? Shown { get; private set; }

        public void ShowReviewPrompt(ReviewPrompt prompt) => Shown = Show(prompt);
    }

    public static ReviewPromptScreen Show(ReviewPrompt prompt)
    {
        ArgumentNullException.ThrowIfNull(prompt);
        var dark = Configs.IsInstalled && Configs.SystemConfigs.ThemeSystem.IsDarkMode;
        var parts = DialogCardLook.Build(CanvasName, new Vector2(880f, 900f), LocalizedTextKeys.InAppReview_Title, dark);
        var screen = parts.Root.SceneObject.AddComponent<ReviewPromptScreen>();
        screen._parts = parts;
        screen._prompt = prompt;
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
        SceneObject.Destroy(SceneObject);
        answer();
        _prompt = null;
    }
}
