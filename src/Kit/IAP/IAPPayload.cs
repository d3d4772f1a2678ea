using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QVKit.IAP;

/// <summary>The store's own purchase data, the "Payload" member of a receipt.</summary>
public sealed class IAPPayload
{
    public string Payload { get; set; } = string.Empty;

    /// <summary>Reads a receipt's JSON object; a receipt that is not one gives an empty payload.</summary>
    public static IAPPayload CreatePayload(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt))
        {
            return new IAPPayload();
        }
        try
        {
            return new IAPPayload { Payload = JObject.Parse(receipt).Value<string>("Payload") ?? string.Empty };
        }
        catch (Exception e) when (e is JsonException or InvalidCastException)
        {
            return new IAPPayload();
        }
    }
}
