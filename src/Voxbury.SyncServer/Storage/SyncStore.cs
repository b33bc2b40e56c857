using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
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

    public SyncStore(SyncSettings settings, ILogger<SyncStore>? log = null)
    {
        if (settings.UsesPostgres)
        {
            postgres = NpgsqlDataSource.Create(settings.ConnectionString);
        }
        else
        {
            sqliteConnection = new SqliteConnectionStringBuilder { DataSource = settings.SqlitePath, Pooling = true, DefaultTimeout = 30 }.ToString();
            sqliteWriter = new SqliteWriter(sqliteConnection, log ?? NullLogger<SyncStore>.Instance);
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

    /// <summary>One statement, atomic on its own: on PostgreSQL without a transaction around it (one round trip, not three).</summary>
    async Task<int> Execute(string sql, params (string, object?)[] args)
    {
        if (sqliteWriter != null)
        {
            return await sqliteWriter.Run(w => w.Execute(sql, args), oneStatement: true).ConfigureAwait(false);
        }
        await using var connection = await Open().ConfigureAwait(false);
        await using var command = StoreCommand.Create(connection, null, sql, args);
        return await command.ExecuteNonQueryAsync().ConfigureAwait(false);
    }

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
    /// Records that the account used the nonce at <see cref="NonceRule.Use"/>; false (and nothing recorded) when it was
    /// seen before at an endpoint the rule refuses after. Nonces are kept for good: a request carries no time, so a
    /// URL from an old log is as good as a new one unless its nonce is remembered.
    /// </summary>
    public async Task<bool> UseNonce(string playerId, string nonce, NonceRule rule, long now)
    {
        if (rule.RefusedAfter == NonceUse.Any)
        {
            // Expected fresh (a download, a poll): one insert that does nothing for a nonce on record decides.
            return await Execute("INSERT INTO nonce_uses (player_id, nonce, endpoints, used_at) VALUES (@p, @n, @use, @now) ON CONFLICT (player_id, nonce) DO NOTHING",
                ("@p", playerId), ("@n", nonce), ("@use", (long)rule.Use), ("@now", now)).ConfigureAwait(false) == 1;
        }
        // Most other uses repeat what is on record (a check reusing its nonce) or are plainly refused: a read settles those
        // without queueing behind the writer. Bits are only ever added, so what the read saw still holds. A rule that
        // refuses nothing (a check) only needs the nonce on record for those that refuse after any sighting; no rule
        // names its bit.
        var seen = await NonceSeenAt(playerId, nonce).ConfigureAwait(false);
        if ((seen & rule.RefusedAfter) != 0)
        {
            return false;
        }
        if ((seen & rule.Use) != 0 || seen != 0 && rule.RefusedAfter == NonceUse.None)
        {
            return true;
        }
        return await Write(w => UseNonce(w, playerId, nonce, rule, now)).ConfigureAwait(false);
    }

    static async Task<bool> UseNonce(WriteScope w, string playerId, string nonce, NonceRule rule, long now) =>
        await w.Execute(
            "INSERT INTO nonce_uses (player_id, nonce, endpoints, used_at) VALUES (@p, @n, @use, @now) " +
            "ON CONFLICT (player_id, nonce) DO UPDATE SET endpoints = nonce_uses.endpoints | @use, used_at = @now " +
            "WHERE (nonce_uses.endpoints & @refused) = 0",
            ("@p", playerId), ("@n", nonce), ("@use", (long)rule.Use), ("@now", now), ("@refused", (long)rule.RefusedAfter)).ConfigureAwait(false) == 1;

    /// <summary>The endpoints the account's nonce was seen at.</summary>
    public async Task<NonceUse> NonceSeenAt(string playerId, string nonce) =>
        (NonceUse)await Read("SELECT endpoints FROM nonce_uses WHERE player_id = @p AND nonce = @n",
            async r => await r.ReadAsync().ConfigureAwait(false) ? r.GetInt64(0) : 0L, ("@p", playerId), ("@n", nonce)).ConfigureAwait(false);

    /// <summary>
    /// Drops the nonces of requests made without an account (new accounts, takeovers) older than the cutoff; those
    /// only guard against a repeat within a day. An account's nonces stay.
    /// </summary>
    public Task<int> PruneNonces(long cutoff) => Execute("DELETE FROM nonce_uses WHERE player_id = '' AND used_at < @cutoff", ("@cutoff", cutoff));

    /// <summary>
    /// Uses up the upload's nonce and stores its save (clearing the older save's public form) in one transaction: the
    /// new version, or null (nothing stored) when the nonce was used for an upload before.
    /// </summary>
    public Task<int?> StoreSave(string id, string data, long now, string nonce) => Write(async w =>
    {
        if (!await UseNonce(w, id, nonce, NonceRule.Once(NonceUse.Push), now).ConfigureAwait(false))
        {
            return (int?)null;
        }
        await using var command = w.Command(
            "UPDATE players SET save_data = @d, public_data = NULL, save_version = save_version + 1, updated = @now WHERE id = @id RETURNING save_version",
            ("@d", data), ("@now", now), ("@id", id));
        return Convert.ToInt32(await command.ExecuteScalarAsync().ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
    });

    public Task<string?> LoadSave(string id) =>
        Read("SELECT save_data FROM players WHERE id = @id", async r =>
            await r.ReadAsync().ConfigureAwait(false) && !r.IsDBNull(0) ? r.GetString(0) : null, ("@id", id));

    /// <summary>The save's public form as stored, or null with the save itself when that version has none yet; and the version.</summary>
    public Task<(string? PublicData, string? Data, int Version)> LoadPublicSave(string id) =>
        Read("SELECT public_data, CASE WHEN public_data IS NULL THEN save_data END, save_version FROM players WHERE id = @id", async r =>
            await r.ReadAsync().ConfigureAwait(false)
                ? (r.IsDBNull(0) ? null : r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), (int)r.GetInt64(2))
                : (null, null, 0), ("@id", id));

    /// <summary>Keeps the public form made for a version of the save, unless a newer upload came in meanwhile.</summary>
    public Task KeepPublicSave(string id, int version, string publicData) =>
        Execute("UPDATE players SET public_data = @pd WHERE id = @id AND save_version = @v AND public_data IS NULL",
            ("@pd", publicData), ("@id", id), ("@v", (long)version));

    /// <summary>Makes <paramref name="code"/> the account's one live code, replacing any earlier one.</summary>
    public Task ReplaceCode(string code, string playerId, string email, string requestNonce, long now, long expires) => Write(async w =>
    {
        await w.Execute("UPDATE codes SET used = 2 WHERE player_id = @p AND used = 0", ("@p", playerId)).ConfigureAwait(false);
        return await w.Execute("INSERT INTO codes (code, player_id, email, created, expires, request_nonce) VALUES (@c, @p, @e, @now, @x, @n)",
            ("@c", code), ("@p", playerId), ("@e", email), ("@now", now), ("@x", expires), ("@n", requestNonce)).ConfigureAwait(false);
    });

    /// <summary>Takes a code out of use (its mail never left).</summary>
    public Task RetireCode(string code) => Execute("UPDATE codes SET used = 2 WHERE code = @c", ("@c", code));

    /// <summary>Whether the account's live code was asked for by the request with this nonce, for this address.</summary>
    public Task<bool> HasLiveCodeFrom(string playerId, string requestNonce, string email, long now) =>
        Read("SELECT 1 FROM codes WHERE player_id = @p AND used = 0 AND request_nonce = @n AND email = @e AND expires > @now",
            r => r.ReadAsync(), ("@p", playerId), ("@n", requestNonce), ("@e", email), ("@now", now));

    /// <summary>
    /// Uses up the account's live code and settles whose the code's address is, in one transaction: the first account to
    /// confirm an address owns it (the address table's key decides, whatever confirms at the same moment), and that
    /// account becomes registered. Null when the code is not the account's live one.
    /// </summary>
    public Task<Activation?> Activate(string code, string playerId, long now) => Write(async w =>
    {
        await using var take = w.Command(
            "UPDATE codes SET used = 1 WHERE code = @c AND player_id = @p AND used = 0 AND expires > @now RETURNING email",
            ("@c", code), ("@p", playerId), ("@now", now));
        if (await take.ExecuteScalarAsync().ConfigureAwait(false) is not string email)
        {
            return null;
        }
        await w.Execute("INSERT INTO addresses (email, player_id) VALUES (@e, @p) ON CONFLICT (email) DO NOTHING", ("@e", email), ("@p", playerId)).ConfigureAwait(false);
        var row = await OwnerOf(w, email).ConfigureAwait(false);
        if (row == null || row.Id == playerId)
        {
            await w.Execute("UPDATE players SET registered = 1, email = @e, updated = @now WHERE id = @id", ("@e", email), ("@now", now), ("@id", playerId)).ConfigureAwait(false);
            return new Activation(email, null);
        }
        return new Activation(email, row);
    });

    static async Task<PlayerRow?> OwnerOf(WriteScope w, string email)
    {
        await using var owner = w.Command("SELECT " + PlayerColumns + " FROM players WHERE id = (SELECT player_id FROM addresses WHERE email = @e)", ("@e", email));
        await using var r = await owner.ExecuteReaderAsync().ConfigureAwait(false);
        return await r.ReadAsync().ConfigureAwait(false) ? ReadPlayer(r) : null;
    }

    /// <summary>
    /// Counts one more event under <paramref name="name"/> in a fixed window of <paramref name="window"/> ticks and
    /// returns the count so far in the current window, the one just counted included.
    /// </summary>
    public Task<long> Count(string name, long window, long now) => Write(async w =>
    {
        await using var command = w.Command(
            "INSERT INTO counters (name, window_start, count) VALUES (@name, @now, 1) ON CONFLICT (name) DO UPDATE SET " +
            "count = CASE WHEN counters.window_start <= @cutoff THEN 1 ELSE counters.count + 1 END, " +
            "window_start = CASE WHEN counters.window_start <= @cutoff THEN @now ELSE counters.window_start END RETURNING count",
            ("@name", name), ("@now", now), ("@cutoff", now - window));
        return Convert.ToInt64(await command.ExecuteScalarAsync().ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
    });

    /// <summary>Drops counters whose window ended before the cutoff.</summary>
    public Task<int> PruneCounters(long cutoff) => Execute("DELETE FROM counters WHERE window_start < @cutoff", ("@cutoff", cutoff));

    public Task<List<CodeRow>> Codes(string playerId) =>
        Rows("SELECT code, player_id, email, expires, used FROM codes WHERE player_id = @p ORDER BY created",
            r => new CodeRow(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), (CodeState)r.GetInt64(4)), ("@p", playerId));

    /// <summary>The account that owns the address, when it is not <paramref name="exceptId"/>.</summary>
    public Task<PlayerRow?> FindRegistered(string email, string exceptId) =>
        First("SELECT " + PlayerColumns + " FROM players WHERE id = (SELECT player_id FROM addresses WHERE email = @e) AND id <> @x",
            ReadPlayer, ("@e", email), ("@x", exceptId));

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

    /// <summary>Whether any gift waits for the account: most polls find none, and need not queue behind the writers.</summary>
    public Task<bool> HasPendingGifts(string playerId) =>
        Read("SELECT 1 FROM gifts WHERE to_player = @p AND delivered IS NULL LIMIT 1", r => r.ReadAsync(), ("@p", playerId));

    /// <summary>
    /// Up to <paramref name="limit"/> of the account's undelivered gifts, oldest first, marked delivered in the same
    /// statement so each is handed out once; the rest wait for the next poll.
    /// </summary>
    public Task<List<GiftRow>> TakeGifts(string playerId, long now, int limit) => Write(async w =>
    {
        // "delivered IS NULL" outside the page too: a poll at the same moment on another server may have taken some of it.
        await using var command = w.Command(
            "UPDATE gifts SET delivered = @now WHERE delivered IS NULL AND id IN (" +
            "SELECT id FROM gifts WHERE to_player = @p AND delivered IS NULL ORDER BY created, id LIMIT @limit) " +
            "RETURNING id, to_player, from_player, gift_type, gift_str, created",
            ("@now", now), ("@p", playerId), ("@limit", (long)limit));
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
