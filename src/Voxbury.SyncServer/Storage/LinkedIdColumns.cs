namespace Voxbury.SyncServer.Storage;

/// <summary>Column names for linked ids: fixed texts, never built from input.</summary>
static class LinkedIdColumns
{
    internal static string Column(this LinkedId kind) => kind == LinkedId.GamesService ? "pg_id" : "fb_id";
}
