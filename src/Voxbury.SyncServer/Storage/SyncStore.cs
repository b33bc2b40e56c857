using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Voxbury.SyncServer.Storage;

/// <summary>
/// Every read and write of the server, one SQL text for SQLite and PostgreSQL alike. The process keeps no
/// state of its own beyond the connection pool, so several servers may share one PostgreSQL database.
/// </summary>
public sealed class SyncStore : IAsyncDisposable
{
    const string PlayerColumns = "id, salt, registered, email, blacklisted, save_version, created";
    readonly NpgsqlDataSource? postgres;
    readonly string sqliteConnection = "";
    readonly SqliteWriter? sqliteWriter;

    public SyncStore(SyncSettings settings)
    {
        if (settings.UsesPostgres)
        {
            postgres = NpgsqlDataSource.Create(settings.ConnectionString);
        }
        else
        {
            sqliteConnection = new SqliteConnectionStringBuilder { DataSource = settings.SqlitePath, Pooling = true, DefaultTimeout = 30 }.ToString();
            sqliteWriter = new SqliteWriter(sqliteConnection);
        }
    }

    public string Kind => postgres != null ? "PostgreSQL" : "SQLite";

    public async ValueTask DisposeAsync()
    {
        if (sqliteWriter != null)
        {
            await sqliteWriter.DisposeAsync().ConfigureAwait(false);
        }
        if (postgres != null)
        {
            await postgres.DisposeAsync().ConfigureAwait(false);
        }
    }

    /// <summary>A pooled connection for reading.</summary>
    async Task<DbConnection> Open()
    {
        if (postgres != null)
        {
            return await postgres.OpenConnectionAsync().ConfigureAwait(false);
        }
        var connection = new SqliteConnection(sqliteConnection);
        await connection.OpenAsync().ConfigureAwait(false);
        return connection;
    }

    async Task<T> Read<T>(string sql, Func<DbDataReader, Task<T>> read, params (string, object?)[] args)
    {
        await using var connection = await Open().ConfigureAwait(false);
        await using var command = StoreCommand.Create(connection, null, sql, args);
        await using var reader = await command.ExecuteReaderAsync().ConfigureAwait(false);
        return await read(reader).ConfigureAwait(false);
    }

    /// <summary>
    /// Runs one write as a whole: on SQLite through the one writer, batched with the writes queued beside it; on
    /// PostgreSQL in a transaction of its own on a pooled connection, as many at once as the pool allows.
    /// </summary>
    async Task<T> Write<T>(Func<WriteScope, Task<T>> work)
    {
        if (sqliteWriter != null)
        {
            return await sqliteWriter.Run(work).ConfigureAwait(false);
        }
        await using var connection = await Open().ConfigureAwait(false);
        await using var tx = await connection.BeginTransactionAsync().ConfigureAwait(false);
        var result = await work(new WriteScope(connection, tx)).ConfigureAwait(false);
        await tx.CommitAsync().ConfigureAwait(false);
        return result;
    }

    Task<int> Execute(string sql, params (string, object?)[] args) => Write(w => w.Execute(sql, args));

    Task<List<T>> Rows<T>(string sql, Func<DbDataReader, T> row, params (string, object?)[] args) =>
        Read(sql, async r =>
        {
            var list = new List<T>();
            while (await r.ReadAsync().ConfigureAwait(false))
            {
                list.Add(row(r));
            }
            return list;
        }, args);

    async Task<T?> First<T>(string sql, Func<DbDataReader, T> row, params (string, object?)[] args) where T : class =>
        (await Rows(sql, row, args).ConfigureAwait(false)).FirstOrDefault();

    static PlayerRow ReadPlayer(DbDataReader r) =>
        new(r.GetString(0), r.GetString(1), r.GetInt64(2) != 0, r.GetString(3), r.GetInt64(4) != 0, (int)r.GetInt64(5), r.GetInt64(6));

    /// <summary>Creates the schema or brings it up to the newest step, once, even with several servers starting.</summary>
    public Task Migrate() => Write(async w =>
    {
        if (postgres != null)
        {
            await w.Execute("SELECT pg_advisory_xact_lock(73810)").ConfigureAwait(false);
        }
        await w.Execute("CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)").ConfigureAwait(false);
        await using var read = w.Command("SELECT COALESCE(MAX(version), 0) FROM schema_version");
        var version = Convert.ToInt32(await read.ExecuteScalarAsync().ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
        for (var step = version; step < Migrations.Steps.Length; step++)
        {
            foreach (var sql in Migrations.Steps[step])
            {
                await w.Execute(sql).ConfigureAwait(false);
            }
            await w.Execute("INSERT INTO schema_version (version) VALUES (" + (step + 1) + ")").ConfigureAwait(false);
        }
        return version;
    });

    public Task<int> SchemaVersion() =>
        Read("SELECT COALESCE(MAX(version), 0) FROM schema_version", async r => await r.ReadAsync().ConfigureAwait(false) ? (int)r.GetInt64(0) : 0);

    public Task<PlayerRow?> FindPlayer(string id) =>
        First("SELECT " + PlayerColumns + " FROM players WHERE id = @id", ReadPlayer, ("@id", id));

    public Task CreatePlayer(string id, string salt, long now) =>
        Execute("INSERT INTO players (id, salt, created, updated) VALUES (@id, @salt, @now, @now)", ("@id", id), ("@salt", salt), ("@now", now));

    /// <summary>
    /// Records a nonce a player used at an endpoint; false when the same nonce was used there within the window
    /// (a replay). An older use is overwritten, so the table holds at most a window's worth.
    /// </summary>
    public Task<bool> UseNonce(string playerId, string endpoint, string nonce, long now, long window) =>
        Write(w => UseNonce(w, playerId, endpoint, nonce, now, window));

    static async Task<bool> UseNonce(WriteScope w, string playerId, string endpoint, string nonce, long now, long window) =>
        await w.Execute(
            "INSERT INTO nonces (player_id, endpoint, nonce, used_at) VALUES (@p, @e, @n, @now) " +
            "ON CONFLICT (player_id, endpoint, nonce) DO UPDATE SET used_at = excluded.used_at WHERE nonces.used_at < @cutoff",
            ("@p", playerId), ("@e", endpoint), ("@n", nonce), ("@now", now), ("@cutoff", now - window)).ConfigureAwait(false) == 1;

    public Task<int> PruneNonces(long cutoff) => Execute("DELETE FROM nonces WHERE used_at < @cutoff", ("@cutoff", cutoff));

    /// <summary>
    /// Uses up the upload's nonce and stores its save in one transaction: the new version, or null (nothing stored)
    /// when the nonce was already used at the endpoint within the window.
    /// </summary>
    public Task<int?> StoreSave(string id, string data, long now, string endpoint, string nonce, long window) => Write(async w =>
    {
        if (!await UseNonce(w, id, endpoint, nonce, now, window).ConfigureAwait(false))
        {
            return (int?)null;
        }
        await using var command = w.Command(
            "UPDATE players SET save_data = @d, save_version = save_version + 1, updated = @now WHERE id = @id RETURNING save_version",
            ("@d", data), ("@now", now), ("@id", id));
        return Convert.ToInt32(await command.ExecuteScalarAsync().ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
    });

    public Task<string?> LoadSave(string id) =>
        Read("SELECT save_data FROM players WHERE id = @id", async r =>
            await r.ReadAsync().ConfigureAwait(false) && !r.IsDBNull(0) ? r.GetString(0) : null, ("@id", id));

    public Task AddCode(string code, string playerId, string email, long now, long expires) =>
        Execute("INSERT INTO codes (code, player_id, email, created, expires) VALUES (@c, @p, @e, @now, @x)",
            ("@c", code), ("@p", playerId), ("@e", email), ("@now", now), ("@x", expires));

    /// <summary>Marks an unused, unexpired code of this account used and returns its address; null when there is none.</summary>
    public Task<string?> TakeCode(string code, string playerId, long now) => Write(async w =>
    {
        await using var command = w.Command(
            "UPDATE codes SET used = 1 WHERE code = @c AND player_id = @p AND used = 0 AND expires > @now RETURNING email",
            ("@c", code), ("@p", playerId), ("@now", now));
        return await command.ExecuteScalarAsync().ConfigureAwait(false) as string;
    });

    public Task<List<CodeRow>> Codes(string playerId) =>
        Rows("SELECT code, player_id, email, expires, used FROM codes WHERE player_id = @p ORDER BY created",
            r => new CodeRow(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetInt64(4) != 0), ("@p", playerId));

    /// <summary>The first account registered with the address, other than <paramref name="exceptId"/>.</summary>
    public Task<PlayerRow?> FindRegistered(string email, string exceptId) =>
        First("SELECT " + PlayerColumns + " FROM players WHERE email = @e AND registered = 1 AND id <> @x ORDER BY created LIMIT 1",
            ReadPlayer, ("@e", email), ("@x", exceptId));

    public Task MarkRegistered(string id, string email, long now) =>
        Execute("UPDATE players SET registered = 1, email = @e, updated = @now WHERE id = @id", ("@e", email), ("@now", now), ("@id", id));

    public Task SetBlacklisted(string id, bool on) =>
        Execute("UPDATE players SET blacklisted = @b WHERE id = @id", ("@b", on ? 1L : 0L), ("@id", id));

    /// <summary>Links an outside id (games service or legacy social) to one account, taking it from any other.</summary>
    public Task LinkOutsideId(LinkedId kind, string id, string outsideId) => Write(async w =>
    {
        var column = kind.Column();
        await w.Execute("UPDATE players SET " + column + " = NULL WHERE " + column + " = @o", ("@o", outsideId)).ConfigureAwait(false);
        return await w.Execute("UPDATE players SET " + column + " = @o WHERE id = @id", ("@o", outsideId), ("@id", id)).ConfigureAwait(false);
    });

    public Task<PlayerRow?> FindByOutsideId(LinkedId kind, string outsideId) =>
        First("SELECT " + PlayerColumns + " FROM players WHERE " + kind.Column() + " = @o", ReadPlayer, ("@o", outsideId));

    public Task<List<PlayerRow>> Players(string find) =>
        Rows("SELECT " + PlayerColumns + " FROM players WHERE @f = '' OR id = @f OR email LIKE @like ORDER BY created",
            ReadPlayer, ("@f", find), ("@like", "%" + find.ToLowerInvariant() + "%"));

    public Task AddGift(GiftRow gift, long now) =>
        Execute("INSERT INTO gifts (id, to_player, from_player, gift_type, gift_str, created) VALUES (@id, @to, @from, @type, @str, @now)",
            ("@id", gift.Id), ("@to", gift.To), ("@from", gift.From), ("@type", gift.Type), ("@str", gift.Text), ("@now", now));

    /// <summary>
    /// The account's undelivered gifts, marked delivered in the same statement so each is handed out once. Most polls
    /// find none: those only read, so they never queue behind the writers.
    /// </summary>
    public async Task<List<GiftRow>> TakeGifts(string playerId, long now)
    {
        var pending = await Read("SELECT 1 FROM gifts WHERE to_player = @p AND delivered IS NULL LIMIT 1",
            r => r.ReadAsync(), ("@p", playerId)).ConfigureAwait(false);
        return pending ? await MarkGiftsDelivered(playerId, now).ConfigureAwait(false) : [];
    }

    Task<List<GiftRow>> MarkGiftsDelivered(string playerId, long now) => Write(async w =>
    {
        await using var command = w.Command(
            "UPDATE gifts SET delivered = @now WHERE to_player = @p AND delivered IS NULL RETURNING id, to_player, from_player, gift_type, gift_str, created",
            ("@now", now), ("@p", playerId));
        await using var r = await command.ExecuteReaderAsync().ConfigureAwait(false);
        var list = new List<(GiftRow Gift, long Created)>();
        while (await r.ReadAsync().ConfigureAwait(false))
        {
            list.Add((new GiftRow(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4)), r.GetInt64(5)));
        }
        return list.OrderBy(g => g.Created).ThenBy(g => g.Gift.Id, StringComparer.Ordinal).Select(g => g.Gift).ToList();
    });

    public Task<List<GiftRow>> PendingGifts(string playerId) =>
        Rows("SELECT id, to_player, from_player, gift_type, gift_str FROM gifts WHERE to_player = @p AND delivered IS NULL ORDER BY created",
            r => new GiftRow(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4)), ("@p", playerId));

    /// <summary>Save versions of the given accounts that have a save.</summary>
    public async Task<Dictionary<string, int>> SaveVersions(IReadOnlyList<string> ids)
    {
        var found = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            var player = await FindPlayer(id).ConfigureAwait(false);
            if (player is { SaveVersion: > 0 })
            {
                found[id] = player.SaveVersion;
            }
        }
        return found;
    }
}
