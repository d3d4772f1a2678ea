/*
 * Runs the game's purchase flow from a shop card to the saved grant, against a desktop store and a
 * real back end started on a local port. Start launches the game on a data folder, with the
 * store's account kept in a sibling folder, so a second Start is a restart by the same buyer.
 * Tests buy through a card, answer the store's dialog, and step frames with Settle until the
 * effect shows. Results are then checked on both sides: coins, ads and records in the game, and
 * payment rows read straight from the back end's database. All of it lives under one temporary
 * root that DisposeAsync removes.
 */
using Backend;
using Microsoft.Data.Sqlite;
using Platform.Cloud;
using Platform.Store;
using QVKit.IAP.PurchaseViews;

namespace Tintora.Tests.Kit.IAP;

/// <summary>The game's purchase road over the desktop store and a back end of its own, with the shipped listing.</summary>
[Trait("Category", "Game")]
public sealed class DesktopStoreTests : IAsyncLifetime
{
    private const string CoinPack = "tintora_coins_small";

    /// <summary>
    /// The random suffix gives each test its own root, so accounts, payments and saves cannot mix
    /// between tests.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tintora-tests", "store-" + Guid.NewGuid().ToString("N"));
    private readonly RunningBackend _backend;

    public DesktopStoreTests()
    {
        Directory.CreateDirectory(_root);
        // Port 0 lets the system pick a free port; the address actually used is read later from
        // BaseAddress.
        _backend = BackendApp.Start(new BackendOptions
        {
            Urls = ["http://127.0.0.1:0"],
            DataDirectory = Path.Combine(_root, "backend"),
            DefaultStoreListingFile = Path.Combine(KitHost.ShippedContent, "Backend", "store-listing.json"),
            ConsoleLogging = false,
        });
    }

    private string Game => Path.Combine(_root, "game");

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// A store confirmation is sent without waiting for its answer, so a write of the closed back end or game may still
    /// land in the temp folder a moment after both were closed; the folder goes once that write is done.
    /// </summary>
    public async Task DisposeAsync()
    {
        _backend.Dispose();
        // Pooled connections keep the database file open after use, which can block the delete
        // below on some platforms.
        SqliteConnection.ClearAllPools();
        for (var attempt = 1; ; attempt++)
        {
            // Nineteen failures are each followed by a 100 ms wait, about 1.9 s in total; the
            // twentieth IOException is not caught and fails the test.
            try
            {
                Directory.Delete(_root, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                await Task.Delay(100);
            }
        }
    }

    /// <summary>A start of the game on its data folder, its store account kept beside it.</summary>
    private (KitHost Kit, DesktopStore Store) Start()
    {
        // The store is built inside the services callback because it needs the cloud service's
        // address and web access, so it is captured here to be handed back to the test.
        DesktopStore? store = null;
        var kit = new KitHost(Game, cloud: host => CloudApp.ForBackend(_backend.BaseAddress, host.TimeSource, background: host.Runtime.Background),
            services: s => s with
            {
                Store = store = new DesktopStore(s.Cloud!.BackendAddress, s.Cloud.Web, Path.Combine(_root, "account"), new DesktopStoreSettings(), () => true,
                    () => throw new InvalidOperationException("No exit point is set.")),
            });
        kit.RunUntilInitialized(600);
        Settle(kit, () => kit.IAP.IAPStore.IsInitialized);
        // A condition that is never true makes Settle run exactly five more frames, giving work
        // started by the store's initialization time to land.
        Settle(kit, () => false, frames: 5);
        return (kit, store!);
    }

    /// <summary>
    /// Steps frames until the condition holds, testing it before each one, so a condition already
    /// true costs no frame. Running out of frames is silent; callers must assert the outcome
    /// themselves.
    /// </summary>
    private static void Settle(KitHost kit, Func<bool> condition, int frames = 300)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            KitHost.SettleCloudChecks();
            kit.Host.Step();
        }
    }

    private static StorePurchaseDialog Dialog(DesktopStore store) => (StorePurchaseDialog)store.Presenter!;

    private SqliteConnection Database()
    {
        // Without pooling, disposing the connection releases the file at once, so these reads do
        // not hold the back end's database open.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_root, "backend", "backend.db"), Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Gives each payment as product and status, such as "tintora_coins_small:confirmed", oldest
    /// first; rowid settles ties between equal creation times.
    /// </summary>
    private List<string> Payments()
    {
        using var db = Database();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT product_id || ':' || status FROM store_payments ORDER BY created_at, rowid;";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0));
        }
        return rows;
    }

    [Fact]
    public void Buy_in_the_dialog_records_a_pending_payment_grants_once_after_the_receipt_passed_and_confirms_it()
    {
        var (kit, store) = Start();
        using (kit)
        {
            var cards = new PurchaseKitCards(kit);
            var card = cards.Card(CoinPack);
            Settle(kit, () => card.Product is not null);
            Assert.Equal("$1.99", card.PriceShown);
            // Taken before the purchase, because Coins reads the current balance on every access.
            var coins = cards.Coins;

            card.BuyItem();
            Assert.True(Dialog(store).IsShown);
            Assert.Equal("Confirm purchase: Handful of Coins — $1.99", Dialog(store).MessageShown);
            Assert.True(kit.Registry.UISystem.IsViewActive(QVKit.UIView.Views.ProcessingView));
            Dialog(store).Answer(true);
            Settle(kit, () => card.Heard.Count == 2);
            // The card hears of success before the back end need have stored the confirmation,
            // which is sent without waiting for an answer, so this is a separate wait.
            Settle(kit, () => Payments().SequenceEqual([CoinPack + ":confirmed"]));

            Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], card.Heard);
            Assert.Equal(coins + 1000, cards.Coins);
            Assert.Equal([CoinPack + ":confirmed"], Payments());
            Assert.Equal("RewardClaimed", Assert.Single(kit.IAP.IAPStore.RecordBook.IAPRecordList.Records).Status);
        }
    }

    [Fact]
    public void Cancel_and_a_declined_payment_fail_the_card_and_record_nothing()
    {
        var (kit, store) = Start();
        using (kit)
        {
            var cards = new PurchaseKitCards(kit);
            var card = cards.Card(CoinPack);
            Settle(kit, () => card.Product is not null);

            card.BuyItem();
            Dialog(store).Answer(false);
            // From here the dialog is accepted but the payment itself is refused, so the second
            // failure takes a different path from the cancelled first one.
            store.Settings.Decline = true;
            card.BuyItem();
            Dialog(store).Answer(true);
            Settle(kit, () => false, frames: 5);

            Assert.Equal(["PurchaseFailed", "PurchaseFailed"], card.Heard);
            Assert.Empty(Payments());
            Assert.Empty(kit.IAP.IAPStore.RecordBook.IAPRecordList.Records);
        }
    }

    [Theory]
    [InlineData("forged")]
    [InlineData("another account's")]
    public void A_pending_payment_whose_receipt_the_back_end_did_not_issue_for_this_account_grants_nothing(string receipt)
    {
        var (kit, store) = Start();
        int coins;
        using (kit)
        {
            // The balance is noted and the game closed before the payment is planted, so the next
            // start is the first to meet it.
            coins = kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin);
        }
        // Another install pays; its pending payment is then made to look like this account's.
        var other = new DesktopStore(_backend.BaseAddress, new Platform.Web.HttpWebRequests(new HttpClient()), Path.Combine(_root, "other"),
            new DesktopStoreSettings(), () => false, () => { });
        using (var db = Database())
        using (var command = db.CreateCommand())
        {
            // Forged: this account's own payment with its signature changed; another's: the other install's receipt, as if this account's.
            PayAs(receipt == "forged" ? store.Account : other.Account, CoinPack);
            // The search text "Signature":" is 13 characters long, so adding 13 lands on the
            // signature's first character, and six characters from there are overwritten. The
            // other case leaves the receipt intact and only moves the row to this account.
            command.CommandText = receipt == "forged"
                ? "UPDATE store_payments SET receipt = replace(receipt, substr(receipt, instr(receipt, '\"Signature\":\"') + 13, 6), 'AAAAAA');"
                : "UPDATE store_payments SET account_id = $mine;";
            command.Parameters.AddWithValue("$mine", store.Account.Id);
            // One changed row proves the payment was there to alter; with none, the test would
            // pass without checking any receipt.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        // Opened before the restart, because pending payments are checked while the game starts.
        using var log = new Testing.LogCapture();
        var (again, _) = Start();
        using (again)
        {
            Assert.Contains(log.Warnings, w => w.Contains("did not pass the back end's check", StringComparison.Ordinal));
            Assert.Equal(coins, again.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin));
            Assert.Empty(again.IAP.IAPStore.RecordBook.IAPRecordList.Records);
        }
    }

    [Fact]
    public void An_owned_no_ads_product_comes_back_at_a_start_after_the_preferences_are_gone()
    {
        var (kit, store) = Start();
        using (kit)
        {
            var cards = new PurchaseKitCards(kit);
            var card = cards.Card("tintora_remove_ads");
            Settle(kit, () => card.Product is not null);
            card.BuyItem();
            Dialog(store).Answer(true);
            // Waits on the effect rather than on the card's events, as the restored state is
            // judged by the same flag later.
            Settle(kit, () => kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
            Assert.True(kit.Registry.AdSystem.IsPermanentRemoveAdsPurchased());

            // Bought again: the back end holds it, so the store answers with the owned payment.
            var again = cards.Card("tintora_remove_ads");
            Settle(kit, () => again.Product is not null);
            again.BuyItem();
            Dialog(store).Answer(true);
            Settle(kit, () => again.Heard.Count == 2);
            Assert.Equal(["PurchaseProcessed", "PurchaseSucceeded"], again.Heard);
            // A save or request still in flight would write into the folder while it is being deleted.
            Settle(kit, () => !kit.Registry.StateSavingSystem.IsSavingInProgress && kit.Host.Runtime.Background.InFlight == 0);
        }
        // Only the game's folder goes; the store account beside it stays, so the back end still
        // recognizes the buyer.
        Directory.Delete(Game, recursive: true);

        var (fresh, _) = Start();
        using (fresh)
        {
            Assert.True(fresh.Registry.AdSystem.IsPermanentRemoveAdsPurchased());
        }
        // Two purchases and a restore leave a single row: the owned payment was reused, not
        // charged again.
        Assert.Equal(["tintora_remove_ads:confirmed"], Payments());
    }

    /// <summary>A payment made straight at the back end under an account (the other install's store).</summary>
    private string PayAs(StoreAccount account, string product)
    {
        // Posts to the back end directly, without dialog or game, so the payment stays pending
        // with nobody to grant or confirm it.
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_backend.BaseAddress, "store/payments"))
        {
            Content = new StringContent("{\"productId\": \"" + product + "\"}", System.Text.Encoding.UTF8, "application/json"),
        };
        // The account's headers tell the back end who is paying, so the receipt is issued for that
        // account.
        foreach (var (name, value) in account.Headers)
        {
            request.Headers.Add(name, value);
        }
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode);
        return new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
    }
}

/// <summary>Cards of the shipped catalogue over a kit the test started itself.</summary>
internal sealed class PurchaseKitCards(KitHost kit)
{
    private readonly RecordingHost _host = new();

    public int Coins => kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin);

    /// <summary>
    /// Takes the first catalogue entry with this Android product id and throws if there is none.
    /// Each call builds a new card, so a repeat purchase can be followed by its own Heard list,
    /// while the host is shared.
    /// </summary>
    public RecordingCard Card(string productId) => PurchaseKit.BuildCard(kit, kit.IAP.IAPStore.IAPsData.First(e => e.IAPProduct.AndroidProductId == productId), null, null, null, _host);
}
