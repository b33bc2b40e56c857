using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Voxbury.SyncServer.Storage;

/// <summary>
/// Copies the write-ahead log back into the database on a connection of its own, a moment after the writer has
/// committed. SQLite would otherwise do it inside whichever commit crosses the log's size limit, flushes to disk
/// included, and every caller queued behind that commit would wait tens of milliseconds. A passive checkpoint takes no
/// lock the writer or the readers wait for; it leaves alone what a reader still needs and the next round takes it.
/// </summary>
sealed class SqliteCheckpointer : IAsyncDisposable
{
    /// <summary>At most this often: one checkpoint copies many commits' pages at once.</summary>
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);
    readonly Channel<bool> committed = Channel.CreateBounded<bool>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite, SingleReader = true });
    readonly CancellationTokenSource stop = new();
    readonly string connectionString;
    readonly ILogger log;
    readonly Task loop;
    bool failing;

    public SqliteCheckpointer(string connectionString, ILogger log)
    {
        this.connectionString = connectionString;
        this.log = log;
        loop = Task.Run(Loop);
    }

    /// <summary>The writer has committed: the log has pages to copy back.</summary>
    public void Committed() => committed.Writer.TryWrite(true);

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync().ConfigureAwait(false);
        await loop.ConfigureAwait(false);
        stop.Dispose();
    }

    async Task Loop()
    {
        SqliteConnection? connection = null;
        try
        {
            while (true)
            {
                await committed.Reader.ReadAsync(stop.Token).ConfigureAwait(false);
                connection = await Checkpoint(connection).ConfigureAwait(false);
                await Task.Delay(Pause, stop.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // Closing: the last connection to close checkpoints what is left.
        }
        finally
        {
            if (connection != null)
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }
        }
    }

    /// <summary>One passive checkpoint; the connection to use for the next, or null when this one failed.</summary>
    async Task<SqliteConnection?> Checkpoint(SqliteConnection? connection)
    {
        try
        {
            if (connection == null)
            {
                connection = new SqliteConnection(connectionString);
                await connection.OpenAsync().ConfigureAwait(false);
            }
            await using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            await command.ExecuteNonQueryAsync().ConfigureAwait(false);
            failing = false;
            return connection;
        }
        catch (SqliteException e)
        {
            // The writer's own checkpoint, when the log reaches its size limit, takes over while these fail; one line per spell of failures.
            if (!failing)
            {
                log.LogWarning("checkpoint of the SQLite log failed: {Message}", e.Message);
            }
            failing = true;
            if (connection != null)
            {
                await connection.DisposeAsync().ConfigureAwait(false);
            }
            return null;
        }
    }
}
