using System.Security.Cryptography;
using Backend.Storage;

namespace Backend.Auth;

/// <summary>
/// Each player's renewal credential: a random key handed out once at sign-in, of which the database keeps only the
/// SHA-256 hash. With it a device gets fresh identity tokens for its player after its last token has expired.
/// </summary>
internal sealed class PlayerCredentials
{
    public const int KeyBytes = 32;

    private readonly BackendDatabase _database;

    public PlayerCredentials(BackendDatabase database) => _database = database;

    /// <summary>Registers a new player with a new credential and returns the credential's text.</summary>
    public string Create(string playerId)
    {
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyBytes));
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO players (player_id, renewal_hash) VALUES ($player, $hash);";
        command.Parameters.AddWithValue("$player", playerId);
        command.Parameters.AddWithValue("$hash", Hash(key));
        command.ExecuteNonQuery();
        return key;
    }

    /// <summary>Whether <paramref name="key"/> is the player's credential (compared in fixed time).</summary>
    public bool Verify(string playerId, string key)
    {
        using var connection = _database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT renewal_hash FROM players WHERE player_id = $player;";
        command.Parameters.AddWithValue("$player", playerId);
        return command.ExecuteScalar() is byte[] stored && CryptographicOperations.FixedTimeEquals(stored, Hash(key));
    }

    private static byte[] Hash(string key) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(key));
}
