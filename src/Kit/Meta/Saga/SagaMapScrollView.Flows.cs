/*
 * Plays the map's scripted movements and answers scrolling. PlayMetaAnimation picks one return
 * flow from _scrollAnimationData; the flow snaps the list to a start row, then chains stars,
 * scrolls and bar fills through completion callbacks. _isAnimationInProgress is the shared guard:
 * while it is set, OnScrollValueChanged returns at once, so scripted movement picks no level.
 * Level arguments go through the controller's TargetRow, which takes the row one above: passing 6
 * brings level 7's row to the offset, which is why many calls pass a level minus one.
 */
using Engine.Tweening;

namespace QVKit.Meta;

public sealed partial class SagaMapScrollView
{
    /// <summary>The home queue's step: the return animation when there is one, else the queue goes on.</summary>
    public override void PlayMetaAnimation()
    {
        // Show has already snapped the map and cleared the guard in this case, so only the popup
        // queue has to move on.
        if (!_scrollAnimationData.CanPlayScrollAnimation)
        {
            ContinuePopups();
            return;
        }
        _isAnimationInProgress = true;
        Meta.ScrollAnimationStarted();
        var data = _scrollAnimationData;
        // The first flag that holds wins, so a gate flow takes precedence over the same-level one
        // when both are set.
        if (data.IsGateUnlocked)
        {
            GateUnlockedFlow(data);
        }
        else if (data.IsGateBlocked)
        {
            GateBlockedFlow(data);
        }
        else if (data.PlaySameLevel)
        {
            SameLevelFlow(data);
        }
        else
        {
            BasicFlow(data);
        }
    }

    /// <summary>
    /// Runs stars, then the optional scroll to the gate, the gate's bar and its unlock animation,
    /// and hands over to GateOpened, which clears the guard and the input blocker.
    /// </summary>
    private void GateUnlockedFlow(SagaGatedScrollAnimationData data)
    {
        MetaHome.Frame?.MoveOutPlayButton();
        if (data.IsLastZoneLevelPlayed)
        {
            Controller.SnapToGate();
        }
        else
        {
            Controller.SnapToLevel(data.LastLevelId);
        }
        // The gate is put in its starting state before the stars play, and the same flag later
        // lets FillGate run the bar from there.
        if (data.CanResetForAnimation)
        {
            Controller.GetGateView()?.SetGateForAnimation();
        }
        PlayStars(data.LastLevelId, data.StarsAcquired, () =>
        {
            // Both branches have the same shape, an action taking its continuation, so the steps
            // after it are written once whether or not the map moves.
            var toGate = data.CanScrollToActiveLevel
                ? (Action<Action>)(next => Controller.SmoothScrollToGate(next, EaseType, ScrollDuration, 0.45f))
                : next => next();
            toGate(() => FillGate(data.CanResetForAnimation, () => Controller.GetGateView()?.PlayGateUnlockAnimation(() => GateOpened())));
        });
    }

    /// <summary>
    /// Loads the newly opened level and glides to it; the rows are rebuilt only once the glide has
    /// ended.
    /// </summary>
    private void GateOpened()
    {
        var next = Levels.MaxUnlockedLevel;
        Meta.LoadLevelFromScroller(next, 0, QVKit.Level.LevelReplayType.Free);
        // Read again from the meta after the load, because _scrollAnimationData still holds what
        // was taken before the gate opened.
        var active = Meta.GetScrollAnimationData().ActiveLevelId;
        var cell = Controller.GetCellViewAtLevel(active);
        cell?.ActivateLevelButton(false);
        cell?.AnimateOutLevelFillBar();
        Controller.GetGateView()?.AnimateOutGateFillBar();
        Controller.SmoothScrollToLevel(active, () =>
        {
            // The rebuild clears and reloads the list, so the position is set again and the cell
            // is looked up afresh instead of reusing the one captured above. The glide aimed one
            // row above the active level; this snap aims at the level's own row.
            InitializeViewData();
            Controller.SnapToLevel(active - 1);
            Controller.GetCellViewAtLevel(active)?.ActivateLevelButton(false);
            MetaHome.Frame?.SetBlockerState(false);
            Meta.GateUnlockAnimationCompleted();
            _isAnimationInProgress = false;
        }, EaseType, ScrollDuration, 0.45f);
        // Called outside the completion callback, so the popup queue does not wait for the glide
        // to end.
        ContinuePopups();
    }

    /// <summary>
    /// Shows the stars and the gate's progress with the played level's own row at the snap offset,
    /// then lets the gate explain itself by wobbling.
    /// </summary>
    private void GateBlockedFlow(SagaGatedScrollAnimationData data)
    {
        Controller.SnapToLevel(data.LastLevelId - 1);
        if (data.CanResetForAnimation)
        {
            Controller.GetGateView()?.SetGateForAnimation();
        }
        PlayStars(data.LastLevelId, data.StarsAcquired, () => FillGate(data.CanResetForAnimation, () =>
        {
            var gate = Controller.GetGateView();
            // With no gate cell to wobble, the map goes straight to the level to play; that call
            // also releases the guard and the blocker and continues the queue.
            if (gate is null)
            {
                ScrollToActiveLevelAndShowInfo(0f, false);
                return;
            }
            if (data.CanShowGateFtue)
            {
                gate.PlayLockWobbleAndShowFtue();
            }
            else
            {
                gate.PlayLockWobbleAndShowInfo();
            }
        }));
    }

    /// <summary>
    /// Nothing scrolls after the first snap: the stars play, the active level's button is activated
    /// and the queue continues.
    /// </summary>
    private void SameLevelFlow(SagaGatedScrollAnimationData data)
    {
        Controller.SnapToLevel(data.LastLevelId - 1);
        PlayStars(data.LastLevelId, data.StarsAcquired, () =>
        {
            Controller.GetCellViewAtLevel(data.ActiveLevelId)?.ActivateLevelButton(true);
            _isAnimationInProgress = false;
            ContinuePopups();
        });
    }

    /// <summary>
    /// Moves on to the next level with map input off from here until Finish. With last level 7 and
    /// active level 8, the snap and the later scroll both aim at level 8's row.
    /// </summary>
    private void BasicFlow(SagaGatedScrollAnimationData data)
    {
        SetRayCasterState(false);
        Controller.SnapToLevel(data.LastLevelId);
        if (data.CanResetForAnimation)
        {
            Controller.GetCellViewAtLevel(data.ActiveLevelId)?.SetLevelForAnimation();
        }
        PlayStars(data.LastLevelId, data.StarsAcquired, () =>
        {
            var scroll = data.CanScrollToActiveLevel
                ? (Action<Action>)(next => Controller.SmoothScrollToLevel(data.ActiveLevelId - 1, next, EaseType, ScrollDuration, 0.45f))
                : next => next();
            scroll(() =>
            {
                void Finish()
                {
                    Controller.GetCellViewAtLevel(data.ActiveLevelId)?.ActivateLevelButton(true);
                    SetRayCasterState(true);
                    _isAnimationInProgress = false;
                    ContinuePopups();
                }
                // Looked up after the scroll, since the list is virtualised and its cells change
                // as it moves. The bar is filled only if it was reset earlier; otherwise Finish
                // runs directly.
                var cell = data.CanResetForAnimation ? Controller.GetCellViewAtLevel(data.ActiveLevelId) : null;
                if (cell is null)
                {
                    Finish();
                }
                else
                {
                    cell.PlayLevelFillBarAnimation(Finish);
                }
            });
        });
    }

    /// <summary>The stars of the level just played pop in; without its cell on screen the flow goes straight on.</summary>
    private void PlayStars(int level, int stars, Action then)
    {
        var cell = Controller.GetCellViewAtLevel(level);
        if (cell is null)
        {
            then();
            return;
        }
        cell.PlayStarAnimation(stars, then);
    }

    /// <summary>
    /// Calls the continuation at once when there was no reset or no gate cell, so the chain does
    /// not stall.
    /// </summary>
    private void FillGate(bool canReset, Action then)
    {
        var gate = canReset ? Controller.GetGateView() : null;
        if (gate is null)
        {
            then();
            return;
        }
        gate.PlayGateFillBarAnimation(then);
    }

    /// <summary>After a gate tap or its explanation: the map glides to the level to play next and opens its bubble.</summary>
    public void ScrollToActiveLevelAndShowInfo(float delay, bool isGateClicked)
    {
        SetScrollToLevelButtonState(false);
        _isAnimationInProgress = true;
        SetRayCasterState(false);
        Controller.RefreshActiveCellViews();
        var next = Meta.LoadLevelFromAutoScroller();
        // A second call replaces a pending delayed one, so two glides are not queued; the guard
        // and input state set above are released by the newer call's completion.
        KillDelay();
        _delayTween = Tween.DelayedCall(delay, () => Controller.SmoothScrollToLevel(next - 1, () =>
        {
            MetaHome.SagaMainMenu?.PlayButtonUpdate(false);
            var cell = Controller.GetCellViewAtLevel(next);
            cell?.ShowLevelInfoView();
            // Remembered so that hand scrolling can close this bubble later.
            _activeInfoViewCell = cell;
            SetRayCasterState(true);
            _isAnimationInProgress = false;
            // A gate tap is not a step of the popup queue, so it must not advance it.
            if (!isGateClicked)
            {
                ContinuePopups();
            }
            MetaHome.Frame?.SetBlockerState(false);
        }, EaseType, ScrollDuration, 0.45f)).SetLink(SceneObject);
    }

    /// <summary>A level cell was tapped; once the zone is all played the map follows the choice.</summary>
    public void LevelButtonClicked(int level)
    {
        if (!_scrollAnimationData.AllLevelsPlayed)
        {
            return;
        }
        _isAnimationInProgress = true;
        // Passes the level itself, so the row above it is the target. For the topmost level no
        // such row exists and TargetRow falls back to row 0.
        Controller.SmoothScrollToLevel(level, () => _isAnimationInProgress = false, EaseType, ScrollDuration, 0.45f);
        // The active level is read before the load below, so the cell refreshed is that of the
        // previous choice.
        Controller.GetCellViewAtLevel(Levels.ActiveLevelInfo.LevelId)?.RefreshCellView();
        Controller.GetCellViewAtLevel(level)?.ActivateLevelButton(true);
        Meta.LoadLevelFromScroller(level, 0, QVKit.Level.LevelReplayType.Free);
    }

    private void ScrollToLevelClicked()
    {
        SetScrollToLevelButtonState(false);
        MetaFeedback.ButtonImpact();
        // Leaves before the guard is set or input is switched off, as no completion would follow
        // to restore them.
        if (_scrollAnimationData.AllLevelsPlayed)
        {
            return;
        }
        _isAnimationInProgress = true;
        Controller.RefreshActiveCellViews();
        SetRayCasterState(false);
        var level = _maxUnlockedLevel;
        // The level is loaded and its button activated on arrival only; until then the guard keeps
        // rows passing the probe from being picked.
        Controller.SmoothScrollToLevel(level - 1, () =>
        {
            SetRayCasterState(true);
            Meta.LoadLevelFromScroller(level, 0, QVKit.Level.LevelReplayType.Free);
            Controller.GetCellViewAtLevel(level)?.ActivateLevelButton(true);
            _isAnimationInProgress = false;
        }, EaseType, ScrollDuration, 0.45f);
    }

    /// <summary>
    /// Any scroll (a drag, its glide, the wheel, a scripted move) keeps the arrow showing while the player's level is
    /// out of view, pointing towards it; the map's own animations leave it alone, they end on that level. Hand
    /// scrolling also closes the bubbles and picks the level under the probe.
    /// </summary>
    private void OnScrollValueChanged(System.Numerics.Vector2 position)
    {
        if (_isAnimationInProgress || ScrollerController?.MyScroller is not { } list)
        {
            return;
        }
        UpdateScrollToLevelButton(list);
        if (!_isScrolling)
        {
            return;
        }
        _activeInfoViewCell?.HideInfoView();
        foreach (var cell in Controller.ActiveCellViews)
        {
            cell.HideInfoView();
        }
        // In a view 1000 high the default probe sits 800 below the top, or 620 once the list is at
        // its top end.
        var share = position.Y >= 0.99f ? TopProbeShare : ProbeShare;
        var probeIndex = Controller.GetCellViewIndexAtPosition(share * list.ViewSize);
        if (probeIndex < 0 || probeIndex >= Controller.Data.Count)
        {
            return;
        }
        var probe = Controller.Data[probeIndex];
        // Gates and levels not yet unlocked leave the current choice unchanged.
        if (probe.Level > _maxUnlockedLevel || probe.IsGate)
        {
            return;
        }
        // The probe stays on one row for many scroll events; an already active level is therefore
        // not loaded again.
        if (probe.Level == Levels.ActiveLevelInfo.LevelId)
        {
            Controller.GetCellViewAtDataIndex(probeIndex)?.TryActivateLevelButton(true);
            return;
        }
        // The refresh comes first, so the activation is the last change applied to the picked
        // cell.
        Controller.RefreshActiveCellViews();
        Controller.GetCellViewAtDataIndex(probeIndex)?.ActivateLevelButton(true);
        Meta.LoadLevelFromScroller(probe.Level, 0, QVKit.Level.LevelReplayType.Free);
    }

    /// <summary>
    /// The arrow shows while the row of the player's level lies outside the view (a row counts in view while its
    /// middle is), pointing up when that row is above the view; never once every level is played.
    /// </summary>
    private void UpdateScrollToLevelButton(Engine.UI.Widgets.ListView list)
    {
        // A negative row means the player's level is not among the rows, so there is nothing to
        // point at.
        var row = Controller.GetDataIndex(_maxUnlockedLevel);
        if (_scrollAnimationData.AllLevelsPlayed || row < 0)
        {
            SetScrollToLevelButtonState(false);
            return;
        }
        // Probing half a cell inside each edge turns "middle in view" into an index test. With
        // cells of 260 and a scroll position of 200, the top probe at 330 lands in row 1: row 0,
        // whose middle is at 130, counts as out. The Max keeps the bottom probe from rising above
        // the top one in a view shorter than a cell.
        var half = Controller.CellSize / 2f;
        var top = Controller.GetCellViewIndexAtPosition(half);
        var bottom = Controller.GetCellViewIndexAtPosition(Math.Max(half, list.ViewSize - half));
        var away = row < top || row > bottom;
        SetScrollToLevelButtonState(away);
        if (away)
        {
            // Rows run from the top of the map down: a smaller index lies higher up.
            ScrollToCurrentLevelButton?.SetArrowDirection(row < top);
        }
    }
}
