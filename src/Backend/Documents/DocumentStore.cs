using System.Text.Json.Nodes;
using Backend.Storage;
using Microsoft.Data.Sqlite;

namespace Backend.Documents;

/// <summary>
/// The players' documents in the service's database. Every change is one transaction that first checks who owns each
/// id it touches: a change for an id bound to another player writes nothing, and a crash at any moment leaves a
/// player's documents all as before or all as after. Every statement is parameterised.
/// </summary>
internal sealed class DocumentStore
{
    private readonly BackendDatabase _database;

    public DocumentStore(BackendDatabase database) => _database = database;

    /// <summary>One merging write of a document.</summary>
    public sealed record Write(string Collection, string Id, JsonObject Members);

    /// <summary>One document to remove.</summary>
    public sealed record Delete(string Collection, string Id);

    public enum Outcome
    {
        Done = 0,
        Forbidden = 1,
        TooLarge = 2,
    }

    /// <summary>The player an id is bound to, or null while it is free.</summary>
    public string? OwnerOf(string id)
    {
        using var connection = _database.Open();
        return OwnerOf(connection, null, id);
    }

    /// <summary>The document, or null when there is none; <see cref="Outcome.Forbidden"/> when the id is another player's.</summary>
    public Outcome Read(string playerId, string collection, string id, out JsonObject? document)
    {
        document = null;
        using var connection = _database.Open();
        var owner = OwnerOf(connection, null, id);
        if (owner is not null && owner != playerId)
        {
            return Outcome.Forbidden;
        }
        document = ReadDocument(connection, null, collection, id);
        return Outcome.Done;
    }

    /// <summary>
    /// Applies the writes, then the deletions, in one transaction. An id written is bound to the player when it is free;
    /// an id left without documents is released. Nothing is written when any id is another player's or any merged
    /// document would be larger than <see cref="DocumentCollections.MaxDocumentBytes"/>.
    /// </summary>
    public Outcome Apply(string playerId, IReadOnlyList<Write> writes, IReadOnlyList<Delete> deletes, out string problem)
    {
        problem = string.Empty;
        using var connection = _database.Open();
        // Taken for writing at once, so two changes never interleave their ownership checks.
        using var transaction = connection.BeginTransaction(deferred: false);
        foreach (var id in writes.Select(w => w.Id).Concat(deletes.Select(d => d.Id)).Distinct(StringComparer.Ordinal))
        {
            var owner = OwnerOf(connection, transaction, id);
            if (owner is not null && owner != playerId)
            {
                return Outcome.Forbidden;
            }
        }
        var merged = new List<(string Collection, string Id, string Body)>();
        foreach (var write in writes)
        {
            var pending = merged.FindLastIndex(m => m.Collection == write.Collection && m.Id == write.Id);
            var existing = pending >= 0 ? JsonNode.Parse(merged[pending].Body)!.AsObject() : ReadDocument(connection, transaction, write.Collection, write.Id);
            var document = FlatDocument.Merge(existing, write.Members);
            if (FlatDocument.SizeInBytes(document) > DocumentCollections.MaxDocumentBytes)
            {
                problem = $"The document {write.Collection}/{write.Id} would be larger than {DocumentCollections.MaxDocumentBytes} bytes.";
                return Outcome.TooLarge;
            }
            merged.Add((write.Collection, write.Id, document.ToJsonString()));
        }
        foreach (var (collection, id, body) in merged)
        {
            Sql.Execute(connection, transaction,
                "INSERT INTO documents (collection, id, body) VALUES ($collection, $id, $body) ON CONFLICT (collection, id) DO UPDATE SET body = excluded.body;",
                ("$collection", collection), ("$id", id), ("$body", body));
            Sql.Execute(connection, transaction, "INSERT OR IGNORE INTO document_owners (id, player_id) VALUES ($id, $player);", ("$id", id), ("$player", playerId));
        }
        foreach (var delete in deletes)
        {
            Sql.Execute(connection, transaction, "DELETE FROM documents WHERE collection = $collection AND id = $id;", ("$collection", delete.Collection), ("$id", delete.Id));
            Sql.Execute(connection, transaction, "DELETE FROM document_owners WHERE id = $id AND NOT EXISTS (SELECT 1 FROM documents WHERE id = $id);", ("$id", delete.Id));
        }
        transaction.Commit();
        return Outcome.Done;
    }

    private static string? OwnerOf(SqliteConnection connection, SqliteTransaction? transaction, string id)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT player_id FROM document_owners WHERE id = $id;";
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteScalar() as string;
    }

    private static JsonObject? ReadDocument(SqliteConnection connection, SqliteTransaction? transaction, string collection, string id)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT body FROM documents WHERE collection = $collection AND id = $id;";
        command.Parameters.AddWithValue("$collection", collection);
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteScalar() is string body ? JsonNode.Parse(body)?.AsObject() : null;
    }
}
