using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestStepScroller
{
    /// <summary>Jumps to the level's stone.</summary>
    public void FocusStep(int levelIndex)
    {
        PrepareScroll();
        SetContentY(GetTargetScrollY(levelIndex));
        _isScrolling = false;
    }

    public void SnapToY(float y)
    {
        PrepareScroll();
        SetContentY(y);
        _isScrolling = false;
    }

    /// <summary>Jumps to the level's stone only when it is outside the viewport.</summary>
    public void EnsureStepVisible(int levelIndex)
    {
        var v = StepViewportY(levelIndex);
        var rect = Viewport.Rect;
        if (v >= rect.YMin && v <= rect.YMax)
        {
            return;
        }
        SnapToY(GetTargetScrollY(levelIndex));
    }

    /// <summary>Scrolls to <paramref name="y"/> only when that shows later stones; otherwise completes at once, unmoved.</summary>
    public Task ScrollYTo(float y, float duration)
    {
        y = ClampScrollY(y);
        if (y >= GetScrollY() - 0.5f)
        {
            return Task.CompletedTask;
        }
        return MoveContentY(y, duration, Ease.Unset, null);
    }

    /// <summary>Brings the level's stone to <paramref name="offset"/> above the viewport's bottom, towards later stones only.</summary>
    public Task ScrollTo(int levelIndex, float offset, float duration)
    {
        _currentLevelIndex = levelIndex;
        return ScrollYTo(GetScrollY() + (Viewport.Rect.YMin + offset - StepViewportY(levelIndex)), duration);
    }

    public Task ScrollToTop(float duration) => ScrollYTo(GetMinScrollY(), duration);

    /// <summary>Scrolls either way to the level's stone and calls <paramref name="done"/> on arrival.</summary>
    public void ScrollToLevel(int levelIndex, float duration, Action? done) =>
        _ = MoveContentY(GetTargetScrollY(levelIndex), duration, ViewConfigs.ScrollToLevelEase, done);

    /// <summary>
    /// Moves the content to <paramref name="y"/> over <paramref name="duration"/>; at once (and done called at once) when the
    /// duration is 0 or the content is already there. A later code scroll replaces this one without calling its done;
    /// the replaced scroll's task still completes, so nothing that awaits it hangs.
    /// </summary>
    public Task MoveContentY(float y, float duration, Ease easing, Action? done)
    {
        var current = GetScrollY();
        if (duration <= 0f || FloatCompare.Approximately(y, current))
        {
            PrepareScroll();
            SetContentY(y);
            _isScrolling = false;
            done?.Invoke();
            return Task.CompletedTask;
        }
        PrepareScroll();
        var content = Content;
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Tweener? tween = null;
        tween = Tween.To(() => content.AnchoredPosition.Y, v => content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, v), y, duration)
            .SetLink(SceneObject)
            .OnComplete(() =>
            {
                if (ReferenceEquals(_scrollTween, tween))
                {
                    _scrollTween = null;
                }
                UpdateVisible();
                _isScrolling = false;
                done?.Invoke();
                completion.TrySetResult();
            })
            .OnKill(() => completion.TrySetResult());
        if (easing != Ease.Unset)
        {
            tween.SetEase(easing);
        }
        _scrollTween = tween;
        return completion.Task;
    }

    /// <summary>No dragging back past <paramref name="maxY"/> (or <see cref="PirateQuestScrollerViewConfigs.BottomScrollLimit"/> if lower).</summary>
    public void LockToCurrentScroll(float maxY)
    {
        PrepareScroll();
        ApplyBounds(maxY);
        Scroll.ScrollView.StopMovement();
        SetContentY(ClampScrollY(GetScrollY()));
        _isScrolling = false;
    }

    public void ResetScrollMaxY() => Scroll.ResetScrollMaxY(ViewConfigs.BottomScrollLimit);

    /// <summary>False disables the button and hides it; true enables it and shows it at once when the stone is off screen.</summary>
    public void SetScrollToCurrentButton(bool state)
    {
        _isScrollToCurrentDisabled = !state;
        if (!state)
        {
            ScrollToCurrentLevelButton?.SetState(false);
            return;
        }
        UpdateScrollToCurrentButton();
    }

    /// <summary>Shows the button, its arrow towards the current stone, while that stone is wholly outside the viewport.</summary>
    public void UpdateScrollToCurrentButton()
    {
        if (ScrollToCurrentLevelButton is not { } button)
        {
            return;
        }
        var v = StepViewportY(_currentLevelIndex);
        var half = 0f;
        if (GetStepView(_currentLevelIndex) is { } stone && (stone.VisualRoot ?? stone.Transform as Engine.UI.RectTransform) is { } visual)
        {
            // The visual's drawn height (its scale included) in viewport units.
            half = visual.RectIn(Viewport).Height * 0.5f;
        }
        var rect = Viewport.Rect;
        var off = v - half > rect.YMax || v + half < rect.YMin;
        button.SetState(off && !_isScrollToCurrentDisabled);
        if (off && ScrollToCurrentArrow is { } arrow)
        {
            var y = MathF.Abs(_arrowDefaultScale.Y);
            arrow.LocalScale = new Vector3(_arrowDefaultScale.X, v > rect.YMax ? y : -y, _arrowDefaultScale.Z);
        }
    }

    private void OnScrollValueChanged()
    {
        StepPool.UpdateVisible();
        if (_isScrolling || Scroll.IsDragging)
        {
            _onScrolled?.Invoke();
        }
        if (_isScrolling)
        {
            return;
        }
        UpdateScrollToCurrentButton();
    }

    private void OnScrollToCurrentClicked()
    {
        ScrollToCurrentLevelButton?.SetState(false);
        if (QVKit.Frame.Configs.IsInstalled)
        {
            Profile.ProfileButton.PlayButtonImpact();
        }
        ToggleScrolling(false);
        ScrollToLevel(_currentLevelIndex, ViewConfigs.ScrollToCurrentDuration, () => ToggleScrolling(true));
    }
}
