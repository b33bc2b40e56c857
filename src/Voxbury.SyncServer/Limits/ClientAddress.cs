namespace Voxbury.SyncServer.Limits;

/// <summary>The address a request came from, as limits count it.</summary>
static class ClientAddress
{
    internal static string Of(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "unknown";
}
