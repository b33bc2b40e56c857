using System.Net;
using Npgsql;

namespace Voxbury.Tests.Sync;

/// <summary>The database going away under load, and coming back.</summary>
public sealed class StorageOutageTests
{
    static async Task Admin(string sql)
    {
        await using var connection = new NpgsqlConnection(Environment.GetEnvironmentVariable("VOXBURY_TEST_POSTGRES"));
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Two hundred requests while PostgreSQL refuses connections: every one answers 500 "ServerError", and the log has
    /// one line for the outage and one when storage answers again, with no stack trace.
    /// </summary>
    [PostgresFact]
    public async Task AnOutageWritesOneLineNotAStackTracePerRequest()
    {
        var log = new CapturedLog();
        var database = PostgresFactAttribute.FreshDatabase();
        var name = new NpgsqlConnectionStringBuilder(database).Database!;
        await using var server = await SyncServerHost.StartOn(database, null, log);
        var (id, salt) = await server.NewAccount();
        await Admin("ALTER DATABASE " + name + " WITH ALLOW_CONNECTIONS false");
        await Admin("SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = '" + name + "'");
        try
        {
            var answers = await Task.WhenAll(Enumerable.Range(0, 200).Select(i => server.Send("current_version", id, salt, i.ToString(System.Globalization.CultureInfo.InvariantCulture))));
            Assert.All(answers, a => Assert.Equal((HttpStatusCode.InternalServerError, "{\"error\":\"ServerError\"}"), a));
        }
        finally
        {
            await Admin("ALTER DATABASE " + name + " WITH ALLOW_CONNECTIONS true");
        }
        // Storage counts as back after a quiet spell of two seconds with a request that reaches it.
        for (var attempt = 0; attempt < 10 && !log.text.Contains("storage answers again", StringComparison.Ordinal); attempt++)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            Assert.Equal(HttpStatusCode.NotFound, (await server.Send("current_version", id, salt, (-1 - attempt).ToString(System.Globalization.CultureInfo.InvariantCulture))).status);
        }
        var lines = log.text.Split('\n');
        Assert.Single(lines, l => l.StartsWith("storage failed: ", StringComparison.Ordinal));
        Assert.True(lines.Count(l => l.StartsWith("storage answers again: ", StringComparison.Ordinal) && l.Contains(" requests failed in ", StringComparison.Ordinal)) == 1, log.text);
        Assert.DoesNotContain("   at ", log.text, StringComparison.Ordinal);
    }
}
