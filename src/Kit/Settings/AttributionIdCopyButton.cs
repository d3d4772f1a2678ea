using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.DB;

namespace QVKit.Settings;

/// <summary>
/// The attribution identifier with a copy button: a press copies the label's text to the clipboard and, when the
/// bubble is on, shows "Copied" for a moment. A press while the bubble shows copies again without restarting it.
/// </summary>
public sealed class AttributionIdCopyButton : Component
{
    private bool _isCopiedTextVisible;
    private Sequence? _bubble;

    /// <summary>The persisted variable holding the identifier the attribution start-up wrote.</summary>
    public DBString? DbAttributionId { get; set; }

    public Button? CopyButton { get; set; }

    public Label? AttributionIdText { get; set; }

    public CanvasGroup? CopyBubbleCanvasGroup { get; set; }

    public bool ShowCopyBubble { get; set; } = true;

    public float CopiedTextDuration { get; set; } = 0.5f;

    public float FadeDuration { get; set; } = 0.5f;

    public bool IsCopiedTextVisible => _isCopiedTextVisible;

    /// <summary>The identifier shown; empty until the attribution start-up has reported one.</summary>
    public string AttributionId => DbAttributionId?.Value ?? string.Empty;

    public void Initialize()
    {
        Refresh();
        CopyButton?.OnClick.AddListener(CopyButtonClicked);
        if (CopyBubbleCanvasGroup is { } bubble)
        {
            bubble.Alpha = 0f;
        }
    }

    /// <summary>Shows the current identifier.</summary>
    public void Refresh()
    {
        if (AttributionIdText is { } label)
        {
            label.Text = AttributionId;
        }
    }

    public void CopyButtonClicked()
    {
        if (ShowCopyBubble && !_isCopiedTextVisible && CopyBubbleCanvasGroup is { } bubble)
        {
            _isCopiedTextVisible = true;
            bubble.Alpha = 1f;
            _bubble?.Kill();
            _bubble = Tween.Sequence()
                .AppendInterval(CopiedTextDuration)
                .Append(Tween.To(() => bubble.Alpha, a => bubble.Alpha = a, 0f, FadeDuration))
                .OnComplete(() => _isCopiedTextVisible = false)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                .SetLink(SceneObject);
        }
        Runtime.Current.Application.Clipboard.SetText(AttributionIdText?.Text ?? string.Empty);
    }
}
