using Voxbury.SyncServer.Storage;

namespace Voxbury.SyncServer.Api;

/// <summary>Maps a signed endpoint's route (GET, or POST when it has form fields) to its answer.</summary>
static class EndpointMaps
{
    internal static void MapSigned(this IEndpointRouteBuilder app, SignedEndpoint endpoint, Func<SyncRequest, PlayerRow, string[], Task<IResult>> answer, bool post = false)
    {
        var route = endpoint.Endpoint + string.Join('/', Enumerable.Range(0, endpoint.Segments).Select(i => "{s" + i + "}"));
        Task<IResult> Handle(HttpContext http, SyncContext sync) => endpoint.Handle(http, sync, answer);
        if (post)
        {
            app.MapPost(route, Handle);
        }
        else
        {
            app.MapGet(route, Handle);
        }
    }
}
