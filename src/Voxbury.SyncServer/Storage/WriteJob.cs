namespace Voxbury.SyncServer.Storage;

/// <summary>A write waiting for the SQLite writer: its work, and how to tell its caller once the batch is committed or failed.</summary>
sealed record WriteJob(Func<WriteScope, Task> Work, Action Succeed, Action<Exception> Fail);
