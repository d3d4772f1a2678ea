/*
 * Checks when PreferencesStore writes while BeginTransaction handles are open. Each test changes
 * one store and reads the file through OnDisk, which opens a second store, so the two differ for
 * as long as a write is held back. DeleteAllAndSeal is the exception: it reaches the file before
 * the handle ends.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Changes made inside a preferences transaction reach the disk together, in one write, when the outermost one ends.</summary>
public sealed class PreferencesTransactionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.Path("prefs.json");

    /// <summary>What a fresh process would read from the disk now.</summary>
    private (int Coins, string Record) OnDisk()
    {
        // Loads anew on each call; a missing file or key reads as 0 coins.
        var store = new PreferencesStore(FilePath);
        return (store.GetInt("Coins"), store.GetString("Record"));
    }

    [Fact]
    public void Saves_asked_inside_nested_transactions_wait_for_the_outermost_and_then_write_everything_at_once()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("Coins", 100);
        store.SetString("Record", "pending");
        store.Save();
        var writes = 0;
        // Set after the first save, so only writes from the transaction on are counted.
        store.AfterPartialWrite = () => writes++;

        using (store.BeginTransaction())
        {
            store.SetInt("Coins", 1100);
            store.Save();
            using (store.BeginTransaction())
            {
                store.SetString("Record", "claimed");
                store.SaveIfDirty();
            }
            Assert.True(store.InTransaction);
            Assert.Equal((100, "pending"), OnDisk());
            Assert.True(store.IsDirty);
        }

        Assert.False(store.InTransaction);
        Assert.False(store.IsDirty);
        Assert.Equal((1100, "claimed"), OnDisk());
        Assert.Equal(1, writes);
    }

    [Fact]
    public void A_handle_disposed_twice_does_not_end_the_transaction_around_it()
    {
        var store = new PreferencesStore(FilePath);
        var outer = store.BeginTransaction();
        var inner = store.BeginTransaction();
        store.SetInt("Coins", 5);
        inner.Dispose();
        // If each Dispose simply lowered a depth count, this one would take it from 1 to 0 and end
        // the outer transaction too.
        inner.Dispose();
        Assert.True(store.InTransaction);
        Assert.Equal(0, OnDisk().Coins);
        // No save was asked for; ending the outermost transaction writes the pending change by
        // itself.
        outer.Dispose();
        Assert.Equal(5, OnDisk().Coins);
    }

    [Fact]
    public void A_transaction_that_changed_nothing_writes_nothing_and_deleting_the_account_inside_one_writes_at_once()
    {
        var store = new PreferencesStore(FilePath);
        using (store.BeginTransaction())
        {
        }
        Assert.False(File.Exists(FilePath));

        store.SetInt("Coins", 7);
        store.Save();
        using (store.BeginTransaction())
        {
            store.DeleteAllAndSeal();
            // Read while the handle is still open: the 7 saved before is already gone from the
            // disk.
            Assert.Equal(0, OnDisk().Coins);
        }
    }
}
