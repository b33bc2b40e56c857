using System.Data.Common;

namespace Voxbury.SyncServer.Storage;

/// <summary>One write's connection and the transaction it runs in; every command of the write goes through it.</summary>
readonly record struct WriteScope(DbConnection Connection, DbTransaction Transaction)
{
    public DbCommand Command(string sql, params (string Name, object? Value)[] args) =>
        StoreCommand.Create(Connection, Transaction, sql, args);

    public async Task<int> Execute(string sql, params (string Name, object? Value)[] args)
    {
        await using var command = Command(sql, args);
        return await command.ExecuteNonQueryAsync().ConfigureAwait(false);
    }
}
