using System.Security.Cryptography;
using Engine.Logging;
using Newtonsoft.Json.Linq;
using Platform.Storage;

namespace Platform.Store;

/// <summary>
/// The install's store account: an id and a secret made once per install and kept in their own owner-only file in the
/// data folder, apart from the preferences, so payments survive a reset of the game's state. The secret is never
/// logged or shown.
/// </summary>
public sealed class StoreAccount
{
    public const string FileName = "store-account.json";

    private StoreAccount(string id, string secret)
    {
        Id = id;
        Secret = secret;
    }

    public string Id { get; }

    public string Secret { get; }

    /// <summary>The account kept in <paramref name="dataDirectory"/>, made and kept there on first use; an unreadable file makes a new account.</summary>
    public static StoreAccount LoadOrCreate(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (File.Exists(path))
        {
            try
            {
                var saved = JObject.Parse(File.ReadAllText(path));
                if (saved.Value<string>("accountId") is { Length: > 0 } id && saved.Value<string>("secret") is { Length: > 0 } secret)
                {
                    return new StoreAccount(id, secret);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidCastException)
            {
            }
            Log.Warning($"[DesktopStore] The store account in {FileName} cannot be read; this install opens a new one.");
        }
        var account = new StoreAccount(Guid.NewGuid().ToString("N"), Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)));
        account.Save(path);
        return account;
    }

    private void Save(string path)
    {
        try
        {
            OwnerOnlyFile.WriteAllText(path, new JObject { ["accountId"] = Id, ["secret"] = Secret }.ToString(Newtonsoft.Json.Formatting.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[DesktopStore] The store account could not be kept ({e.GetType().Name}); purchases of this run belong to a passing account.");
        }
    }

    /// <summary>The headers that name the account to the back end.</summary>
    public IReadOnlyDictionary<string, string> Headers => new Dictionary<string, string>
    {
        ["X-Store-Account"] = Id,
        ["X-Store-Secret"] = Secret,
    };

    /// <summary>Never the secret.</summary>
    public override string ToString() => "store account " + Id;
}
