using Engine;
using Engine.Tweening;
using Engine.UI;

namespace QVKit.LiveOps.BattlePass.View;

public sealed partial class BattlePassView
{
    /// <summary>Where each spotlighted object came from, so it goes back to its place.</summary>
    private readonly Dictionary<RectTransform, (Transform Parent, int Index)> _spotlit = [];

    /// <summary>The first opening: row 0 fills as from nothing and the onboarding points at its free reward.</summary>
    private void StartTutorial()
    {
        if (ViewRefs.Tutorial is not { } tutorial || _tierViews.Count == 0)
        {
            return;
        }
        _isTutorialRunning = true;
        SnapToTier(0);
        tutorial.ActivateTutorial();
        var row = _tierViews[0];
        row.SetupForTutorial(0.3f, 0.7f);
        Tween.DelayedCall(1.1f, () =>
        {
            if (!_isTutorialRunning)
            {
                return;
            }
            if (row.FreeCard is { IsRewardAvailable: true } free)
            {
                Spotlight(free.Transform);
                tutorial.ShowTutorialStep((RectTransform)free.Transform);
            }
            else
            {
                // A season whose first tier pays nothing free: nothing to claim, so the tour starts at the counter.
                tutorial.SkipStep();
                TutorialFreeRewardClaimed();
            }
        }).SetTarget(this).SetLink(SceneObject);
    }

    private void TutorialFreeRewardClaimed()
    {
        if (_tierViews.Count > 0 && _tierViews[0].FreeCard is { } free)
        {
            Restore(free.Transform);
        }
        if (ViewRefs.ItemView is { } item && ViewRefs.Tutorial is { } tutorial)
        {
            Spotlight(item.Transform);
            tutorial.ShowTutorialStep((RectTransform)item.Transform);
        }
        if (_tierViews.Count > 1)
        {
            _tierViews[1].AnimateLines(0f, true);
        }
    }

    public void TutorialStepTwoExecuted()
    {
        if (ViewRefs.ItemView is { } item)
        {
            Restore(item.Transform);
        }
        if (_tierViews.Count > 0 && _tierViews[0].PremiumCard is { } premium && ViewRefs.Tutorial is { } tutorial)
        {
            Spotlight(premium.Transform);
            tutorial.ShowTutorialStep((RectTransform)premium.Transform);
        }
    }

    public void TutorialCompleted()
    {
        _isTutorialRunning = false;
        if (_tierViews.Count > 0 && _tierViews[0].PremiumCard is { } premium)
        {
            Restore(premium.Transform);
        }
        RestoreAll();
    }

    public void TutorialShown() => Pass.TutorialShown();

    /// <summary>The screen hid mid-onboarding: everything back in place; a next opening starts it again unless it was already recorded.</summary>
    private void AbandonTutorial()
    {
        _isTutorialRunning = false;
        Tween.Kill(this);
        ViewRefs.Tutorial?.Stop();
        RestoreAll();
    }

    private void Spotlight(Transform target)
    {
        if (target is RectTransform rect && target.Parent is { } parent && !_spotlit.ContainsKey(rect))
        {
            _spotlit[rect] = (parent, target.GetSiblingIndex());
        }
    }

    private void Restore(Transform target)
    {
        if (target is not RectTransform rect || !_spotlit.Remove(rect, out var home))
        {
            return;
        }
        target.SetParent(home.Parent, worldPositionStays: true);
        target.SetSiblingIndex(home.Index);
    }

    private void RestoreAll()
    {
        foreach (var rect in _spotlit.Keys.ToList())
        {
            Restore(rect);
        }
    }
}
