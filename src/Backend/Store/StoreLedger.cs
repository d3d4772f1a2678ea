using System.Security.Cryptography;
using Backend.Storage;
using Microsoft.Data.Sqlite;

namespace Backend.Store;

/// <summary>
/// The store's accounts, listing and payments in the service's database. An account is bound to the hash of the
/// secret it first came with; every statement is parameterised, and a new payment is checked and written in one
/// transaction, so two taps never record two pending payments of one consumable.
/// </summary>
internal sealed class StoreLedger
{
    private readonly BackendDatabase _database;

    public StoreLedger(BackendDatabase database) => _database = database;

    public sealed record Payment(string TransactionId, string AccountId, string ProductId, string Status, string Receipt);

    public enum AccountCheck
    {
        Known = 0,
        WrongSecret = 1,
    }

    /// <summary>Replaces the listing with <paramref name="products"/>.</summary>
    public void ReplaceListing(IReadOnlyList<StoreProductRow> products)
    {
        using var connection = _database.Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        Sql.Execute(connection, transaction, "DELETE FROM store_products;");
        foreach (var p in products)
        {
            Sql.Execute(connection, transaction, "INSERT INTO store_products (id, type, title, price, currency) VALUES ($id, $type, $title, $price, $currency);",
                ("$id", p.Id), ("$type", p.Type), ("$title", p.Title), ("$price", p.Price), ("$currency", p.Currency));
        }
        transaction.Commit();
    }

    public List<StoreProductRow> Listing()
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, type, title, price, currency FROM store_products ORDER BY rowid;";
        using var reader = command.ExecuteReader();
        var rows = new List<StoreProductRow>();
        while (reader.Read())
        {
            rows.Add(new StoreProductRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)));
        }
        return rows;
    }

    /// <summary>Binds a new account to its secret; a known one must come with that secret (compared in fixed time).</summary>
    public AccountCheck CheckAccount(string accountId, string secret)
    {
        var hash = SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(secret));
        using var connection = _database.Open();
        Sql.Execute(connection, null, "INSERT OR IGNORE INTO store_accounts (account_id, secret_hash) VALUES ($account, $hash);", ("$account", accountId), ("$hash", hash));
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT secret_hash FROM store_accounts WHERE account_id = $account;";
        command.Parameters.AddWithValue("$account", accountId);
        return command.ExecuteScalar() is byte[] stored && CryptographicOperations.FixedTimeEquals(stored, hash) ? AccountCheck.Known : AccountCheck.WrongSecret;
    }

    /// <summary>The account's payments the store still holds a receipt for: pending ones, and owned products that are not consumed.</summary>
    public List<Payment> HeldPayments(string accountId)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            SELECT p.transaction_id, p.account_id, p.product_id, p.status, p.receipt FROM store_payments p
            JOIN store_products s ON s.id = p.product_id
            WHERE p.account_id = $account AND (p.status = 'pending' OR s.type <> 'Consumable') ORDER BY p.created_at, p.rowid;
            """;
        command.Parameters.AddWithValue("$account", accountId);
        return ReadPayments(command);
    }

    /// <summary>
    /// Records a pending payment, unless the account owns the non-consumable product already or holds a pending payment
    /// of the consumable one: then that payment is returned as the duplicate and nothing is written.
    /// </summary>
    public (Payment Payment, bool IsDuplicate) RecordPayment(StoreProductRow product, string accountId, Func<string, string> receiptOf, long now)
    {
        using var connection = _database.Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        using (var existing = connection.CreateCommand())
        {
            existing.Transaction = transaction;
            existing.CommandText =
                """
                SELECT transaction_id, account_id, product_id, status, receipt FROM store_payments
                WHERE account_id = $account AND product_id = $product AND ($consumable = 0 OR status = 'pending') ORDER BY created_at, rowid LIMIT 1;
                """;
            existing.Parameters.AddWithValue("$account", accountId);
            existing.Parameters.AddWithValue("$product", product.Id);
            existing.Parameters.AddWithValue("$consumable", product.IsConsumable ? 1 : 0);
            if (ReadPayments(existing) is [var duplicate, ..])
            {
                return (duplicate, true);
            }
        }
        var id = "tin-" + Guid.NewGuid().ToString("N");
        var payment = new Payment(id, accountId, product.Id, "pending", receiptOf(id));
        Sql.Execute(connection, transaction,
            "INSERT INTO store_payments (transaction_id, account_id, product_id, status, receipt, created_at) VALUES ($tx, $account, $product, 'pending', $receipt, $now);",
            ("$tx", id), ("$account", accountId), ("$product", product.Id), ("$receipt", payment.Receipt), ("$now", now));
        transaction.Commit();
        return (payment, false);
    }

    public Payment? Find(string transactionId)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT transaction_id, account_id, product_id, status, receipt FROM store_payments WHERE transaction_id = $tx;";
        command.Parameters.AddWithValue("$tx", transactionId);
        return ReadPayments(command).FirstOrDefault();
    }

    public enum ConfirmResult
    {
        Unknown = 0,
        Confirmed = 1,
        AlreadyConfirmed = 2,
    }

    /// <summary>Confirms the account's pending payment; a payment confirmed before stays as it is.</summary>
    public ConfirmResult Confirm(string accountId, string transactionId)
    {
        using var connection = _database.Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT status FROM store_payments WHERE transaction_id = $tx AND account_id = $account;";
        command.Parameters.AddWithValue("$tx", transactionId);
        command.Parameters.AddWithValue("$account", accountId);
        var status = command.ExecuteScalar() as string;
        if (status is null)
        {
            return ConfirmResult.Unknown;
        }
        if (status == "confirmed")
        {
            return ConfirmResult.AlreadyConfirmed;
        }
        Sql.Execute(connection, transaction, "UPDATE store_payments SET status = 'confirmed' WHERE transaction_id = $tx AND account_id = $account;",
            ("$tx", transactionId), ("$account", accountId));
        transaction.Commit();
        return ConfirmResult.Confirmed;
    }

    private static List<Payment> ReadPayments(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var payments = new List<Payment>();
        while (reader.Read())
        {
            payments.Add(new Payment(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)));
        }
        return payments;
    }
}
