/*
 * Checks SqliteWriter against a real database file in a temporary folder. One test queues many
 * writes at once and makes two of them fail, then reads the file through a separate connection to
 * see that just those two left nothing behind. The other watches the size of the database file
 * while the writer is still open, to see that committed rows move there from the log.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Voxbury.SyncServer.Storage;
using Voxbury.Tests.Engine;

namespace Voxbury.Tests.Sync;

public sealed class SqliteWriterTests
{
    const int Writes = 200;
    const int Throws = 77;
    /// <summary>
    /// This write's second insert uses key 3, which write 3 has to have stored by then for the key
    /// to clash.
    /// </summary>
    const int Duplicate = 150;

    [Fact]
    public async Task WritesQueuedTogetherAreStoredAndAFailingOneIsUndoneAlone()
    {
        using var folder = new TempFolder();
        // Without pooling, disposing a connection really closes the file, so the folder can be
        // removed afterwards.
        var connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder.path, "w.db"), Pooling = false }.ToString();
        Task<int>[] writes;
        await using (var writer = new SqliteWriter(connection, NullLogger.Instance))
        {
            await writer.Run(w => w.Execute("CREATE TABLE t (n INTEGER PRIMARY KEY, note TEXT)"));
            // ToArray starts all the writes before any is awaited, so that they queue up together.
            writes = Enumerable.Range(0, Writes).Select(n => writer.Run(async w =>
            {
                // First rows take keys 0 to 199 and second rows 200 to 399, so no other write can
                // clash by accident.
                await w.Execute("INSERT INTO t (n) VALUES (@n)", ("@n", n));
                if (n == Throws)
                {
                    throw new InvalidOperationException("fails after its insert");
                }
                // A second statement of the same write: for one write it breaks the key, so its first insert must go too.
                await w.Execute("INSERT INTO t (n, note) VALUES (@n, 'second')", ("@n", n == Duplicate ? 3 : Writes + n));
                return n;
            })).ToArray();
            // Each failure has to reach the caller of its own write, with its own exception type.
            await Assert.ThrowsAsync<InvalidOperationException>(() => writes[Throws]);
            await Assert.ThrowsAsync<SqliteException>(() => writes[Duplicate]);
            foreach (var n in Enumerable.Range(0, Writes).Except([Throws, Duplicate]))
            {
                Assert.Equal(n, await writes[n]);
            }
        }
        await using var read = new SqliteConnection(connection);
        await read.OpenAsync();
        await using var command = read.CreateCommand();
        command.CommandText = "SELECT n FROM t WHERE n < @w ORDER BY n";
        command.Parameters.AddWithValue("@w", Writes);
        var stored = new List<long>();
        await using (var rows = await command.ExecuteReaderAsync())
        {
            while (await rows.ReadAsync())
            {
                stored.Add(rows.GetInt64(0));
            }
        }
        Assert.Equal(Enumerable.Range(0, Writes).Except([Throws, Duplicate]).Select(n => (long)n), stored);
        // 198 second rows show that the successful writes were stored whole, not just their first
        // insert.
        command.CommandText = "SELECT COUNT(*) FROM t WHERE note = 'second'";
        Assert.Equal(Writes - 2L, (long)(await command.ExecuteScalarAsync())!);
    }

    [Fact]
    public async Task CommittedWritesReachTheDatabaseFileWithoutWaitingForTheLogToFill()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.path, "w.db");
        var connection = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        // The writer stays open until the end: SQLite also copies the log back when the last
        // connection closes, which would hide a missing copy.
        await using var writer = new SqliteWriter(connection, NullLogger.Instance);
        await writer.Run(w => w.Execute("CREATE TABLE t (n INTEGER PRIMARY KEY, note TEXT)"));
        var sizeBefore = new FileInfo(file).Length;
        // About 50 pages: far below the size at which SQLite would copy the log back inside a commit.
        await Task.WhenAll(Enumerable.Range(0, 200).Select(n => writer.Run(w => w.Execute("INSERT INTO t VALUES (@n, @note)", ("@n", n), ("@note", new string('x', 1000))))));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // A new FileInfo is made each round because an instance keeps the length it first read.
        // 200 notes of 1000 characters must add at least 200,000 bytes.
        while (new FileInfo(file).Length < sizeBefore + 200_000 && DateTime.UtcNow < deadline)
        {
            await Task.Delay(20);
        }
        Assert.True(new FileInfo(file).Length >= sizeBefore + 200_000, "the log was not copied back into the database file");
    }
}
