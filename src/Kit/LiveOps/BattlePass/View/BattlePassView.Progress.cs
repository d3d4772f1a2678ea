/*
 * Replays the points gained since the last opening on the counter, the rows and the bank.
 * ShowItemAnimation has PlanCounterSegments cut the gain into pieces, queues them and returns the
 * second at which they end. Show passes that time to ShowTierAnimation, which starts the rows
 * there and gives ShowBank the time after the last new row. Everything is queued at once with
 * growing delays, so a changed duration shifts all that follows it.
 */
using Engine.Tweening;
using Engine.UI;
using QVKit.RewardAnimation;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.BattlePass.View;

public sealed partial class BattlePassView
{
    /// <summary>The first counter segment starts this long after the opening.</summary>
    public const float FirstSegmentDelay = 0.2f;

    /// <summary>
    /// The counter's segments for points from <paramref name="previous"/> to <paramref name="current"/> (both capped
    /// at the last tier) and bank points from <paramref name="previousBank"/> to <paramref name="currentBank"/>: one per
    /// tier the gain crosses, then one per bank step, each <paramref name="step"/> after the one before.
    /// </summary>
    public static List<BattlePassCounterSegment> PlanCounterSegments(IReadOnlyList<TierData> tiers, int previous, int current, int previousBank,
        int currentBank, int bankTarget, float step)
    {
        ArgumentNullException.ThrowIfNull(tiers);
        var segments = new List<BattlePassCounterSegment>();
        var delay = FirstSegmentDelay;
        // Where the next segment starts, in total points: the old total at first, then each
        // crossed target. With targets 10, 25 and 45 and points from 4 to 30, the segments run 4
        // to 10, 0 to 15 and 0 to 5, counted within their own tier; the first two are complete.
        var e = previous;
        for (var i = 0; i < tiers.Count; i++)
        {
            var before = i == 0 ? 0 : tiers[i - 1].Target;
            var target = tiers[i].Target;
            if (before >= current || target <= previous)
            {
                continue;
            }
            segments.Add(new BattlePassCounterSegment(i, e - before, Math.Min(current, target) - before, current >= target, delay, false));
            delay += step;
            e = target;
        }
        if (previousBank < currentBank && bankTarget > 0)
        {
            // Bank points already in the open step. With a step of 100 and bank points from 30 to
            // 250, s is 30 and r is 220, which gives three segments: 30 to 100, 0 to 100 and 0 to
            // 50, the last incomplete.
            var s = previousBank % bankTarget;
            var r = currentBank - previousBank;
            var steps = (int)Math.Ceiling((r + s) / (double)bankTarget);
            for (var k = 0; k < steps; k++)
            {
                var end = Math.Min(s + r, bankTarget);
                segments.Add(new BattlePassCounterSegment(tiers.Count - 1, s, end, s + r >= bankTarget, delay, true));
                delay += step;
                r = s + r - end;
                s = 0;
            }
        }
        return segments;
    }

    /// <summary>The collectable counter's replay; returns when it ends.</summary>
    private float ShowItemAnimation()
    {
        if (ViewRefs.ItemView is not { } item)
        {
            return FirstSegmentDelay;
        }
        if (!Access.IsNewProgressMade())
        {
            item.ShowWithoutAnimation();
            return FirstSegmentDelay;
        }
        item.AnimateItem();
        var segments = PlanCounterSegments(_tiersData, Access.PreviousProgress(), Access.CurrentProgress(), Access.PreviousBankProgress(),
            Access.CurrentBankProgress(), Access.BankTarget(), ViewConfigs.ItemProgressDuration);
        if (segments.Count == 0)
        {
            item.ShowWithoutAnimation();
            return FirstSegmentDelay;
        }
        foreach (var segment in segments)
        {
            item.Show(segment.Tier, segment.Start, segment.End, segment.Complete, segment.Delay, segment.Bank);
        }
        var last = segments[^1];
        // Delays count from this call, so the last one plus its own length ends the replay:
        // segments at 0.2 and 0.7 lasting 0.5 each end at 1.2.
        var end = last.Delay + ViewConfigs.ItemProgressDuration;
        if (last.Complete)
        {
            // Redrawn once the last complete segment has played, so the counter then reads the next tier or step.
            Tween.DelayedCall(end, item.ShowWithoutAnimation).SetTarget(item).SetLink(SceneObject);
        }
        return end;
    }

    /// <summary>Every row drawn for the points, the new ones animated one after another from <paramref name="t"/>.</summary>
    private void ShowTierAnimation(bool scroll, float t)
    {
        var cur = Access.CurrentProgress();
        var prev = Access.PreviousProgress();
        var d = ViewConfigs.TierProgressDuration;
        var firstOpen = _data?.IsFirstOpen == true;
        var purchased = Access.IsPassPurchased();
        var delay = t;
        var fullProgress = false;
        // Without new tier points, and not on a first opening, rows are drawn as they stand. Bank
        // points alone may still have grown, so the bank and the scroll are handled below in this
        // case too.
        if (!(prev < cur || firstOpen))
        {
            foreach (var row in _tierViews)
            {
                if (_isTutorialRunning && row.ID == 0)
                {
                    continue;
                }
                row.Show(cur, prev, false, t, _isTutorialRunning, false);
                row.ShowButtons(cur, false, purchased, t + 0.1f);
            }
        }
        else
        {
            var k = 0;
            var animated = new bool[_tierViews.Count];
            for (var i = 0; i < _tierViews.Count; i++)
            {
                if (_isTutorialRunning && i == 0)
                {
                    continue;
                }
                var row = _tierViews[i];
                // True when the row's span overlaps the gain. For points from 4 to 30, a row from
                // 10 to 25 is new; one from 30 to 45 is not, as it starts where the gain ends.
                var isNew = row.PreviousTarget < cur && row.Target > prev;
                var animate = isNew || firstOpen;
                // Set by the first newly filled row and passed to the rows after it as well; with
                // new progress it makes ScrollDecision glide on from the old tier.
                if (!fullProgress && (isNew || (firstOpen && i == FirstVisitedRow())) && cur >= row.Target)
                {
                    fullProgress = true;
                }
                row.Show(cur, prev, animate, delay, _isTutorialRunning, fullProgress);
                animated[i] = animate;
                if (isNew)
                {
                    delay += d;
                    k++;
                }
            }
            // A second pass, because the button time needs the final k: with t 1.2, d 0.5 and two
            // new rows, the buttons get 1.0 + 1.2 + 0.1 = 2.3.
            for (var i = 0; i < _tierViews.Count; i++)
            {
                if (_isTutorialRunning && i == 0)
                {
                    continue;
                }
                _tierViews[i].ShowButtons(cur, animated[i], purchased, k * d + t + 0.1f);
            }
            if (scroll)
            {
                ScrollDecision(d + 0.2f + t, d * k, fullProgress);
            }
            ShowBank(delay);
            return;
        }
        ShowBank(delay);
        if (scroll)
        {
            ScrollDecision(d + 0.2f + t, 0f, fullProgress);
        }
    }

    private int FirstVisitedRow() => _isTutorialRunning ? 1 : 0;

    private void ShowBank(float delay)
    {
        _bankView?.Show(Access.PreviousBankProgress() < Access.CurrentBankProgress(), delay + ViewConfigs.BankProgressCurrencyAnimationDelay);
        PlayBankCoinFly(delay);
    }

    /// <summary>When a bank step was completed since the last opening, the bank's coin flies from the counter to the bank.</summary>
    private void PlayBankCoinFly(float delay)
    {
        var target = Access.BankTarget();
        // The remainder plus the gain must reach a full step: from 80 to 130 with a step of 100
        // gives 130 and a flight, from 30 to 90 gives 90 and none. Testing for zero first keeps
        // the remainder from dividing by it.
        if (target <= 0 || Access.PreviousBankProgress() % target + (Access.CurrentBankProgress() - Access.PreviousBankProgress()) < target)
        {
            return;
        }
        if (ViewRefs.RewardAnimationController is not { } fly || _bankView?.BankIcon is not RectTransform icon || ViewRefs.BankCoinTarget is not { } container
            || ViewRefs.ItemView is not { } item)
        {
            return;
        }
        var amount = Access.BankIncreament();
        var splash = _bankView.Splash;
        // Starts 0.1 seconds before the given delay, but not below zero. The counter's position is
        // read when the coin leaves, the amount now.
        Tween.DelayedCall(Math.Max(0f, delay - 0.1f), () =>
        {
            ViewTrace.Note(this, BankCoinFlightNote);
            fly.PlayCustomCurrencyAnimation(new CurrencyAnimationData(icon, container, splash, amount, item.GetCoinRewardPosition()));
        }).SetLink(SceneObject);
    }

    /// <summary>The <see cref="ViewTrace"/> note of each flight of the bank's coin.</summary>
    public const string BankCoinFlightNote = "BankCoinFlight";
}
