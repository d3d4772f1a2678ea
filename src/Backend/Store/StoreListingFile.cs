/*
 * Turns a JSON listing into checked StoreProductRow values, stopping at the first entry that
 * breaks a rule. Read picks one file, parses it, then pulls each field through Text before testing
 * id, type, price and currency against the static tables and pattern. Rows come back in file
 * order, and nothing is returned unless the whole list passes.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Backend.Storage;

namespace Backend.Store;

/// <summary>
/// The store's listing: <c>store-listing.json</c> of the data folder, else the embedding game's shipped one,
/// <c>{"Products": [{"Id", "Type", "Title", "Price", "Currency"}]}</c>. A broken file stops the start, naming the
/// file and the entry.
/// </summary>
internal static partial class StoreListingFile
{
    public const string FileName = "store-listing.json";

    /// <summary>
    /// Matched by exact spelling. StoreProductRow.IsConsumable compares against the same
    /// "Consumable" text, so the two must change together.
    /// </summary>
    private static readonly string[] _types = ["Consumable", "NonConsumable", "Subscription"];

    /// <summary>
    /// Built from the regions of the machine's cultures. A culture without a region yields null,
    /// which OfType drops. The ordinal set accepts "USD" but not "usd".
    /// </summary>
    private static readonly HashSet<string> _currencies = CultureInfo.GetCultures(CultureTypes.SpecificCultures)
        .Select(c => { try { return new RegionInfo(c.Name).ISOCurrencySymbol; } catch (ArgumentException) { return null; } })
        .OfType<string>().ToHashSet(StringComparer.Ordinal);

    /// <summary>The listing to serve, or none when neither file exists.</summary>
    /// <exception cref="BackendConfigurationException">The file is not a listing.</exception>
    public static IReadOnlyList<StoreProductRow> Read(string dataDirectory, string? defaultFile)
    {
        var path = Path.Combine(dataDirectory, FileName);
        // The default is used only when the data folder has no listing; one that exists but is
        // broken throws instead of falling back.
        if (!File.Exists(path))
        {
            if (defaultFile is null || !File.Exists(defaultFile))
            {
                return [];
            }
            path = defaultFile;
        }
        JsonElement root;
        try
        {
            root = JsonDocument.Parse(RegularFile.ReadAllText(path)).RootElement.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new BackendConfigurationException(path, string.Empty, "is not a store listing: " + e.Message);
        }
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("Products", out var products) || products.ValueKind != JsonValueKind.Array)
        {
            throw new BackendConfigurationException(path, "Products", "a list of products is required");
        }
        var rows = new List<StoreProductRow>();
        var index = 0;
        foreach (var product in products.EnumerateArray())
        {
            // The index is zero-based and advances before any check, so an error in the second
            // product reads "Products[1]".
            var entry = $"Products[{index++}]";
            var row = new StoreProductRow(Text(product, "Id", path, entry), Text(product, "Type", path, entry), Text(product, "Title", path, entry),
                Text(product, "Price", path, entry), Text(product, "Currency", path, entry));
            if (!IdPattern().IsMatch(row.Id) || rows.Any(r => r.Id == row.Id))
            {
                throw new BackendConfigurationException(path, entry + ".Id", $"\"{row.Id}\" is not a new product id of letters, digits, '.', '_' or '-'");
            }
            if (!_types.Contains(row.Type))
            {
                throw new BackendConfigurationException(path, entry + ".Type", $"\"{row.Type}\" is not one of {string.Join(", ", _types)}");
            }
            // Only digits and a point pass: "1.99" does, while "-1.99", "1,99" and "1e3" fail. The
            // parsed number is dropped because the row keeps the text.
            if (!decimal.TryParse(row.Price, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _))
            {
                throw new BackendConfigurationException(path, entry + ".Price", $"\"{row.Price}\" is not a price such as \"1.99\"");
            }
            if (!_currencies.Contains(row.Currency))
            {
                throw new BackendConfigurationException(path, entry + ".Currency", $"\"{row.Currency}\" is not an ISO currency code");
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// The object test comes first because TryGetProperty throws on other kinds; an entry that is
    /// just 5 is thus reported as a missing text.
    /// </summary>
    private static string Text(JsonElement product, string name, string path, string entry) =>
        product.ValueKind == JsonValueKind.Object && product.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            && value.GetString() is { Length: > 0 } text
            ? text
            : throw new BackendConfigurationException(path, entry + "." + name, "a text is required");

    [GeneratedRegex("^[A-Za-z0-9._-]{1,100}$")]
    private static partial Regex IdPattern();
}
