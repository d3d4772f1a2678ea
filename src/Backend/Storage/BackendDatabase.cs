using Microsoft.Data.Sqlite;

namespace Backend.Storage;

/// <summary>
/// The service's SQLite database in the data folder (backend.db). Opened and brought to the current schema at start,
/// so a data folder that cannot hold it stops the start instead of failing the first write.
/// </summary>
internal sealed class BackendDatabase
{
    public const string FileName = "backend.db";
    public const int SchemaVersion = 3;

    public BackendDatabase(string dataDirectory)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        // Pooled: under load, opening the file for every request costs more than the request itself.
        ConnectionString = new SqliteConnectionStringBuilder { DataSource = FilePath, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
    }

    public string FilePath { get; }

    public string ConnectionString { get; }

    /// <exception cref="BackendConfigurationException">The database cannot be opened or is of a newer schema.</exception>
    public void Migrate()
    {
        var existed = File.Exists(FilePath);
        try
        {
            using var connection = Open();
            using (var wal = connection.CreateCommand())
            {
                wal.CommandText = "PRAGMA journal_mode = WAL;";
                wal.ExecuteNonQuery();
            }
            using var command = connection.CreateCommand();
            command.CommandText =
                """
                CREATE TABLE IF NOT EXISTS schema_info (version INTEGER NOT NULL);
                INSERT INTO schema_info (version) SELECT $version WHERE NOT EXISTS (SELECT 1 FROM schema_info);
                SELECT MAX(version) FROM schema_info;
                """;
            command.Parameters.AddWithValue("$version", SchemaVersion);
            var version = Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            if (version > SchemaVersion)
            {
                throw new BackendConfigurationException(FilePath, "schema_info", $"schema version {version} is newer than this service ({SchemaVersion})");
            }
            using var tables = connection.CreateCommand();
            // Each player's documents, the player an id is bound to, and each player's renewal credential (its hash only);
            // the store's accounts (their secrets' hashes only), its listing and its payments, pending or confirmed.
            tables.CommandText =
                """
                CREATE TABLE IF NOT EXISTS documents (collection TEXT NOT NULL, id TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (collection, id));
                CREATE TABLE IF NOT EXISTS document_owners (id TEXT NOT NULL PRIMARY KEY, player_id TEXT NOT NULL);
                CREATE TABLE IF NOT EXISTS players (player_id TEXT NOT NULL PRIMARY KEY, renewal_hash BLOB NOT NULL);
                CREATE TABLE IF NOT EXISTS store_accounts (account_id TEXT NOT NULL PRIMARY KEY, secret_hash BLOB NOT NULL);
                CREATE TABLE IF NOT EXISTS store_products (id TEXT NOT NULL PRIMARY KEY, type TEXT NOT NULL, title TEXT NOT NULL, price TEXT NOT NULL, currency TEXT NOT NULL);
                CREATE TABLE IF NOT EXISTS store_payments (transaction_id TEXT NOT NULL PRIMARY KEY, account_id TEXT NOT NULL, product_id TEXT NOT NULL,
                    status TEXT NOT NULL CHECK (status IN ('pending', 'confirmed')), receipt TEXT NOT NULL, created_at INTEGER NOT NULL);
                CREATE INDEX IF NOT EXISTS store_payments_by_account ON store_payments (account_id, product_id);
                UPDATE schema_info SET version = $version WHERE version < $version;
                """;
            tables.Parameters.AddWithValue("$version", SchemaVersion);
            tables.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            if (!existed)
            {
                RemoveUnfinished();
            }
            throw new BackendConfigurationException(FilePath, string.Empty, "cannot be opened: " + e.Message);
        }
    }

    /// <summary>A database this start created and could not finish (a full disk) is removed, so it takes no space from the game.</summary>
    private void RemoveUnfinished()
    {
        SqliteConnection.ClearAllPools();
        foreach (var path in new[] { FilePath, FilePath + "-wal", FilePath + "-shm", FilePath + "-journal" })
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left for the next start, which opens it again.
            }
        }
    }

    /// <summary>
    /// A connection whose commits reach the write-ahead log before they return (synchronous NORMAL): a killed process
    /// loses no committed change and never half of one; only a power cut may take the last commits, whole.
    /// </summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 5000;";
        command.ExecuteNonQuery();
        return connection;
    }
}
