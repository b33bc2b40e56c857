using Npgsql;

namespace Voxbury.Tests.Sync;

/// <summary>
/// A test against a real PostgreSQL server, named by VOXBURY_TEST_POSTGRES (a connection string to a database the
/// tests may create databases from). Skipped without one, except under CI (CI=true), where it must run.
/// </summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (string.IsNullOrEmpty(Server) && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "no PostgreSQL (VOXBURY_TEST_POSTGRES is not set)";
        }
    }

    static string? Server => Environment.GetEnvironmentVariable("VOXBURY_TEST_POSTGRES");

    /// <summary>A connection string to a new, empty database on that server.</summary>
    internal static string FreshDatabase()
    {
        var server = Server ?? throw new InvalidOperationException("VOXBURY_TEST_POSTGRES is not set: CI must start a PostgreSQL server for these tests");
        var name = "voxbury_test_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(server))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = "CREATE DATABASE " + name;
            create.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
    }
}
