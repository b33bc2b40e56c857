using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Voxbury.SyncServer.Storage;

/// <summary>
/// The one SQLite writer. SQLite takes one writer at a time, so writes queue here and one loop runs whatever has
/// queued up in a single transaction (a group commit), each write inside its own savepoint: a write that fails is
/// undone alone, and every caller hears back only after the commit. One commit for many uploads, and no lock handed
/// from thread to thread, is what keeps writes quick with a thousand players at once.
/// </summary>
sealed class SqliteWriter : IAsyncDisposable
{
    const int MaxBatch = 256;
    const string Savepoint = "write";
    readonly Channel<WriteJob> queue = Channel.CreateUnbounded<WriteJob>(new UnboundedChannelOptions { SingleReader = true });
    readonly string connectionString;
    readonly Task loop;
    readonly SqliteCheckpointer checkpointer;
    SqliteConnection? connection;

    public SqliteWriter(string connectionString, ILogger log)
    {
        this.connectionString = connectionString;
        checkpointer = new SqliteCheckpointer(connectionString, log);
        loop = Task.Run(Loop);
    }

    /// <summary>Runs <paramref name="work"/> in the next batch; its result once the batch is committed.</summary>
    public Task<T> Run<T>(Func<WriteScope, Task<T>> work, bool oneStatement = false)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        T result = default!;
        var job = new WriteJob(async scope => result = await work(scope).ConfigureAwait(false), () => done.TrySetResult(result), e => done.TrySetException(e), oneStatement);
        ObjectDisposedException.ThrowIf(!queue.Writer.TryWrite(job), this);
        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await loop.ConfigureAwait(false);
        await checkpointer.DisposeAsync().ConfigureAwait(false);
        if (connection != null)
        {
            await connection.DisposeAsync().ConfigureAwait(false);
        }
    }

    async Task Loop()
    {
        var batch = new List<WriteJob>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var job))
            {
                batch.Add(job);
            }
            await Commit(batch).ConfigureAwait(false);
        }
    }

    async Task Commit(List<WriteJob> batch)
    {
        var stored = new List<WriteJob>(batch.Count);
        try
        {
            var c = await Connection().ConfigureAwait(false);
            await using var tx = await c.BeginTransactionAsync().ConfigureAwait(false);
            var scope = new WriteScope(c, tx);
            foreach (var job in batch)
            {
                if (!job.OneStatement)
                {
                    await tx.SaveAsync(Savepoint).ConfigureAwait(false);
                }
                try
                {
                    await job.Work(scope).ConfigureAwait(false);
                    stored.Add(job);
                }
#pragma warning disable CA1031 // whatever one write throws is that write's caller's to hear; the batch goes on
                catch (Exception e)
#pragma warning restore CA1031
                {
                    if (!job.OneStatement)
                    {
                        await tx.RollbackAsync(Savepoint).ConfigureAwait(false);
                    }
                    job.Fail(e);
                }
                if (!job.OneStatement)
                {
                    await tx.ReleaseAsync(Savepoint).ConfigureAwait(false);
                }
            }
            await tx.CommitAsync().ConfigureAwait(false);
            checkpointer.Committed();
        }
#pragma warning disable CA1031 // the batch's transaction failed as a whole: nothing in it was stored, and every caller hears so
        catch (Exception e)
#pragma warning restore CA1031
        {
            foreach (var job in batch)
            {
                job.Fail(e);
            }
            await DropConnection().ConfigureAwait(false);
            return;
        }
        foreach (var job in stored)
        {
            job.Succeed();
        }
    }

    /// <summary>
    /// The writer's connection, opened once. WAL lets readers go on while it writes; its commits skip the disk flush
    /// (WAL keeps them safe from a crash of the process); another process writing (the operator commands) is waited for.
    /// The checkpointer copies the log back as it grows; what the writer's own checkpoint (SQLite's, when the log
    /// reaches its size limit) finds left is only the last few commits, after which the log starts over from its beginning.
    /// </summary>
    async Task<SqliteConnection> Connection()
    {
        if (connection == null)
        {
            var opened = new SqliteConnection(connectionString);
            await opened.OpenAsync().ConfigureAwait(false);
            await using var pragma = opened.CreateCommand();
            pragma.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 30000";
            await pragma.ExecuteNonQueryAsync().ConfigureAwait(false);
            connection = opened;
        }
        return connection;
    }

    /// <summary>After a failed commit the connection may be left in any state; the next batch opens a fresh one.</summary>
    async Task DropConnection()
    {
        if (connection != null)
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            connection = null;
        }
    }
}
