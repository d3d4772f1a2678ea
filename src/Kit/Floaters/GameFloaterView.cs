using System.Numerics;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Floaters;

/// <summary>
/// A toast: a line of text fades in while rising, holds, fades out and the view closes itself, 1.5 s in all. A toast
/// shown while one plays replaces it at once (the running one is killed without completing), so the view closes once,
/// after the latest.
/// </summary>
public class GameFloaterView : BaseResourceView<GameFloaterViewRefs>
{
    private Vector3 _position;
    private Vector3 _defaultPosition;
    private Sequence? _floaterSequence;

    // The rise takes |0.5 + 0.5| seconds; with the fades and the hold the toast is seen for 1.5 s.
    private const float RiseSeconds = 1f;

    /// <summary>How far the toast rises, in canvas units.</summary>
    public float Rise { get; set; } = 60f;

    public Vector3 DefaultPosition => _defaultPosition;

    public bool IsPlaying => _floaterSequence is { IsActive: true };

    public override void Initialize()
    {
        base.Initialize();
        if (ViewRefs.FloaterContainer is { } container)
        {
            _defaultPosition = container.Position;
            _position = _defaultPosition;
        }
        ResetAt(_position);
        RegisterEvents();
    }

    public override void Show(object? model)
    {
        base.Show(model);
        OnShowFloater(model);
    }

    /// <summary>Shows a <see cref="FloaterData"/>; another model is a programming error.</summary>
    public virtual void OnShowFloater(object? model)
    {
        if (model is not FloaterData data)
        {
            throw new ArgumentException($"[GameFloaterView] Expected a FloaterData model, got {model?.GetType().Name ?? "nothing"}.", nameof(model));
        }
        _position = data.IsCustomPosition ? data.Position : _defaultPosition;
        if (ViewRefs.Floater is { } label)
        {
            label.Text = data.Text;
        }
        Play();
    }

    protected void PlayFromDefault()
    {
        _position = _defaultPosition;
        Play();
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

    private void Play()
    {
        var refs = ViewRefs;
        _floaterSequence?.Kill();
        ResetAt(_position);
        if (refs.FloaterContainer is not { } container || refs.FloaterCanvasGroup is not { } group)
        {
            return;
        }
        container.SceneObject.SetActive(true);
        var rise = Rise;
        _floaterSequence = Tween.Sequence()
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.25f))
            .Join(container.TweenMoveY(_position.Y + rise, RiseSeconds))
            .AppendInterval(0.25f)
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.25f))
            .SetEase(Ease.Linear)
            .SetLink(SceneObject)
            .OnComplete(() => Configs.SystemConfigs.UISystem.HideView(ViewType));
    }

    private void ResetAt(Vector3 position)
    {
        var refs = ViewRefs;
        if (refs.FloaterCanvasGroup is { } group)
        {
            group.Alpha = 0f;
        }
        if (refs.FloaterContainer is { } container)
        {
            container.Position = position;
            container.LocalScale = Vector3.One;
            container.SceneObject.SetActive(false);
        }
    }
}
