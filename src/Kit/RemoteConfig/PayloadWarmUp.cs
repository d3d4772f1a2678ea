using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QVKit.RemoteConfig;

/// <summary>
/// Readies the remote payloads' code on a worker while the window opens: each payload record's defaults are written
/// and read back into a record of its own, as the pre-initialisation (the defaults) and the first dispatch (the
/// deliveries) do on the game thread, so the serializer's reading rules and the code they run are made by then.
/// Touches no system and no shared record: only new instances of the records.
/// </summary>
public static class PayloadWarmUp
{
    /// <summary>Worker thread. The payload records of the given assemblies; a record that cannot be made is passed over. Returns the records read.</summary>
    public static int Run(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var read = 0;
        foreach (var type in assemblies.SelectMany(static a => a.GetTypes()).Where(IsRecord))
        {
            try
            {
                var json = JsonConvert.SerializeObject(Activator.CreateInstance(type));
                if (PayloadReader.Populate(Activator.CreateInstance(type)!, JObject.Parse(json), "[PayloadWarmUp] " + type.Name))
                {
                    read++;
                }
            }
            catch (Exception e) when (e is JsonException or TargetInvocationException or MissingMethodException or InvalidOperationException)
            {
                // The game thread reads this record as it comes and reports any fault there.
            }
        }
        return read;
    }

    private static bool IsRecord(Type type) =>
        typeof(BaseRemoteData).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
