/*
 * Builds a database from the first migration step alone, fills it with awkward rows, then starts a
 * server on it and checks the result through the store and over HTTP. WriteFirstSchema and
 * Upgraded are shared by the SQLite and PostgreSQL tests, which differ only in how they open the
 * database. The writing connection is closed before the server starts, and starting the server is
 * what runs the remaining migrations.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>A database written by the first schema, with what its bugs let in, brought up to date without losing anything.</summary>
public sealed class SchemaUpgradeTests
{
    [Fact]
    public async Task AFirstSchemaSqliteDatabaseUpgrades()
    {
        var folder = new Voxbury.Tests.Engine.TempFolder();
        using (folder)
        {
            // The file name must be the one the server opens in its data folder, or the seeded
            // rows would not be found. Without pooling, disposing the connection really closes the
            // file, which the server and the folder's removal need.
            await using (var db = new SqliteConnection("Data Source=" + Path.Combine(folder.path, "sync.db") + ";Pooling=false"))
            {
                await db.OpenAsync();
                await WriteFirstSchema(db);
            }
            await Upgraded("", folder.path);
        }
    }

    [PostgresFact]
    public async Task AFirstSchemaPostgresDatabaseUpgrades()
    {
        var database = PostgresFactAttribute.FreshDatabase();
        await using (var db = new NpgsqlConnection(database))
        {
            await db.OpenAsync();
            await WriteFirstSchema(db);
        }
        using var folder = new Voxbury.Tests.Engine.TempFolder();
        await Upgraded(database, folder.path);
    }

    /// <summary>
    /// Two accounts registered with one address (the race let that in), one account with two live codes, and a nonce
    /// used for an upload an hour ago.
    /// </summary>
    static async Task WriteFirstSchema(DbConnection db)
    {
        // LATE is inserted before EARLY although it was created after (20 against 10), so picking
        // the first row would give the wrong owner. The two codes share an expiry, so only their
        // creation times, 1 and 2, rank them.
        string[] rows =
        [
            "INSERT INTO players (id, salt, registered, email, created, updated) VALUES ('LATE', 's1', 1, 'ann@example.org', 20, 20)",
            "INSERT INTO players (id, salt, registered, email, created, updated) VALUES ('EARLY', 's2', 1, 'ann@example.org', 10, 10)",
            "INSERT INTO players (id, salt, created, updated) VALUES ('NEW', 's3', 30, 30)",
            "INSERT INTO codes (code, player_id, email, created, expires) VALUES ('OLDCODE1', 'NEW', 'bob@example.org', 1, 9000000000000000000)",
            "INSERT INTO codes (code, player_id, email, created, expires) VALUES ('NEWCODE1', 'NEW', 'bob@example.org', 2, 9000000000000000000)",
            "INSERT INTO nonces (player_id, endpoint, nonce, used_at) VALUES ('NEW', '/sync/push/', '-77', 5)",
            "INSERT INTO nonces (player_id, endpoint, nonce, used_at) VALUES ('NEW', '/sync/current_version/', '-77', 6)",
            "INSERT INTO schema_version (version) VALUES (1)",
        ];
        // Tables must exist before the rows. The version row of 1 marks Steps[0] as done, so the
        // upgrade starts at the next step; changing Steps[0] would change what this test upgrades
        // from.
        foreach (var sql in new[] { "CREATE TABLE schema_version (version BIGINT NOT NULL)" }.Concat(Migrations.Steps[0]).Concat(rows))
        {
            await using var command = db.CreateCommand();
            command.CommandText = sql;
            await command.ExecuteNonQueryAsync();
        }
    }

    static async Task Upgraded(string connectionString, string dataFolder)
    {
        await using var server = await SyncServerHost.StartOn(connectionString, null, null, "--Sync:DataFolder=" + dataFolder);
        var store = server.store;
        // The version counts the steps applied, so it equals the length of the list once all have
        // run.
        Assert.Equal(Migrations.Steps.Length, await store.SchemaVersion());
        // The older account keeps the shared address.
        Assert.Equal("EARLY", (await store.FindRegistered("ann@example.org", "NEW"))!.Id);
        // The older code stays on record as replaced.
        Assert.Equal([("OLDCODE1", CodeState.Replaced), ("NEWCODE1", CodeState.Live)], (await store.Codes("NEW")).Select(c => (c.Code, c.State)));
        // The two rows for nonce -77, one per endpoint, end up as one set of flags.
        Assert.Equal(NonceUse.Push | NonceUse.CurrentVersion, await store.NonceSeenAt("NEW", "-77"));
        var verified = SyncJson.Read<QMSyncVerifyCodeResponse>((await server.Get(SyncEndpoints.VerifyDevice + "vx/NEW/NEWCODE1")).body)!;
        Assert.Equal((SyncAnswers.Registered, "bob@example.org"), (verified.success, verified.player_email));
        // The replaced code is refused over HTTP too, not just marked in the table.
        Assert.Equal(SyncAnswers.BadCode, SyncJson.Read<QMSyncVerifyCodeResponse>((await server.Get(SyncEndpoints.VerifyDevice + "vx/NEW/OLDCODE1")).body)!.error);
    }
}
