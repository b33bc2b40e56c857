namespace Voxbury.SyncServer.Storage;

/// <summary>
/// A write waiting for the SQLite writer: its work, and how to tell its caller once the batch is committed or failed.
/// A write of one statement needs no savepoint of its own: SQLite undoes a failed statement by itself.
/// </summary>
sealed record WriteJob(Func<WriteScope, Task> Work, Action Succeed, Action<Exception> Fail, bool OneStatement);
