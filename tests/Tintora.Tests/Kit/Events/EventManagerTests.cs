/*
 * Checks that the DoFire methods of EventManager hand their argument to the observers of the
 * matching event, bring back a receiver's answer, and that an event cannot be swapped for another.
 * Tests that add handlers do so with +=, fire through EventManager and remove the handlers in a
 * finally block, since one left behind would still be called by later tests.
 */
using QVKit.Boosters;
using QVKit.Events;
using QVKit.Revive;

namespace Tintora.Tests.Kit.Events;

/// <summary>The bus is process-wide: these tests run alone and remove what they add.</summary>
[Collection("Runtime")]
public sealed class EventManagerTests
{
    [Fact]
    public void Raising_operations_reach_the_observers_of_their_event()
    {
        var revived = 0;
        var failed = new List<ReviveType>();
        var boosters = new List<BoosterType>();
        // Named local functions let the removal in the finally block refer to the same handlers
        // that were added.
        void OnRevive() => revived++;
        void OnFail(ReviveType type) => failed.Add(type);
        void OnBooster(BoosterType type) => boosters.Add(type);
        EventManager.OnReviveSuccess += OnRevive;
        EventManager.OnSoftLevelFail += OnFail;
        EventManager.OnActivateBoosterExecution += OnBooster;
        try
        {
            EventManager.DoFireReviveSuccessEvent();
            EventManager.DoFireOnSoftLevelFailEvent(ReviveType.ExitBlocked);
            EventManager.DoFireActivateBoosterExecutionView(BoosterType.Magnet);
            // None is passed on like any other booster; the manager does not filter it out.
            EventManager.DoFireActivateBoosterExecutionView(BoosterType.None);
        }
        finally
        {
            EventManager.OnReviveSuccess -= OnRevive;
            EventManager.OnSoftLevelFail -= OnFail;
            EventManager.OnActivateBoosterExecution -= OnBooster;
        }

        Assert.Equal(1, revived);
        Assert.Equal([ReviveType.ExitBlocked], failed);
        Assert.Equal([BoosterType.Magnet, BoosterType.None], boosters);
    }

    [Fact]
    public void The_test_ads_toggle_returns_the_answer_of_its_receiver()
    {
        var testMode = false;
        bool Toggle() => testMode = !testMode;
        // With no receiver registered the answer is bool's default, false.
        Assert.False(EventManager.DoFireToggleTestAdsEvent());

        EventManager.OnToggleTestAds += Toggle;
        try
        {
            // Toggle flips its state on each call, so true followed by false shows that the
            // receiver is asked afresh each time.
            Assert.True(EventManager.DoFireToggleTestAdsEvent());
            Assert.False(EventManager.DoFireToggleTestAdsEvent());
        }
        finally
        {
            EventManager.OnToggleTestAds -= Toggle;
        }
    }

    [Fact]
    public void The_events_cannot_be_replaced()
    {
        var original = EventManager.OnReviveSuccess;

        // Using += on a property also ends in an assignment, but of the same Observable, which is
        // accepted. Only a different instance throws.
        Assert.Throws<InvalidOperationException>(() => EventManager.OnReviveSuccess = new Observable());
        Assert.Same(original, EventManager.OnReviveSuccess);
    }

    [Fact]
    public void The_powerups_hand_over_carries_the_callback_back_to_the_flow()
    {
        var continued = false;
        static void DropAll(PowerupsDroppedData data) => data.Callback?.Invoke();
        EventManager.OnPowerupsDropped += DropAll;
        try
        {
            // The flag can be set only by the callback inside the data, so it proves that the
            // observer received the object and could run it.
            EventManager.DoFireOnPowerupsDroppedEvent(new PowerupsDroppedData(0, () => continued = true));
        }
        finally
        {
            EventManager.OnPowerupsDropped -= DropAll;
        }

        Assert.True(continued);
    }
}
