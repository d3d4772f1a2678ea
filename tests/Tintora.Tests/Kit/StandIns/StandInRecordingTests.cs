using QVKit.Frame;
using QVKit.StandIns;

namespace Tintora.Tests.Kit.StandIns;

[Trait("Category", "Game")]
public sealed class StandInRecordingTests
{
    [Fact]
    public void The_game_ships_no_recorder_so_its_stand_ins_keep_no_calls()
    {
        var recorders = typeof(StandInRecording).Assembly.GetTypes()
            .Where(t => typeof(IStandInRecorder).IsAssignableFrom(t) && !t.IsInterface);

        Assert.Empty(recorders);
    }

    [Fact]
    public void No_registry_slot_holds_a_stand_in()
    {
        using var kit = new KitHost();
        var standIns = typeof(SystemConfig).GetProperties()
            .Where(p => p.GetIndexParameters().Length == 0)
            .Select(p => (p.Name, Value: Read(p, kit.Registry)))
            .Where(s => s.Value?.GetType().Namespace == typeof(StandInCall).Namespace)
            .Select(s => s.Name);

        Assert.Empty(standIns);
    }

    [Fact]
    public void A_stand_in_reports_a_call_as_its_system_s_operation_with_the_arguments_as_values()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // The boot may have recorded calls too. Clearing the shared list makes the count of 1
        // below belong to the single call that follows.
        StandInCalls.Clear();

        kit.Registry.GameSystem.LoadHomeView(LoadHomeContextType.LevelComplete);

        Assert.Contains(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.LevelComplete), StandInCalls.All);
        Assert.Equal(1, StandInCalls.Count<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.LevelComplete));
        // The same operation with another argument counts 0, so the argument is part of the match.
        Assert.Equal(0, StandInCalls.Count<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.HomeClicked));
    }

    /// <summary>
    /// Reads one slot of a registry that has not been booted. A getter that throws reaches
    /// reflection as TargetInvocationException and is treated as an empty slot, so one such
    /// property does not end the scan.
    /// </summary>
    private static object? Read(System.Reflection.PropertyInfo property, SystemConfig registry)
    {
        try
        {
            return property.GetValue(registry);
        }
        catch (System.Reflection.TargetInvocationException)
        {
            return null;
        }
    }
}
