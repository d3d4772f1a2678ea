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
    public void Every_registry_slot_holding_a_stand_in_answers_with_the_interface_the_stand_in_records_under()
    {
        using var kit = new KitHost();
        var slots = typeof(SystemConfig).GetProperties()
            .Where(p => p.GetIndexParameters().Length == 0)
            .Select(p => (p.Name, p.PropertyType, Value: Read(p, kit.Registry)))
            .Where(s => s.Value?.GetType().Namespace == typeof(SystemStandIn<>).Namespace)
            .ToList();

        // The cloud save, the reloader, the boosters, the profile, the store facade, the purchase life cycle, the offers,
        // the in-app review, the community, the notifications, the support, the smart revive, the power-ups, the shop, the full-screen offers flow, the win streak, the live events, the seasonal themes and the level editor's link are real systems now: no slot holds a stand-in.
        Assert.All(slots, slot =>
        {
            Assert.True(slot.PropertyType.IsInterface, $"{slot.Name} hands out {slot.PropertyType.Name}");
            Assert.Equal(slot.PropertyType, RecordedAs(slot.Value!.GetType()));
        });
        Assert.Empty(slots);
    }

    [Fact]
    public void A_stand_in_reports_a_call_as_its_system_s_operation_with_the_arguments_as_values()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        StandInCalls.Clear();

        kit.Registry.GameSystem.LoadHomeView(LoadHomeContextType.LevelComplete);

        Assert.Contains(StandInCall.To<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.LevelComplete), StandInCalls.All);
        Assert.Equal(1, StandInCalls.Count<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.LevelComplete));
        Assert.Equal(0, StandInCalls.Count<QVKit.IModule>(nameof(QVKit.IModule.LoadHomeView), LoadHomeContextType.HomeClicked));
    }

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

    private static Type? RecordedAs(Type standIn)
    {
        for (var type = standIn.BaseType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SystemStandIn<>))
            {
                return type.GetGenericArguments()[0];
            }
        }
        return null;
    }
}
