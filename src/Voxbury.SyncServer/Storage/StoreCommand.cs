/*
 * Turns a SQL text and its named arguments into an ADO.NET command on the given connection,
 * leaving the caller to run and dispose it.
 */
using System.Data.Common;

namespace Voxbury.SyncServer.Storage;

/// <summary>A parameterised command; values never enter the SQL text.</summary>
static class StoreCommand
{
    public static DbCommand Create(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] args)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in args)
        {
            var p = command.CreateParameter();
            p.ParameterName = name;
            // ADO.NET takes SQL NULL as DBNull.Value, so a null argument is swapped here.
            p.Value = value ?? DBNull.Value;
            command.Parameters.Add(p);
        }
        return command;
    }
}
