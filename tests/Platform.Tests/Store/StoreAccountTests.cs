/*
 * Tests two parts of the store: the account StoreAccount keeps in a folder, and the price text
 * PriceText makes for a currency. The account tests load twice from one folder and compare, which
 * shows that the first call saved what it made.
 */
using Platform.Store;

namespace Platform.Tests.Store;

public sealed class StoreAccountTests : IDisposable
{
    /// <summary>
    /// Only a path is made here, so the first LoadOrCreate has to create the folder itself. The
    /// price test never creates it, hence the check in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tintora-platform-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void The_account_is_made_once_kept_owner_only_and_never_shows_its_secret()
    {
        var first = StoreAccount.LoadOrCreate(_folder);
        var again = StoreAccount.LoadOrCreate(_folder);

        Assert.Equal((first.Id, first.Secret), (again.Id, again.Secret));
        Assert.DoesNotContain(first.Secret, first.ToString(), StringComparison.Ordinal);
        if (!OperatingSystem.IsWindows())
        {
            // The whole mode is compared, so any group or other bit fails too.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder, StoreAccount.FileName)));
        }
    }

    [Fact]
    public void An_unreadable_account_file_opens_a_new_account()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, StoreAccount.FileName), "{ not json");

        var account = StoreAccount.LoadOrCreate(_folder);

        Assert.NotEmpty(account.Secret);
        Assert.Equal(account.Id, StoreAccount.LoadOrCreate(_folder).Id);
    }

    [Theory]
    [InlineData(2.00, "USD", "$2.00")]
    [InlineData(2.00, "EUR", "2,00 €")]
    [InlineData(120, "JPY", "￥120")]
    public void A_price_is_written_in_its_currencys_own_culture(double price, string currency, string text) =>
        Assert.Equal(text, PriceText.Format((decimal)price, currency));
}
