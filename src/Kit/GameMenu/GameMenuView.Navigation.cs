/*
 * Drives the home screen's navigation bar and keeps its buttons, badges and dividers in step with
 * the panel strip. A request through GoToPanelFromNavBar scrolls the strip, refreshes the shop or
 * home content and flashes the dividers. SnapPanel and UpdateActionBarState record the current
 * index and light its button while the others are reset. Buttons are reached in two ways: by array
 * position for selection and by ActionButton identity for badges. The bar's own moves all start
 * from one stored default position.
 */
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Market;

namespace QVKit.GameMenu;

/// <summary>The navigation bar: panel changes, badges, the coming-soon bubble, the blocker and the bar's moves.</summary>
public sealed partial class GameMenuView
{
    /// <summary>The shop's home-panel show model.</summary>
    public static MarketViewModel HomeMarketModel => new(true, "MainMenu", null);

    /// <summary>
    /// False as well when there is no shop view or it is of another type than MarketView.
    /// </summary>
    private bool IsFreeGiftAvailable => _marketView is MarketView { IsFreeGiftAvailable: true };

    /// <summary>
    /// It does not itself set _currentIndex or light a button; that is done in SnapPanel and
    /// UpdateActionBarState.
    /// </summary>
    public void GoToPanelFromNavBar(int index)
    {
        if (_scroller is { } scroller)
        {
            scroller.GoToRect(index);
        }
        if (index == 0)
        {
            // Opening the shop clears its badge, since the player is about to see what it
            // announced.
            UpdateMarketButtonNotification(0);
            _marketView?.Show(HomeMarketModel);
        }
        if (index == _defaultViewId)
        {
            // The reload runs before the badge is worked out, so the gift state is read as the
            // reload left it.
            System.LoadHomeView(LoadHomeContextType.NavHomeClicked);
            UpdateMarketButtonNotification(IsFreeGiftAvailable ? 1 : 0);
        }
        SetDividerState(true);
        Tween.DelayedCall(DividerResetDelay, () => SetDividerState(false), ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>The strip's change of target: the new button lights up.</summary>
    public void SnapPanel(int index)
    {
        SetActiveButton(index);
        _currentIndex = index;
        if (_scroller is { } scroller)
        {
            scroller.GoToRect(index);
        }
    }

    /// <summary>
    /// The index is a position in ActionButtonViews, not an ActionButton value, whose numbers skip
    /// 2. It must lie within the array.
    /// </summary>
    public void SetActiveButton(int index)
    {
        var buttons = ViewRefs.ActionButtonViews;
        buttons[index].SetButtonActive();
        ResetButtonsExceptIndex(index);
    }

    /// <summary>
    /// The other buttons are all reset, even those already lowered, which also makes them
    /// interactable again; the one at the index is left alone.
    /// </summary>
    public void ResetButtonsExceptIndex(int index)
    {
        var buttons = ViewRefs.ActionButtonViews;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (i != index)
            {
                ResetButton(i);
            }
        }
    }

    public void ResetButton(int index) => ViewRefs.ActionButtonViews[index].ResetButton();

    public void UpdateActionBarState(int index)
    {
        SetActiveButton(index);
        _currentIndex = index;
    }

    public void ShowMarket() => GoToPanelFromNavBar(0);

    public void ShowMarketNotification()
    {
        if (_currentIndex != 0)
        {
            UpdateMarketButtonNotification(1);
        }
    }

    /// <summary>
    /// Does nothing when no shop button is registered; a count of 0 hides the badge.
    /// </summary>
    public void UpdateMarketButtonNotification(int count)
    {
        if (_actionButtons.TryGetValue(ActionButton.Market, out var market))
        {
            market.UpdateNotificationState(count);
        }
    }

    public void UpdateHomeNotification()
    {
        if (_actionButtons.TryGetValue(ActionButton.Home, out var home))
        {
            home.UpdateNotificationState(0);
        }
    }

    /// <summary>
    /// Hiding always gives 0; otherwise the badge returns with 1, but only while a free gift is
    /// waiting.
    /// </summary>
    public void HideMarketNotificationOnClick(bool hide) =>
        UpdateMarketButtonNotification(!hide && IsFreeGiftAvailable ? 1 : 0);

    /// <summary>The coming-soon bubble pops up, lingers and shrinks away; a new tap restarts it.</summary>
    public void ShowUnlockBubble()
    {
        // The old sequence has to stop first, or its closing callback could switch off the bubble
        // that is about to pop up.
        _comingSoonInfoSequence?.Kill();
        if (ViewRefs.ComingSoonObject is not { } bubble)
        {
            return;
        }
        bubble.SetActive(true);
        var transform = bubble.Transform;
        transform.LocalScale = new System.Numerics.Vector3(0.5f);
        // Growing for 0.3 s, waiting 0.75 s and shrinking for 0.2 s keeps the bubble up for 1.25
        // s.
        _comingSoonInfoSequence = Tween.Sequence().SetLink(SceneObject)
            .Append(transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.75f)
            .Append(transform.TweenScale(0.5f, 0.2f).SetEase(Ease.InBack))
            .AppendCallback(() => bubble.SetActive(false));
    }

    public bool IsComingSoonShown => ViewRefs.ComingSoonObject?.ActiveSelf ?? false;

    public void SetDividerState(bool state)
    {
        foreach (var divider in ViewRefs.Dividers)
        {
            // Finds the earlier fade through the target set below. Without this, a fade-in and a
            // fade-out could both write the same alpha.
            Tween.Kill(divider);
            Tween.To(() => divider.Color.A, a => divider.Color = divider.Color.WithAlpha(a), state ? 1f : 0f, 0.25f)
                .SetTarget(divider).SetLink(divider.SceneObject);
        }
    }

    public void SetBlockerState(bool state)
    {
        foreach (var button in ViewRefs.ActionButtonViews)
        {
            if (button.ButtonComponent is { } component)
            {
                // Uses Enabled rather than Interactable, so lifting the blocker does not make the
                // selected button tappable again.
                component.Enabled = !state;
            }
        }
        _mainMenuView?.SetBlockerState(state);
    }

    public void MoveIn()
    {
        if (ViewRefs.NavBarTransform is not { } bar)
        {
            return;
        }
        bar.KillTweens();
        // The goal is the stored position, not an offset from the current one, so repeated or
        // interrupted moves do not make the bar drift.
        bar.TweenLocalMoveY(_defaultNavPosition.Y, 0.5f).SetEase(Ease.OutBack);
    }

    public void MoveOut()
    {
        if (ViewRefs.NavBarTransform is not { } bar)
        {
            return;
        }
        bar.KillTweens();
        bar.TweenLocalMoveY(_defaultNavPosition.Y - NavBarHiddenOffset, 0.5f).SetEase(Ease.InBack);
    }

    public void ForceMoveOut()
    {
        if (ViewRefs.NavBarTransform is not { } bar)
        {
            return;
        }
        bar.KillTweens();
        // Ends at the same height as MoveOut but at once, so a following MoveIn starts from below.
        bar.LocalPosition = _defaultNavPosition with { Y = _defaultNavPosition.Y - NavBarHiddenOffset };
    }

    private void HideComingSoon()
    {
        _comingSoonInfoSequence?.Kill();
        // The bubble is switched off here because the killed sequence no longer reaches its
        // closing callback.
        ViewRefs.ComingSoonObject?.SetActive(false);
    }
}
