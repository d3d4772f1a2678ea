using Newtonsoft.Json.Linq;
using Platform.Cloud.Documents;
using Platform.Web;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>
/// The back end's save and delete functions over a scripted document database, as web requests: every call is kept,
/// calls can be held until the test lets them go, and any other address answers as a machine without network.
/// </summary>
public sealed class ScriptedFunctions : IWebRequests
{
    private readonly ScriptedCloudDocuments _documents;

    public ScriptedFunctions(ScriptedCloudDocuments documents) => _documents = documents;

    public List<(string Function, JObject Body)> Calls { get; } = [];

    /// <summary>When set, function calls wait for it before they apply.</summary>
    public Task? Hold { get; set; }

    /// <summary>The status the functions answer with; 200 applies the call.</summary>
    public int Status { get; set; } = 200;

    public IEnumerable<JObject> Saves => Calls.Where(c => c.Function == "saveUserState").Select(c => c.Body);

    public async Task<WebResponse> PostJsonAsync(Uri url, string body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout)
    {
        var function = url.AbsolutePath.StartsWith("/functions/", StringComparison.Ordinal) ? url.AbsolutePath["/functions/".Length..] : null;
        if (function is null)
        {
            return new WebResponse(false, 0, string.Empty, "no network");
        }
        var request = JObject.Parse(body);
        Calls.Add((function, request));
        if (Hold is { } hold)
        {
            await hold;
        }
        if (Status != 200)
        {
            return new WebResponse(false, Status, "refused");
        }
        var adid = (string)request["adid"]!;
        if (function == "saveUserState")
        {
            foreach (var (collection, members) in (JObject)request["data"]!)
            {
                var merged = new Dictionary<string, object?>(_documents.Get(collection, adid) ?? new Dictionary<string, object?>(), StringComparer.Ordinal);
                foreach (var (key, value) in BackendCloudDocuments.Decode((JObject)members!))
                {
                    merged[key] = value;
                }
                _documents.Set(collection, adid, merged);
            }
        }
        else
        {
            foreach (var collection in new[] { "UserState", "IAPRecords", "Others", "IAPRecordsAppcharge" })
            {
                await _documents.DeleteAsync(collection, adid);
            }
        }
        return new WebResponse(true, 200, """{"ok": true}""");
    }
}
